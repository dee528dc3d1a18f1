/*
 * Checks that the local server refuses social proofs that do not verify, and that a refusal leaves
 * the session as it was. Two tests change SocialSettings and then go through Link, so the change
 * must precede the link; the last one calls the backend request directly.
 */
using System.Security.Cryptography;
using Platform.Social;
using static AuthenticatonManager;

namespace Game.Tests.Auth;

public sealed class SafeFormTests(AuthServer server) : AuthTestBed(server), IClassFixture<AuthServer>
{
    [Theory]
    [InlineData(AuthMethod.Facebook, "facebook")]
    [InlineData(AuthMethod.GameCenter, "gamecenter")]
    [InlineData(AuthMethod.GooglePlayGames, "google")]
    [InlineData(AuthMethod.SignInWithApple, "apple")]
    public void A_token_or_signature_not_signed_with_the_server_key_is_refused(AuthMethod method, string issuer)
    {
        var owner = DeviceLogin();
        // A fresh random 32-byte key replaces the one for this issuer, so the check of its token
        // or signature no longer matches.
        SocialSettings.IssuerKeys[issuer] = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32));

        Assert.Null(Link(method));

        Assert.Contains("popup Error", Host.Shown);
        Assert.Empty(Host.Reloads);
        Assert.Equal(owner, CurrentUser());
    }

    /// <summary>
    /// The whole host must match, ignoring case. A longer host that begins with the name, the name
    /// inside the path, plain http, port 8443 and an address without a scheme are all refused.
    /// </summary>
    [Theory]
    [InlineData("https://static.gc.apple.com/public-key/gc-prod-10.cer", true)]
    [InlineData("https://STATIC.gc.apple.com/key.cer", true)]
    [InlineData("https://static.gc.apple.com.attacker.test/key.cer", false)]
    [InlineData("https://attacker.test/static.gc.apple.com/key.cer", false)]
    [InlineData("http://static.gc.apple.com/key.cer", false)]
    [InlineData("https://static.gc.apple.com:8443/key.cer", false)]
    [InlineData("static.gc.apple.com/key.cer", false)]
    public void The_game_center_public_key_address_is_accepted_only_on_the_configured_host(string address, bool accepted)
    {
        DeviceLogin();
        SocialSettings.GameCenterPublicKeyUrl = address;

        var name = Link(AuthMethod.GameCenter);

        Assert.Equal(accepted ? Player.Name : null, name);
        Assert.Equal(!accepted, Host.Shown.Contains("popup Game center unavailable"));
    }

    [Fact]
    public void A_games_service_id_that_is_not_a_signed_code_is_refused_by_the_server()
    {
        // The bare player id is passed where a signed code belongs. No device login comes first,
        // so a session afterwards could only have come from this request.
        var response = OnMain(() => Backend.GooglePlayConnectRequest(Player.Id, "https://backend.heist.local/oauth2callback", "", false, false, true, false));

        Assert.NotNull(response.Errors?.GetString("AccountLink"));
        Assert.False(Backend.IsAuthenticated());
    }
}
