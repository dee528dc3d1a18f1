using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Backend.Contracts;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Accounts;

public sealed class TokenTests : IAsyncLifetime
{
    private readonly ShiftedClock clock = new();
    private TestServer server = null!;

    public async Task InitializeAsync() => server = await TestServer.StartAsync(clock);

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Fact]
    public async Task An_expired_access_token_is_refused_on_every_call_and_the_socket()
    {
        var client = server.NewClient();
        var session = await client.AuthenticateDeviceAsync("device-1001-abcdef");
        clock.Offset = TimeSpan.FromHours(3);

        var account = await Assert.ThrowsAsync<ApiResponseException>(() => client.GetAccountAsync(session));
        var rpc = await Assert.ThrowsAsync<ApiResponseException>(() => client.RpcAsync(session, "ECHO", "{}"));
        Assert.Equal(401, account.StatusCode);
        Assert.Equal(401, rpc.StatusCode);
        await Assert.ThrowsAnyAsync<Exception>(() => server.NewSocket(client).ConnectAsync(session, false, 5));

        var refreshed = await client.SessionRefreshAsync(session);
        Assert.Equal(session.UserId, (await client.GetAccountAsync(refreshed)).User.Id);
    }

    [Fact]
    public async Task A_logout_revokes_the_session_on_every_call_the_socket_and_the_refresh_and_leaves_other_sessions_alone()
    {
        var client = server.NewClient();
        var session = await client.AuthenticateDeviceAsync("device-1005-abcdef");
        var refreshed = await client.SessionRefreshAsync(session);
        var other = await client.AuthenticateDeviceAsync("device-1005-abcdef");

        await client.SessionLogoutAsync(session);

        foreach (var revoked in new[] { session, refreshed })
        {
            Assert.Equal(401, (await Assert.ThrowsAsync<ApiResponseException>(() => client.GetAccountAsync(revoked))).StatusCode);
            Assert.Equal(401, (await Assert.ThrowsAsync<ApiResponseException>(() => client.RpcAsync(revoked, "ECHO", "{}"))).StatusCode);
            Assert.Equal(401, (await Assert.ThrowsAsync<ApiResponseException>(() => client.SessionRefreshAsync(revoked))).StatusCode);
            await Assert.ThrowsAnyAsync<Exception>(() => server.NewSocket(client).ConnectAsync(revoked, false, 5));
        }
        Assert.Equal(session.UserId, (await client.GetAccountAsync(other)).User.Id);
    }

    [Fact]
    public async Task A_logout_naming_another_accounts_token_is_refused_and_revokes_nothing()
    {
        var client = server.NewClient();
        var caller = await client.AuthenticateDeviceAsync("device-1006-abcdef");
        var victim = await client.AuthenticateDeviceAsync("device-1007-abcdef");

        var refused = await Assert.ThrowsAsync<ApiResponseException>(() => client.SessionLogoutAsync(caller.AuthToken, victim.RefreshToken));

        Assert.Equal(400, refused.StatusCode);
        Assert.Equal(caller.UserId, (await client.GetAccountAsync(caller)).User.Id);
        Assert.Equal(victim.UserId, (await client.SessionRefreshAsync(victim)).UserId);
    }

    public static TheoryData<string> Forgeries => ["payload changed", "re-signed", "signed with the public key as a secret", "unsigned", "refresh token as access token", "garbage", "bad base64"];

    [Theory]
    [MemberData(nameof(Forgeries))]
    public async Task A_forged_or_re_signed_token_is_refused(string forgery)
    {
        var client = server.NewClient();
        var victim = await client.AuthenticateDeviceAsync("device-1002-abcdef");
        var attacker = await client.AuthenticateDeviceAsync("device-1003-abcdef");
        var parts = attacker.AuthToken.Split('.');
        var victimPayload = Base64Url.EncodeToString(Encoding.UTF8.GetBytes(
            Encoding.UTF8.GetString(Base64Url.DecodeFromChars(parts[1])).Replace(attacker.UserId, victim.UserId)));
        var token = forgery switch
        {
            "payload changed" => $"{parts[0]}.{victimPayload}.{parts[2]}",
            "re-signed" => HmacSigned(victimPayload, RandomNumberGenerator.GetBytes(32)),
            "signed with the public key as a secret" => HmacSigned(victimPayload, Encoding.ASCII.GetBytes(File.ReadAllText(PublicKeyFile))),
            "unsigned" => $"{Base64Url.EncodeToString("""{"alg":"none","typ":"JWT"}"""u8)}.{victimPayload}.",
            "refresh token as access token" => attacker.RefreshToken,
            "garbage" => "not.a.token",
            _ => $"{parts[0]}.{parts[1]}.A",
        };

        using var http = new HttpClient { BaseAddress = server.Host.ClientUrl };
        using var request = new HttpRequestMessage(HttpMethod.Get, "/v2/account");
        request.Headers.Authorization = new("Bearer", token);
        using var reply = await http.SendAsync(request);

        Assert.Equal(System.Net.HttpStatusCode.Unauthorized, reply.StatusCode);
        Assert.Contains("\"code\":16", await reply.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task Access_tokens_verify_with_the_public_key_file_alone_and_it_cannot_sign()
    {
        var session = await server.NewClient().AuthenticateDeviceAsync("device-1004-abcdef");
        var publicKey = EcdsaSessionTokenKey.FromPublicKeyPem(File.ReadAllText(PublicKeyFile));

        Assert.True(SessionToken.TryRead(publicKey, session.AuthToken, clock.GetUtcNow(), out var claims));
        Assert.Equal(session.UserId, claims.UserId);
        Assert.False(SessionToken.TryRead(publicKey, session.RefreshToken, clock.GetUtcNow(), out _));
        Assert.ThrowsAny<CryptographicException>(() => publicKey.Sign([1, 2, 3]));
        Assert.Equal(File.ReadAllText(PublicKeyFile), server.Host.AccessTokenPublicKey);
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(server.Folder, "data", BackendServer.Sessions.SigningKeyFile.AccessKeyFileName)));
    }

    private string PublicKeyFile => Path.Combine(server.Folder, "data", BackendServer.Sessions.SigningKeyFile.AccessPublicKeyFileName);

    private static string HmacSigned(string payload, byte[] secret)
    {
        var header = Base64Url.EncodeToString("""{"alg":"HS256","typ":"JWT"}"""u8);
        return $"{header}.{payload}.{Base64Url.EncodeToString(HMACSHA256.HashData(secret, Encoding.ASCII.GetBytes(header + "." + payload)))}";
    }
}
