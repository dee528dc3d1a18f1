/*
 * Opens the ban article twice through HelpshiftControl and inspects the configuration passed to
 * the support service. RecordingSupport takes the service's place in PlatformServices and keeps
 * each page with its configuration. Between the two openings the player's level changes, which
 * shows which values are taken once and which are renewed with each call.
 */
using Platform.DevSettings;
using Platform.Support;

namespace Game.Tests.Support;

/// <summary>
/// The ban article: article "31", with the player's facts taken once per run and the ban's reason in both maps,
/// where a second opening replaces it.
/// </summary>
public sealed class HelpshiftControlTests : IDisposable
{
    readonly EngineSandbox sandbox = new();
    readonly RecordingSupport support = new();

    public HelpshiftControlTests()
    {
        PlatformServices.Support = support;
        (Data.Player.PlayerID, Data.Player.DisplayName, Data.Player.Level, Data.Player.Region, Data.Player.IsSpender) = ("player-7", "Robin", 12, 3, true);
    }

    [Fact]
    public void The_ban_article_carries_the_facts_and_the_latest_ban_reason()
    {
        HelpshiftControl.ShowBanFAQ("Cheating");
        // Raised after the first opening on purpose: the second configuration must still say 12,
        // while its ban reason changes from "Cheating" to "Abuse".
        Data.Player.Level = 13;
        HelpshiftControl.ShowBanFAQ("Abuse");

        Assert.Equal(["31", "31"], support.Pages.Select(p => p.Page));
        var config = support.Pages[^1].Config;
        var metadata = Assert.IsType<Dictionary<string, string>>(config["customMetadata"]);
        // The metadata map holds text only, so the level is "12" and the flag "True". The whole
        // map is compared, so an added or missing key fails the test.
        Assert.Equal(new Dictionary<string, string>
        {
            ["ID"] = "player-7", ["Name"] = "Robin", ["Email"] = "", ["Level"] = "12", ["Region"] = "3", ["IsSpender"] = "True", ["BanReason"] = "Abuse",
        }, metadata);
        var fields = Assert.IsType<Dictionary<string, object>>(config["customIssueFields"]);
        Assert.Equal("Abuse", fields["BanReason"]);
        var level = Assert.IsType<Dictionary<string, object>>(fields["Level"]);
        // Issue fields keep their type: the value must be a boxed int, and the text "12" or a long
        // would not be equal to it.
        Assert.Equal(("number", (object)12), (level["type"], level["value"]));
        Assert.Equal(true, Assert.IsType<Dictionary<string, object>>(fields["IsSpender"])["value"]);
    }

    public void Dispose() => sandbox.Dispose();

    /// <summary>
    /// Stores the configuration by reference, so a later change to the same dictionary would show
    /// in the pages already recorded.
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
