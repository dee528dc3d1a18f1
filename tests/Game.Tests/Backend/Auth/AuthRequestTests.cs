/*
 * Checks the authentication requests of the backend client against a local server: device login,
 * refused flag combinations, the custom id for the games service and an automatic Game Center
 * login. The test bed gives each test a new device id and a new social player, while the server is
 * shared by the class, so accounts of earlier tests remain on it without being met again. OnMain
 * runs each request and hands back its result or its exception.
 */
using System.Text;
using Engine;
using Newtonsoft.Json.Linq;
using Platform.Social;

namespace Game.Tests.Auth;

public sealed class AuthRequestTests(AuthServer server) : AuthTestBed(server), IClassFixture<AuthServer>
{
    [Fact]
    public void A_device_without_an_identifier_gets_a_new_guid_that_later_logins_reuse()
    {
        KeyValueStore.SetString("deviceId", "n/a");

        var first = OnMain(() => Backend.DeviceAuthenticationRequest(null, null));
        var stored = KeyValueStore.GetString("deviceId");
        // A second client has no session from the first, so finding the same user again must come
        // from the stored identifier.
        var second = OnMain(() => Track(Backend).DeviceAuthenticationRequest(null, null));

        Assert.True(Guid.TryParseExact(stored, "D", out _));
        Assert.Equal(stored.ToLowerInvariant(), stored);
        Assert.Equal((true, false), (first.NewPlayer, second.NewPlayer));
        Assert.Equal(first.UserId, second.UserId);
        Assert.Equal(stored, KeyValueStore.GetString("deviceId"));
    }

    public static TheoryData<string, Func<BackendService.BackendBase, Task<BackendService.AuthenticationResponse>>> UnsupportedFlags => new()
    {
        { "FacebookConnectRequest", backend => backend.FacebookConnectRequest("token", true, true) },
        { "GameCenterConnectRequest", backend => backend.GameCenterConnectRequest("", false, true, "id", "https://static.gc.apple.com/k", "", "", true, false, 1, null) },
        { "GooglePlayConnectRequest", backend => backend.GooglePlayConnectRequest("code", "", "", false, false, true, true) },
        { "AppleConnectRequest", backend => backend.AppleConnectRequest(new AppleIdCredential("u", [], [], null, null), false, false, false, false) },
    };

    [Theory]
    [MemberData(nameof(UnsupportedFlags))]
    public void Requests_with_other_flags_than_the_providers_pass_fail_before_any_call(string request,
        Func<BackendService.BackendBase, Task<BackendService.AuthenticationResponse>> send)
    {
        var error = Assert.Throws<NotSupportedException>(() => OnMain(() => send(Backend)));

        Assert.Equal(request + ": conditions not supported", error.Message);
        // Only the Game Center request also reports the refusal as a loading line; for the other
        // three the line must be absent.
        Assert.Equal(request == "GameCenterConnectRequest", Host.LoadingLines.Contains(error.Message));
        Assert.False(Backend.IsAuthenticated());
    }

    [Fact]
    public void The_games_service_custom_id_is_base64_of_json_with_the_type_then_the_code()
    {
        var json = JObject.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(NakamaBackend.GooglePlayGamesCustomId("code-1"))));

        // The names are compared as a sequence, so the order of the two properties counts: the
        // encoded text is the account's id, and swapped properties would give a different one.
        Assert.Equal(["type", "serverCode"], json.Properties().Select(property => property.Name));
        Assert.Equal(("google_play_games", "code-1"), ((string?)json["type"], (string?)json["serverCode"]));
    }

    [Fact]
    public void A_game_center_login_without_a_session_logs_in_then_links_then_reads_the_initial_info()
    {
        var owner = DeviceLogin();
        Link(AuthenticatonManager.AuthMethod.GameCenter);
        // The new device id cuts the way back through the device login, so the owner can be
        // reached only through the linked Game Center player.
        NewDevice();
        Manager.LastConnectedAuthMethod = AuthenticatonManager.AuthMethod.GameCenter;

        var response = OnMain(Manager.ConnectAuthAuto);

        Assert.Equal((owner, false), (response.UserId, response.NewPlayer));
        Assert.Equal("{}", response.ScriptData?.JSON);
        // Asks a restarted client, which proves that the stored tokens belong to the owner as well
        // as the response.
        Assert.Equal(owner, RestoredUser());
    }
}
