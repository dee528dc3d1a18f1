/*
 * Exercises the older end panel, its statistics rows and its interstitial count against fake
 * match, friend and advert data. Panels and rows are built by hand, with only the child objects a
 * test needs. Much of the state is static or held by singletons: the panel's own flags, the
 * current match and the gameplay statistics. Tests therefore set what they depend on first, and
 * Dispose clears the match and the statistics before the challenge fixture goes.
 */
using Engine;
using Engine.UI;
using Game.Tests.Challenges;

namespace Game.Tests.EndScreen;

/// <summary>The older single-panel end screen, its statistics toggle and its statistics row.</summary>
public sealed class OlderEndPanelTests : IDisposable
{
    readonly ChallengeFixture fixture = new();

    /// <summary>
    /// Runs after the fixture field is initialised, so the path set here is the one in force when
    /// the test starts.
    /// </summary>
    public OlderEndPanelTests() => Application.contentPath = RepositoryPaths.Content;

    public void Dispose()
    {
        MultiplayerManager.Instance.CurrentMatch = null;
        PlayerGameplayStats.Instance = null;
        fixture.Dispose();
    }

    static CanvasGroup Group(string name, float alpha)
    {
        var group = new GameObject(name).AddComponent<CanvasGroup>();
        group.alpha = alpha;
        return group;
    }

    [Fact]
    public void The_panel_starts_hidden_with_its_statics_cleared_and_the_statistics_button_swaps_results_and_ranked_players()
    {
        // The statics are given values left over from a previous match, so the check after
        // activation proves that the panel resets them.
        PostScreenPanelNew.Rankup = PostScreenPanelNew.IsMasterMission = true;
        PostScreenPanelNew.NumberOfSkulls = 3;
        EquipItem.RegionUnlockId = "R2";
        new GameObject("Stats").AddComponent<PlayerGameplayStats>().StatPoints = new()
        {
            [1] = new PlayerStatPoints { PlayerID = "b", TotalPoints = 0 },
            [2] = new PlayerStatPoints { PlayerID = "a", TotalPoints = 0 },
        };
        var host = new GameObject("Old panel");
        // Kept inactive until the groups, crate and table are assigned, because activation is what
        // hides them and needs the references.
        host.SetActive(false);
        var panel = host.AddComponent<PostScreenPanelNew>();
        (panel.SuccesPanel, panel.FailPanel, panel.StatPanel) = (Group("Success", 1f), Group("Fail", 1f), Group("Stats", 0f));
        panel.Crate = new GameObject("Crate");
        panel.Stats = new GameObject("Table").AddComponent<PostScreenPanelStats>();

        host.SetActive(true);
        Assert.Equal((false, false, 0, null), (PostScreenPanelNew.Rankup, PostScreenPanelNew.IsMasterMission, PostScreenPanelNew.NumberOfSkulls, EquipItem.RegionUnlockId));
        Assert.Equal((0f, 0f, false), (panel.SuccesPanel.alpha, panel.FailPanel.alpha, panel.Crate.activeSelf));

        // Each call swaps the two sides: the first shows the statistics and ranks the players, the
        // second hides them and brings the results back.
        panel.OnShowStats();
        Assert.Equal((1f, 0f), (panel.StatPanel.alpha, panel.SuccesPanel.alpha));
        Assert.Equal(["a", "b"], PlayerGameplayStats.Instance!.StatPoints.Values.Select(p => p.PlayerID));
        panel.OnShowStats();
        Assert.Equal((0f, 1f), (panel.StatPanel.alpha, panel.SuccesPanel.alpha));
    }

    /// <summary>
    /// Columns are label, player id, whether a match exists, whether it was won, whether the
    /// request button shows, and the position text. Each of the last three rows differs in what
    /// withholds the button: being the local player, already being a friend, or having no match.
    /// </summary>
    public static TheoryData<string, string, bool, bool, bool, string> Rows => new()
    {
        { "another player of a won match", "p2", true, true, true, "MVP" },
        { "the local player", "me", true, true, false, "MVP" },
        { "a friend in a lost match", "friend", true, false, false, "1" },
        { "a player outside a match", "p2", false, true, false, "1" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_first_row_is_the_MVP_only_in_a_won_match_and_offers_a_friend_request_only_to_other_players_of_a_match(
        string name, string id, bool match, bool won, bool requestShown, string position)
    {
        if (match)
            MultiplayerManager.Instance.CurrentMatch = new MPMatch();
        EndScreenPanelV2.IsMissionSucces = won;
        Data.Player.Friends = [new Custom_GS_Data.Friend { ID = "friend" }];
        var row = new GameObject("Row").AddComponent<EndMatchStatsPlayer>();
        row.SendRequestButton = new GameObject("Send");
        row.PositionIndex = new GameObject("Position").AddComponent<Text>();

        // Index 0 is the first place: its text is MVP after a win and otherwise the index plus
        // one, so "1".
        row.SetUpButton(new PlayerStatPoints { PlayerID = id, PlayerName = "Player" }, 0, true);

        // The label is passed as the failure message, so a failing row can be told apart from the
        // others.
        Assert.True(requestShown == row.SendRequestButton.activeSelf, name);
        Assert.Equal(position, row.PositionIndex.text);
    }

    [Fact]
    public void A_refused_friend_request_keeps_the_button_and_a_taken_one_hides_it()
    {
        MultiplayerManager.Instance.CurrentMatch = new MPMatch();
        var row = new GameObject("Row").AddComponent<EndMatchStatsPlayer>();
        row.SendRequestButton = new GameObject("Send");
        row.SetUpButton(new PlayerStatPoints { PlayerID = "p2" }, 1, false);
        // The error entry in the reply makes the first click count as refused, so the button stays
        // for another try. Nothing is set up again before the second click, which is accepted and
        // hides it.
        fixture.Backend.Replies["FRIEND_REQUEST_SEND"] = new BackendService.LogEventResponse(null, true, new BackendService.RequestData().AddString("error", "busy"));

        row.OnSendRequest();
        Assert.True(row.SendRequestButton.activeSelf);
        row.OnSendRequest();
        Assert.False(row.SendRequestButton.activeSelf);
    }

    /// <summary>
    /// A cap of 0 allows no advert and a cap of 2 stops at 2 claims. A cap of -1 sets no limit, so
    /// 7 becomes 8, but with the menu load unfinished the count stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, 0)]
    [InlineData(-1, 7, true, 8)]
    [InlineData(2, 2, true, 2)]
    [InlineData(-1, 0, false, 0)]
    public void The_older_panels_interstitial_counts_within_its_cap_and_only_once_the_menu_load_finished(int adcap, int claimed, bool finished, int after)
    {
        Data.Player.AdSettings = new AdConfigurationDataModel();
        // The values are written through this reference and the result is read back with a new
        // lookup, so the test relies on both reaching the same stored settings.
        var settings = Data.Player.AdSettings.GetAdSettings(AdTypes.INTERSTITIAL);
        (settings.adcap, settings.timesClaimed) = (adcap, claimed);
        var panel = new GameObject("Old panel").AddComponent<PostScreenPanelNew>();

        panel.ShowInterstitialAd(finished);

        Assert.Equal(after, Data.Player.AdSettings.GetAdSettings(AdTypes.INTERSTITIAL).timesClaimed);
    }
}
