/*
 * Exercises login, refresh and refusal through the Nakama client against a running test server.
 * xUnit creates a new instance of the class for each test case and runs InitializeAsync before it
 * and DisposeAsync after it, so accounts made in one case do not carry over through a shared
 * server field.
 */
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Accounts;

public sealed class AuthenticationTests : IAsyncLifetime
{
    /// <summary>
    /// Set by InitializeAsync before a test body runs, hence the null-forgiving initializer.
    /// </summary>
    private TestServer server = null!;

    public async Task InitializeAsync() => server = await TestServer.StartAsync();

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Fact]
    public async Task Device_login_creates_the_account_once_then_logs_the_same_device_in()
    {
        var client = server.NewClient();
        var first = await client.AuthenticateDeviceAsync("device-0001-abcdef", null, true, new Dictionary<string, string> { ["OperatingSystem"] = "WINDOWS" });
        var second = await client.AuthenticateDeviceAsync("device-0001-abcdef", null, true);
        // With create set to false, login can succeed only if the account already exists.
        var withoutCreate = await client.AuthenticateDeviceAsync("device-0001-abcdef", null, false);

        Assert.True(first.Created);
        Assert.False(second.Created);
        Assert.Equal(first.UserId, second.UserId);
        Assert.Equal(first.UserId, withoutCreate.UserId);
        Assert.False(string.IsNullOrEmpty(first.Username));
        Assert.Equal("WINDOWS", first.Vars["OperatingSystem"]);
        Assert.True(first.ExpireTime > DateTimeOffset.UtcNow.ToUnixTimeSeconds());
    }

    /// <summary>
    /// Unknown but well-formed ids expect 404 with gRPC code 5 (not found); ids that are too short
    /// or empty expect 400 with code 3 (invalid argument).
    /// </summary>
    [Theory]
    [InlineData("custom", "unknown-custom-id", 404, 5)]
    [InlineData("device", "unknown-device-id", 404, 5)]
    [InlineData("device", "short", 400, 3)]
    [InlineData("custom", "", 400, 3)]
    public async Task Login_without_create_or_with_a_bad_id_is_refused(string kind, string id, int status, int code)
    {
        var client = server.NewClient();
        var error = await Assert.ThrowsAsync<ApiResponseException>(() => kind == "custom"
            ? client.AuthenticateCustomAsync(id, null, false)
            : client.AuthenticateDeviceAsync(id, null, false));
        Assert.Equal(status, error.StatusCode);
        Assert.Equal(code, error.GrpcStatusCode);
    }

    [Fact]
    public async Task A_wrong_server_key_is_refused()
    {
        // Uses the real host and port with a wrong key, so the refusal comes from the server and
        // not from a failed connection.
        var client = new Client("http", server.Host.ClientUrl.Host, server.Host.ClientUrl.Port, "not-the-key");
        var error = await Assert.ThrowsAsync<ApiResponseException>(() => client.AuthenticateDeviceAsync("device-0002-abcdef"));
        Assert.Equal(401, error.StatusCode);
        Assert.Equal(16, error.GrpcStatusCode);
    }

    [Fact]
    public async Task Refresh_gives_a_new_access_token_for_the_same_account()
    {
        var client = server.NewClient();
        var session = await client.AuthenticateDeviceAsync("device-0003-abcdef");
        // The string is kept before the refresh, so the comparison holds even if the call updates
        // the session object itself.
        var oldToken = session.AuthToken;

        var refreshed = await client.SessionRefreshAsync(session);

        Assert.NotEqual(oldToken, refreshed.AuthToken);
        Assert.Equal(session.UserId, refreshed.UserId);
        // Uses the refreshed session for a real call, to show that the server accepts the new
        // token.
        Assert.Equal(session.UserId, (await client.GetAccountAsync(refreshed)).User.Id);
    }

    [Fact]
    public async Task The_same_username_cannot_be_taken_twice()
    {
        var client = server.NewClient();
        await client.AuthenticateDeviceAsync("device-0004-abcdef", "taken-name");
        var error = await Assert.ThrowsAsync<ApiResponseException>(() => client.AuthenticateDeviceAsync("device-0005-abcdef", "taken-name"));
        // gRPC code 6 is "already exists".
        Assert.Equal(6, error.GrpcStatusCode);
        // The refused login must not leave an account behind: without create, the second device is
        // still unknown.
        await Assert.ThrowsAsync<ApiResponseException>(() => client.AuthenticateDeviceAsync("device-0005-abcdef", null, false));
    }
}
