using System.Text;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Accounts;

public sealed class SocialLoginTests : IAsyncLifetime
{
    private TestServer server = null!;
    private Client client = null!;

    public async Task InitializeAsync()
    {
        server = await TestServer.StartAsync();
        client = server.NewClient();
    }

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Fact]
    public async Task A_linked_facebook_identity_logs_into_its_account_and_another_account_cannot_take_it()
    {
        var owner = await client.AuthenticateDeviceAsync("device-2001-abcdef");
        var other = await client.AuthenticateDeviceAsync("device-2002-abcdef");
        var notYetLinked = await Assert.ThrowsAsync<ApiResponseException>(() => client.AuthenticateFacebookAsync(server.SocialToken("facebook", "fb-1"), null, false, false));
        Assert.Equal(404, notYetLinked.StatusCode);

        await client.LinkFacebookAsync(owner, server.SocialToken("facebook", "fb-1"), false);
        var login = await client.AuthenticateFacebookAsync(server.SocialToken("facebook", "fb-1"), null, false, false);
        var conflict = await Assert.ThrowsAsync<ApiResponseException>(() => client.LinkFacebookAsync(other, server.SocialToken("facebook", "fb-1"), false));

        Assert.Equal(owner.UserId, login.UserId);
        Assert.Equal(409, conflict.StatusCode);
        Assert.Equal(6, conflict.GrpcStatusCode);
        Assert.Equal("fb-1", (await client.GetAccountAsync(owner)).User.FacebookId);
    }

    public static TheoryData<string> UntrustedTokens => ["wrong key", "other issuer", "expired", "plain id"];

    [Theory]
    [MemberData(nameof(UntrustedTokens))]
    public async Task A_social_token_that_does_not_verify_is_refused(string kind)
    {
        var owner = await client.AuthenticateDeviceAsync("device-2003-abcdef");
        await client.LinkAppleAsync(owner, server.SocialToken("apple", "apple-1"));
        var token = kind switch
        {
            "wrong key" => Backend.Contracts.SocialToken.Create(new byte[32], "apple", "apple-1", TestServer.Audience, DateTimeOffset.UtcNow.AddMinutes(5)),
            "other issuer" => server.SocialToken("facebook", "apple-1"),
            "expired" => server.SocialToken("apple", "apple-1", TimeSpan.FromSeconds(-1)),
            _ => "apple-1",
        };

        var error = await Assert.ThrowsAsync<ApiResponseException>(() => client.AuthenticateAppleAsync(token, null, false));

        Assert.Equal(401, error.StatusCode);
        Assert.Equal(owner.UserId, (await client.AuthenticateAppleAsync(server.SocialToken("apple", "apple-1"), null, false)).UserId);
    }

    [Fact]
    public async Task Google_play_games_links_by_remote_call_and_logs_in_through_the_custom_form()
    {
        var owner = await client.AuthenticateDeviceAsync("device-2004-abcdef");
        await client.RpcAsync(owner, "SYSTEM_SOCIAL_LINK_GOOGLE_PLAY_GAMES", $$"""{"serverCode":"{{server.SocialToken("google", "gpg-1")}}"}""");
        var customId = Convert.ToBase64String(Encoding.UTF8.GetBytes($$"""{"type":"google_play_games","serverCode":"{{server.SocialToken("google", "gpg-1")}}"}"""));

        var login = await client.AuthenticateCustomAsync(customId, null, false);

        Assert.Equal(owner.UserId, login.UserId);
        Assert.Equal("gpg-1", (await client.GetAccountAsync(owner)).User.GoogleId);
    }

    [Fact]
    public async Task Game_center_link_conflicts_carry_the_player_exists_messages()
    {
        var owner = await client.AuthenticateDeviceAsync("device-2005-abcdef");
        var other = await client.AuthenticateDeviceAsync("device-2006-abcdef");
        await client.RpcAsync(owner, "SYSTEM_SOCIAL_LINK_GAME_CENTER", GameCenterPayload("gc-1", null));

        var taken = await Assert.ThrowsAsync<ApiResponseException>(() => client.RpcAsync(other, "SYSTEM_SOCIAL_LINK_GAME_CENTER", GameCenterPayload("gc-1", null)));
        var legacyTaken = await Assert.ThrowsAsync<ApiResponseException>(() => client.RpcAsync(other, "SYSTEM_SOCIAL_LINK_GAME_CENTER", GameCenterPayload("gc-2", "gc-1")));
        var login = await client.AuthenticateGameCenterAsync("bundle", "gc-1", "https://static.gc.apple.com/public-key/gc-prod-10.cer", "c2FsdA==", Signature("gc-1"), "1700000000", null, false);

        Assert.Equal((6, "GC_PLAYER_EXISTS"), (taken.GrpcStatusCode, taken.Message));
        Assert.Equal((6, "LEGACY_GC_PLAYER_EXISTS"), (legacyTaken.GrpcStatusCode, legacyTaken.Message));
        Assert.Equal(owner.UserId, login.UserId);
    }

    private const string KeyUrl = "https://static.gc.apple.com/public-key/gc-prod-10.cer";

    public static TheoryData<string, string, string, string, string> MalformedGameCenterFields => new()
    {
        { "no bundle id", "", KeyUrl, "c2FsdA==", "1700000000" },
        { "plain http key address", "bundle", "http://static.gc.apple.com/public-key/gc-prod-10.cer", "c2FsdA==", "1700000000" },
        { "key address on another host", "bundle", "https://keys.example.com/gc.cer", "c2FsdA==", "1700000000" },
        { "salt not Base64", "bundle", KeyUrl, "not base64!", "1700000000" },
        { "timestamp not an integer", "bundle", KeyUrl, "c2FsdA==", "soon" },
    };

    [Theory]
    [MemberData(nameof(MalformedGameCenterFields))]
    public async Task A_game_center_link_with_a_malformed_field_is_a_bad_request(string kind, string bundleId, string keyUrl, string salt, string timestamp)
    {
        var owner = await client.AuthenticateDeviceAsync("device-2007-abcdef");

        var error = await Assert.ThrowsAsync<ApiResponseException>(() => client.LinkGameCenterAsync(owner, bundleId, "gc-3", keyUrl, salt, Signature("gc-3"), timestamp));

        Assert.True((400, 3) == (error.StatusCode, error.GrpcStatusCode), kind);
        Assert.Null((await client.GetAccountAsync(owner)).User.GamecenterId);
    }

    [Fact]
    public async Task A_well_formed_game_center_link_is_verified_by_its_signature()
    {
        var owner = await client.AuthenticateDeviceAsync("device-2008-abcdef");
        var forged = await Assert.ThrowsAsync<ApiResponseException>(() => client.LinkGameCenterAsync(owner, "bundle", "gc-4", KeyUrl, "c2FsdA==", Signature("gc-5"), "1700000000"));

        await client.LinkGameCenterAsync(owner, "bundle", "gc-4", KeyUrl, "c2FsdA==", Signature("gc-4"), "1700000000");

        Assert.Equal(401, forged.StatusCode);
        Assert.Equal("gc-4", (await client.GetAccountAsync(owner)).User.GamecenterId);
    }

    public static TheoryData<string> CallsOfUnconfiguredIssuers =>
        ["facebook authenticate", "facebook link", "facebook unlink", "google authenticate", "google link", "google unlink", "apple unlink"];

    [Theory]
    [MemberData(nameof(CallsOfUnconfiguredIssuers))]
    public async Task A_token_of_an_issuer_the_server_has_no_key_for_is_an_invalid_token_and_logged(string call)
    {
        await using var bare = await TestServer.StartAsync(configure: options => options.SocialIssuerKeys.Clear());
        var bareClient = bare.NewClient();
        var owner = await bareClient.AuthenticateDeviceAsync("device-2009-abcdef");
        var issuer = call.Split(' ')[0];
        var token = server.SocialToken(issuer, issuer + "-2");

        var error = await Assert.ThrowsAsync<ApiResponseException>(() => call switch
        {
            "facebook authenticate" => bareClient.AuthenticateFacebookAsync(token, null, true, false),
            "facebook link" => bareClient.LinkFacebookAsync(owner, token, false),
            "facebook unlink" => bareClient.UnlinkFacebookAsync(owner, token),
            "google authenticate" => bareClient.AuthenticateGoogleAsync(token, null, true),
            "google link" => bareClient.LinkGoogleAsync(owner, token),
            "google unlink" => bareClient.UnlinkGoogleAsync(owner, token),
            _ => bareClient.UnlinkAppleAsync(owner, token),
        });

        Assert.Equal((401, 16), (error.StatusCode, error.GrpcStatusCode));
        Assert.Contains(bare.Log.Lines, line => line.Contains($"no key for the issuer {issuer}"));
    }

    private string Signature(string playerId) => Convert.ToBase64String(Encoding.UTF8.GetBytes(server.SocialToken("gamecenter", playerId)));

    private string GameCenterPayload(string playerId, string? legacyId) =>
        $$"""{"playerId":"{{playerId}}","bundleId":"bundle","ts":1700000000,"salt":"c2FsdA==","signature":"{{Signature(playerId)}}","publicKeyURL":"https://static.gc.apple.com/public-key/gc-prod-10.cer","scriptData":{{(legacyId is null ? "null" : $$"""{"LegacyId":"{{legacyId}}","LegacySignature":"{{Signature(legacyId)}}"}""")}}}""";
}
