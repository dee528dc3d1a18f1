/*
 * Presses the shipped support buttons and catches what would leave the game. The settings test
 * swaps in a recording support service before the menu loads, then checks which page was asked for
 * and with which player id. The ban test listens for opened links, shows the popup and takes the
 * resulting mailto link apart. Player data and the beta flag are static, so they are set before
 * the button that reads them is pressed.
 */
using Engine;
using Engine.SceneManagement;
using Engine.UI;
using Game.Tests.Scene;
using Platform.DevSettings;
using Platform.Support;

namespace Game.Tests.Support;

/// <summary>
/// The support entries as shipped: the settings screen's help and chat buttons open the support pages with the
/// player's facts, and the ban notice's mail button writes to the regular support address even in the beta release.
/// </summary>
public sealed class SupportButtonsTests
{
    [Theory]
    [InlineData("FaqButton", "FAQs")]
    [InlineData("ChatButton", "Conversation")]
    public void A_settings_support_button_opens_its_page_with_the_players_facts(string button, string page)
    {
        using var fixture = new SceneFixture();
        var support = new RecordingSupport();
        PlatformServices.Support = support;
        Data.Player.PlayerID = "player-7";
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MenuIndex);
        EngineSandbox.Tick(60, 0.02f);
        Header.Instance!.OnSettingsClick();
        EngineSandbox.Tick(60, 0.02f);

        GameObject.Find(button)!.GetComponent<Button>()!.onClick.Invoke();

        // Assert.Single also proves that one click opens exactly one page.
        var (shown, config) = Assert.Single(support.Pages);
        Assert.Equal(page, shown);
        Assert.Equal("player-7", Assert.IsType<Dictionary<string, string>>(config["customMetadata"])["ID"]);
        Assert.True(!fixture.Errors.Any(), string.Join("\n", fixture.Errors));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_ban_notice_mails_support_about_the_ban(bool betaRelease)
    {
        using var fixture = new SceneFixture();
        var links = new List<string>();
        // The link is collected from the engine's open request, so the test can read it as text.
        Application.urlOpenRequested += links.Add;
        Data.MPBetaRelease = betaRelease;
        Data.Player.DisplayName = "Robin Vale";
        new GameObject("StartLoadingFlow").AddComponent<SendMail>();
        var notice = EngineObject.Instantiate(Resources.Load<GameObject>("Prefabs/Popups/TosViolationPopup")!);
        notice.GetComponent<TosViolationPopup>()!.Init(null, Assets.DataModels.BanReason.HIGHSCORE);

        notice.transform.Find("Window/EmailButton")!.GetComponent<Button>()!.onClick.Invoke();
        // The static flag is reset before the assertions, so a failing one does not leave the beta
        // release switched on for later tests.
        Data.MPBetaRelease = false;

        var link = Assert.Single(links);
        Assert.StartsWith("mailto:" + SendMail.SupportAddress + "?subject=ToS%20violation%20-%20BRINKVALE&body=", link);
        // The 6 skips the length of "&body=", leaving the escaped text, which is decoded before
        // comparing.
        var body = Uri.UnescapeDataString(link[(link.IndexOf("&body=", StringComparison.Ordinal) + 6)..]);
        Assert.StartsWith("Please Enter your message here\n\n\n\n________\n\nPlease Do Not Modify This\n\nName: Robin Vale\n\nUser ID: ", body);
        // Start and end are checked separately because the user id between them is not fixed here.
        Assert.EndsWith("\n\nGame: Brinkvale\n________", body);
    }

    /// <summary>
    /// Keeps the page name and configuration of each page request in call order; a single FAQ is
    /// recorded under its own id. Install does nothing, so no outside service is contacted.
    /// </summary>
    sealed class RecordingSupport : ISupportService
    {
        public List<(string Page, IDictionary<string, object> Config)> Pages { get; } = [];

        public void Install(string platformId, string domain, IDictionary<string, object> options)
        {
        }

        public void ShowFAQs(IDictionary<string, object> config) => Pages.Add(("FAQs", config));

        public void ShowSingleFAQ(string faqId, IDictionary<string, object> config) => Pages.Add((faqId, config));

        public void ShowConversation(IDictionary<string, object> config) => Pages.Add(("Conversation", config));
    }
}
