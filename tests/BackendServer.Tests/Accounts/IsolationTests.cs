/*
 * Checks that a session cannot act on another account. The tests sign in separate device accounts,
 * try calls that name someone else's identity or user id, then look at both sides: the error
 * returned and the state or notifications of the other account. Each test gets its own server
 * through InitializeAsync.
 */
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Accounts;

/// <summary>One account's session reaches only its own account, whatever identity or id the call names.</summary>
public sealed class IsolationTests : IAsyncLifetime
{
    private TestServer server = null!;

    public async Task InitializeAsync() => server = await TestServer.StartAsync();

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Fact]
    public async Task An_account_cannot_read_or_change_another_accounts_identities()
    {
        var client = server.NewClient();
        var alice = await client.AuthenticateDeviceAsync("device-alice-0001");
        var bob = await client.AuthenticateDeviceAsync("device-bob-00001");
        // Gives bob two identities, so the unlink and link attempts below can each target a
        // different one.
        await client.LinkDeviceAsync(bob, "device-bob-00002");

        var unlink = await Assert.ThrowsAsync<ApiResponseException>(() => client.UnlinkDeviceAsync(alice, "device-bob-00002"));
        var link = await Assert.ThrowsAsync<ApiResponseException>(() => client.LinkDeviceAsync(alice, "device-bob-00001"));
        var aliceAccount = await client.GetAccountAsync(alice);

        // gRPC code 7 is "permission denied"; linking an identity that is already in use is a
        // conflict, 409.
        Assert.Equal((403, 7), (unlink.StatusCode, unlink.GrpcStatusCode));
        Assert.Equal(409, link.StatusCode);
        Assert.Equal(alice.UserId, aliceAccount.User.Id);
        Assert.Equal(["device-alice-0001"], aliceAccount.Devices.Select(device => device.Id));
        // Create is false, so these logins succeed only if both devices still belong to bob after
        // alice's attempts.
        Assert.Equal(bob.UserId, (await client.AuthenticateDeviceAsync("device-bob-00001", null, false)).UserId);
        Assert.Equal(bob.UserId, (await client.AuthenticateDeviceAsync("device-bob-00002", null, false)).UserId);
    }

    [Fact]
    public async Task Remote_calls_act_for_the_caller_only()
    {
        var client = server.NewClient();
        var alice = await client.AuthenticateDeviceAsync("device-alice-0003");
        var bob = await client.AuthenticateDeviceAsync("device-bob-00003");
        var bobSocket = server.NewSocket(client);
        var bobNotified = new List<string>();
        var bobOwn = new TaskCompletionSource();
        // Subscribed before connecting, so that no early notification is missed.
        bobSocket.ReceivedNotification += notification =>
        {
            // The handler may run on another thread than the test, so additions to the list are
            // locked.
            lock (bobNotified) bobNotified.Add(notification.Content);
            if (notification.Content.Contains("bob-own")) bobOwn.TrySetResult();
        };
        await bobSocket.ConnectAsync(bob);

        var info = await client.RpcAsync(alice, "COMPAT_INTERNAL_RPC_GET_INITIAL_INFO");
        // Names bob in the payload; a server that obeyed it would notify bob.
        await client.RpcAsync(alice, "ECHO", $$"""{"userId":"{{bob.UserId}}"}""");
        // Bob's own echo acts as a marker: waiting for it shows that his notifications do arrive,
        // so the count below means something.
        await client.RpcAsync(bob, "ECHO", """{"mark":"bob-own"}""");
        await bobOwn.Task.WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Contains(alice.UserId, info.Payload);
        Assert.DoesNotContain(bob.UserId, info.Payload);
        // One entry means that only bob's own call reached him.
        Assert.Single(bobNotified);
        await bobSocket.CloseAsync();
    }

    [Fact]
    public async Task The_last_identity_of_an_account_cannot_be_unlinked()
    {
        var client = server.NewClient();
        // This account has a single device, so removing it would leave no way to log in.
        var alone = await client.AuthenticateDeviceAsync("device-lonely-001");
        var error = await Assert.ThrowsAsync<ApiResponseException>(() => client.UnlinkDeviceAsync(alone, "device-lonely-001"));
        Assert.Equal(403, error.StatusCode);
    }
}
