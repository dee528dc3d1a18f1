/*
 * Checks the statistics page inside the shipped end-of-mission screen, using two players with
 * known kills, headshots and collected items. The constructor loads the screen, sets the point
 * weights and puts the match statistics into the scene; the test then calls Init, reads the
 * table's rows, switches from points to counts and opens the page with the screen's own button.
 * Dispose clears the static settings.
 */
using Assets.DataModels;
using Engine;
using Engine.UI;
using Game.Tests.Challenges;
using static Enumerations;

namespace Game.Tests.EndScreen;

/// <summary>The shipped end-of-mission screen's statistics page: one table of the ranked players, points or counts.</summary>
public sealed class EndScreenStatsPageTests : IDisposable
{
    readonly ChallengeFixture fixture = new();
    readonly EndScreenPanelV2 screen;

    public EndScreenStatsPageTests()
    {
        Application.contentPath = RepositoryPaths.Content;
        UiSceneComponents.Register();
        var canvas = new GameObject("CanvasNewImported", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        screen = EngineObject.Instantiate(Resources.Load<GameObject>("UiElements/EndMissionV2")!, canvas.transform).GetComponent<EndScreenPanelV2>()!;
        MetaData.Config = new GameSettingsDataModel { MVP_Stats = new MVP_Stats { Kill = 10, Headshot = 25, Collect = 5 } };
        var stats = new GameObject("Stats").AddComponent<PlayerGameplayStats>();
        // Nothing passes these statistics to the page; it has to find them itself when Init runs.
        stats.StatPoints = new() { [1] = Player("me", "Rook", 3, 0, 2), [2] = Player("zz", "Ace", 1, 2, 0) };
        // Makes Rook the local player, so the table holds both the player's own row and someone
        // else's.
        Data.Player.PlayerID = "me";
        Runtime.Tick(0.02f);
    }

    public void Dispose()
    {
        MetaData.Config = null;
        fixture.Dispose();
    }

    static PlayerStatPoints Player(string id, string name, int kills, int headshots, int collected) => new()
    {
        PlayerID = id,
        PlayerName = name,
        PlayerAccuracy = 40,
        StatPoints = new()
        {
            [StatPointsType.Kill] = new StatPoints(StatPointsType.Kill) { CurrentPoints = kills },
            [StatPointsType.Headshot] = new StatPoints(StatPointsType.Headshot) { CurrentPoints = headshots },
            [StatPointsType.Collect] = new StatPoints(StatPointsType.Collect) { CurrentPoints = collected },
        },
    };

    static string Shown(Component row, string path) => row.transform.Find(path)!.GetComponent<Text>()!.text;

    [Fact]
    public void The_page_ranks_the_players_in_one_table_switches_points_and_counts_and_opens_from_the_stats_button()
    {
        var page = screen.GetComponentInChildren<EndScreenStatsPanel>(true)!;
        // The label names the view that a click would switch to, so it offers counts while points
        // are showing.
        Assert.Equal("SHOW COUNT", page.PointsText!.text);

        page.Init();
        Runtime.Tick(0.02f);

        var table = Assert.Single(page.TableHolder!.GetComponentsInChildren<EndScreenStatsTable>());
        var rows = table.GetComponentsInChildren<EndScreenStatsPlayer>();
        Assert.Equal(["Ace", "Rook"], rows.Select(r => Shown(r, "Name")));
        // Ace has 1 × 10 + 2 × 25 = 60 points, 50 of them from headshots. Rook has 3 × 10 + 2 × 5
        // = 40 and comes second.
        Assert.Equal(("1", "60", "50", "40%"), (Shown(rows[0], "Place/Position"), Shown(rows[0], "Total"), Shown(rows[0], "HeadshotsBox/Headshots"), Shown(rows[0], "Accuracy")));
        Assert.All(rows, r => Assert.False(r.SendRequestButton!.activeSelf));
        // The switch button must sit inside the table that Init built.
        Assert.Same(table.transform, page.ShowPointsButton!.transform.parent);

        page.OnShowPoints();
        // Counts are plain sums, 1 + 2 = 3 for Ace and 3 + 2 = 5 for Rook. The rows keep their
        // ranking by points, although Rook's count is higher.
        Assert.Equal(("SHOW POINTS", "3", "5"), (page.PointsText.text, Shown(rows[0], "Total"), Shown(rows[1], "Total")));

        // Filling the page does not open it; only the stats button does.
        Assert.False(page.PanelUtility!.IsActive);
        screen.OnStatsButtonClick();
        Assert.True(page.PanelUtility.IsActive);
    }
}
