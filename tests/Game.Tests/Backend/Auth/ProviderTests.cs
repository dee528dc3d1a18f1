/*
 * Runs the four social providers through the manager against the local server, with fakes for the
 * platform sign-in. A typical test logs a device in, sets a fake's Outcome or identities, calls
 * Link for an intentional connect or ConnectAuthAuto for an automatic one, and then compares the
 * account in use and what Host recorded. The two paths treat failure differently, so a change to a
 * provider has to be checked against both. Tests about switching accounts need NewDevice between
 * two device logins, because that is what yields a second account.
 */
using Engine;
using Platform.Social;
using static AuthenticatonManager;

namespace Game.Tests.Auth;

public sealed class ProviderTests(AuthServer server) : AuthTestBed(server), IClassFixture<AuthServer>
{
    /// <summary>
    /// The returned name depends on the provider, and Apple gives null even when the link succeeds.
    /// A null result alone therefore does not tell success from failure, so the account and the
    /// reloads are checked as well.
    /// </summary>
    [Theory]
    [InlineData(AuthMethod.Facebook, "Robin", "FB")]
    [InlineData(AuthMethod.GameCenter, "Robin Vale", "GC")]
    [InlineData(AuthMethod.GooglePlayGames, "Robin Vale", "GPG")]
    [InlineData(AuthMethod.SignInWithApple, null, "SWA")]
    public void A_link_keeps_the_account_and_linking_it_from_another_account_switches_for_good(AuthMethod method, string? name, string code)
    {
        var owner = DeviceLogin();
        Assert.Equal(name, Link(method));
        Assert.Empty(Host.Reloads);
        Assert.Equal(owner, CurrentUser());

        // From here on the device holds a second account, while the social identity still belongs
        // to the first.
        NewDevice();
        var other = DeviceLogin();
        var connects = 0;
        var terminated = 0;
        Backend.OnServerConnected(_ => connects++);
        Backend.AddSessionTerminatedMessageListener(_ => terminated++);

        // The identity is already linked to the first account, so the manager moves to that
        // account and reloads the game instead of returning a name.
        Assert.Null(Link(method));

        Assert.NotEqual(owner, other);
        Assert.Equal(["AuthenticationManager->ConnectAuthIntentionally"], Host.Reloads);
        Assert.Contains("message [Auth_Linked_Acc_Found]", Host.Shown);
        Assert.Contains("profile_recovered", Host.Events);
        Assert.Equal(code, KeyValueStore.GetString("LoginMethod"));
        // The switch must connect exactly once and must not report the session left behind as
        // terminated, which listeners would take for a login elsewhere.
        Assert.Equal((1, 0), (connects, terminated));
        Assert.Equal(owner, CurrentUser());
        // The restored user is checked besides the current one, so that a switch lasting only for
        // the running session would fail here.
        Assert.Equal(owner, RestoredUser());
    }

    [Fact]
    public void A_facebook_link_on_the_same_account_copies_the_social_profile_and_remembers_the_link()
    {
        DeviceLogin();

        Link(AuthMethod.Facebook);

        Assert.Equal(Player.Id, Host.Fields["FB_ID"]);
        Assert.Equal(Player.Email, Host.Fields["FB_email"]);
        // Fields shows the values set on the player, while Saved shows the field names sent on
        // through UpdatePlayer. Both are needed, since setting a field does not by itself save it.
        Assert.Equal(["FB_ID", "FB_email"], Host.Saved);
        Assert.True(Manager.FacebookAuthProvider!.ConnectedBeforeWithFB);
        Assert.Contains("socialConnect FACEBOOK", Host.Events);
    }

    /// <summary>
    /// The reactions differ by provider: a cancelled Facebook sign-in shows nothing, Google Play
    /// Games shows the same message and popup for both outcomes, and Apple shows only the popup.
    /// Shown is compared as a whole, so an extra or reordered entry fails the row.
    /// </summary>
    [Theory]
    [InlineData(AuthMethod.Facebook, SignInOutcome.Cancel, new string[0])]
    [InlineData(AuthMethod.Facebook, SignInOutcome.Fail, new[] { "alert The sign-in service is unavailable.", "popup Error" })]
    [InlineData(AuthMethod.GooglePlayGames, SignInOutcome.Cancel, new[] { "message We could not link your account. Please try again.", "popup Error" })]
    [InlineData(AuthMethod.GooglePlayGames, SignInOutcome.Fail, new[] { "message We could not link your account. Please try again.", "popup Error" })]
    [InlineData(AuthMethod.SignInWithApple, SignInOutcome.Cancel, new[] { "popup Error" })]
    [InlineData(AuthMethod.SignInWithApple, SignInOutcome.Fail, new[] { "popup Error" })]
    public void An_intentional_link_the_platform_cancels_or_refuses_leaves_the_account_alone(AuthMethod method, SignInOutcome outcome, string[] shown)
    {
        var owner = DeviceLogin();
        // The outcome goes to all three fakes, so a row need not pick the one its method uses.
        Network.Outcome = GameServices.Outcome = Apple.Outcome = outcome;

        Assert.Null(Link(method));

        Assert.Equal(shown, Host.Shown);
        Assert.Empty(Host.Reloads);
        // The method is saved only after a successful link, so a refusal must not leave a code for
        // the next start.
        Assert.False(KeyValueStore.HasKey("LoginMethod"));
        Assert.Equal(owner, CurrentUser());
    }

