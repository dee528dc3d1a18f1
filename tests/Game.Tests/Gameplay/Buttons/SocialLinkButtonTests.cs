/*
 * Runs the menu scene with a social network set up beforehand, opens the settings screen through
 * the header and works its social button. One test compares the button's alpha with the login
 * state, the other follows the click to the popup panel and back. The network is created and
 * initialised before OpenSettings, so the menu loads with the login state already decided.
 */
using Engine;
using Engine.SceneManagement;
using Engine.UI;
using Game.Tests.Scene;
using Platform.Social;

namespace Game.Tests.Sharing;

/// <summary>
/// The settings screen's social network button as shipped: it is there only for a player not logged in, and opens the
/// panel that offers the link, whose answers close it.
/// </summary>
public sealed class SocialLinkButtonTests
{
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void The_button_shows_only_to_a_player_not_logged_in(bool loggedIn, float alpha)
    {
        using var fixture = new SceneFixture();
        // The issuer keys are static and outlive the test, so the old value is kept here and put
        // back once the login has had its frame.
        var keys = SocialSettings.IssuerKeys;
        SocialSettings.IssuerKeys = new() { ["facebook"] = Convert.ToBase64String(new byte[32]) };
        SocialServices.Network = new SocialNetwork { Identities = [new SocialIdentity("player-1", "Robin Vale", "Robin", "robin@example.test", "legacy-1", [])] };
        SocialServices.Network.Init();
        if (loggedIn)
            SocialServices.Network.LogInWithReadPermissions(["public_profile"], _ => { });
        EngineSandbox.Tick(1, 0.02f);
        SocialSettings.IssuerKeys = keys;
        Assert.Equal(loggedIn, SocialServices.Network.IsLoggedIn);

        var button = OpenSettings();

        Assert.Equal(alpha, button.GetComponent<CanvasGroup>()!.alpha);
    }

    [Theory]
    [InlineData("NoButton")]
    [InlineData("YesButton")]
    public void The_button_opens_the_link_panel_and_either_answer_closes_it(string answer)
    {
        using var fixture = new SceneFixture();
        SocialServices.Network = new SocialNetwork();
        SocialServices.Network.Init();
        var button = OpenSettings();

        button.GetComponent<Button>()!.onClick.Invoke();
        // Thirty frames of 0.02 s give the fading popup 0.6 s to settle before its state is read.
        EngineSandbox.Tick(30, 0.02f);
        var panel = GameObject.Find("PopupCanvas/PopUps/FacebookPanel")!.GetComponent<ShowHidePopUpFade>()!;
        Assert.True(panel.IsActive);

        GameObject.Find("PopupCanvas/PopUps/FacebookPanel/Content/" + answer)!.GetComponent<Button>()!.onClick.Invoke();
        EngineSandbox.Tick(30, 0.02f);

        Assert.False(panel.IsActive);
        Assert.True(!fixture.Errors.Any(), string.Join("\n", fixture.Errors));
    }

    /// <summary>
    /// Loads the menu, lets it run for 1.2 s, opens the settings and waits another 1.2 s, so
    /// callers get the button after the screen has had time to appear.
    /// </summary>
    internal static GameObject OpenSettings()
    {
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MenuIndex);
        EngineSandbox.Tick(60, 0.02f);
        Header.Instance!.OnSettingsClick();
        EngineSandbox.Tick(60, 0.02f);
        return GameObject.Find("Canvas/Settings/FacebookButton")!;
    }
}