    /// <summary>
    /// Unlike the other providers, Game Center lets its exception through to the caller of an
    /// intentional link, and its hint goes to the platform's own message box, not to Host.
    /// </summary>
    [Theory]
    [InlineData(SignInOutcome.Cancel)]
    [InlineData(SignInOutcome.Fail)]
    public void A_game_center_refusal_shows_the_settings_hint_and_reaches_the_caller(SignInOutcome outcome)
    {
        DeviceLogin();
        GameCenter.Outcome = outcome;

        Assert.Throws<AuthProviderGameCenter.GameCenterConnectionException>(() => Link(AuthMethod.GameCenter));

        Assert.Equal([("Game Center", "[GameCenter_Login_iPhone_Settings]")], GameCenter.Messages);
    }

    [Theory]
    [InlineData(AuthMethod.Facebook, SignInOutcome.Succeed, new string[0])]
    [InlineData(AuthMethod.GooglePlayGames, SignInOutcome.Cancel, new[] { "message We could not link your account. Please try again." })]
    [InlineData(AuthMethod.SignInWithApple, SignInOutcome.Succeed, new string[0])]
    public void A_saved_method_without_a_silent_session_falls_back_to_the_device_and_stays_saved(AuthMethod method, SignInOutcome outcome, string[] shown)
    {
        Manager.LastConnectedAuthMethod = method;
        // Only the Google fake receives the outcome. The Facebook and Apple rows fall back because
        // no sign-in took place before, so their Succeed value plays no part.
        GameServices.Outcome = outcome;

        var response = OnMain(Manager.ConnectAuthAuto);

        Assert.False(response.HasErrors);
        Assert.Equal(response.UserId, CurrentUser());
        // The fallback logs in with the device but keeps the saved method, so the player's choice
        // outlives one start without a session.
        Assert.Equal(method, Manager.LastConnectedAuthMethod);
        Assert.Equal(shown, Host.Shown);
        Assert.Contains("Device Authenticated...", Host.LoadingLines);
    }

    /// <summary>
    /// A Game Center failure is not treated as a missing silent session, so no device login follows
    /// and the backend stays unauthenticated. The settings hint is left out too, as it belongs to
    /// the intentional link.
    /// </summary>
    [Fact]
    public void A_saved_method_that_fails_otherwise_fails_the_automatic_connect_without_a_device_login()
    {
        Manager.LastConnectedAuthMethod = AuthMethod.GameCenter;
        GameCenter.Outcome = SignInOutcome.Fail;

        Assert.Throws<AuthProviderGameCenter.GameCenterConnectionException>(() => OnMain(Manager.ConnectAuthAuto));

        Assert.False(Backend.IsAuthenticated());
        Assert.Empty(GameCenter.Messages);
    }

    [Fact]
    public void The_game_center_legacy_retry_happens_once_and_switches_to_the_account_of_the_legacy_id()
    {
        var legacyOwner = DeviceLogin();
        // This identity has the legacy id as its main id, so the first account gets linked under
        // the old id.
        var legacyPlayer = new SocialIdentity(Player.LegacyId!, Player.Name, "", "", null, []);
        GameCenter.Identities = [legacyPlayer];
        Link(AuthMethod.GameCenter);
        // The same player now appears under the current id, which no account knows. Logging out
        // makes the next link pick up this identity, and the new device gives it another account
        // to switch from.
        GameCenter.Identities = [Player];
        GameCenter.LogOut();
        NewDevice();
        DeviceLogin();

        Assert.Null(Link(AuthMethod.GameCenter));

        Assert.Single(Host.Reloads);
        Assert.Equal(legacyOwner, CurrentUser());
        Assert.Equal(legacyOwner, RestoredUser());
        Assert.True(Logged("GameCenter: Legacy connected player exists"));
        // A second retry would add another line, so the count shows that the legacy attempt does
        // not loop.
        Assert.Equal(1, LoggedCount("GameCenter: Legacy identity signature generated, sending auth request"));
        // The player field takes the current id, not the legacy one that found the account.
        Assert.Equal(Player.Id, Host.Fields["Game_Center_ID"]);
    }

    [Fact]
    public void Apple_answers_in_later_frames_through_one_manager_kept_across_connects()
    {
        DeviceLogin();

        Link(AuthMethod.SignInWithApple);
        Manager.LastConnectedAuthMethod = AuthMethod.SignInWithApple;
        var again = OnMain(Manager.ConnectAuthAuto);

        Assert.Equal(Host.Player, again.UserId);
        // The link and the automatic connect both go through Apple, yet the count stays at one
        // because the manager from the first connect is reused.
        Assert.Equal(1, Apple.ManagersCreated);
    }

    [Fact]
    public void Apple_on_a_platform_without_it_fails_before_making_a_manager()
    {
        Apple.IsCurrentPlatformSupported = false;
        Manager.LastConnectedAuthMethod = AuthMethod.SignInWithApple;

        // This exception is the provider's own nested type, not the one in System. It is not
        // turned into a device login, unlike a missing session.
        Assert.Throws<AuthProviderSignInWithApple.PlatformNotSupportedException>(() => OnMain(Manager.ConnectAuthAuto));

        Assert.Equal(0, Apple.ManagersCreated);
    }

    [Fact]
    public void Google_play_games_prepares_the_sdk_once_and_forces_a_code_refresh_only_with_a_session_or_saved_method()
    {
        // With neither a session nor a saved method, this link returns null and asks for a code
        // without forcing a refresh, the false in the list below. The link after DeviceLogin has a
        // session and gives the true.
        Assert.Null(Link(AuthMethod.GooglePlayGames));
        DeviceLogin();
        Link(AuthMethod.GooglePlayGames);

        Assert.True(GameServices.IsActivated);
        Assert.Equal(1, LoggedCount("Initializing Google Play Games"));
        Assert.Equal([false, true], GameServices.ServerAccessRequests);
    }
}
