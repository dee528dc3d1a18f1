/*
 * Plays out the end of a three-team PvP match on one client, without a network. The constructor
 * puts one player in each team, with "me" in team 0, and gives each a statistics entry under a
 * view id. Tests then write points straight into those entries and ask the state component to
 * check the clock or the kill limit. The verdict is read from the static MissionEnded and
 * MyTeamWon, which Dispose resets along with the other shared state.
 */
using Assets.DataModels;
using Engine;
using static Enumerations;

namespace Game.Tests.PvP;

/// <summary>How a client decides a PvP match's end from its own copy of the clock and the statistics.</summary>
public sealed class MatchStateTests : IDisposable
{
    readonly EngineSandbox engine = new();
    readonly MPMatch match = new();
    readonly PlayerGameplayStats stats;
    readonly MpCheckGameState state;
    readonly HUDPvPScore score;

    public MatchStateTests()
    {
        Data.Player = new PlayerDataManager.PlayerData { PlayerID = "me" };
        EquipItem.MultiplayerType = MultiplayerType.PvP;
        Platform.Rooms.PhotonNetwork.OfflineMode = false;
        MultiplayerManager.Instance.CurrentMatch = match;
        MetaData.Config = new GameSettingsDataModel { Multiplayer = new Assets.DataModels.Multiplayer { PVP = new PVP { TeamDeathmatch = TestMatch() } } };
        match.MPTeams.AddToTeam(0, 1001, "me", "Me");
        match.MPTeams.AddToTeam(1, 2001, "foe", "Foe");
        match.MPTeams.AddToTeam(2, 3001, "third", "Third");
        var holder = new GameObject("MatchState");
        stats = holder.AddComponent<PlayerGameplayStats>();
        state = holder.AddComponent<MpCheckGameState>();
        // The view ids match those given to the teams above; a team's score is found through them.
        foreach (var (id, view) in new[] { ("me", 1001), ("foe", 2001), ("third", 3001) })
            stats.AddOnePlayerStats(id, id, string.Empty, view, null, "- NO ORG -");
        // Only the two opponents get a body here; the local player's object is made by the one
        // test that needs it.
        ResourceManager.PlayersInventoryScripts = [Remote("foe"), Remote("third")];
        score = new GameObject("Score").AddComponent<HUDPvPScore>();
        ResourceManager.HUDPvPScore = [score];
        EngineSandbox.Tick(1, 0.02f);
    }

    // The shipped test match: few kills, a short clock and an idle limit longer than any scripted run.
    public static PVP_GroupSettings TestMatch() =>
        Newtonsoft.Json.JsonConvert.DeserializeObject<PVP_GroupSettings>(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "dev", "pvp_test_match.json")))!;

    static InventoryServer Remote(string id)
    {
        var body = new GameObject(id).AddComponent<InventoryServer>();
        body.UserId = id;
        return body;
    }

    /// <summary>
    /// Writes the total directly, past LogStats and SetStats, so nothing is sent and no end check
    /// runs until the test asks for one.
    /// </summary>
    void Points(int view, StatPointsType kind, int count) => stats.StatPoints[view].StatPoints[kind].CurrentPoints = count;

    /// <summary>
    /// Each team scores with a different kind of point, so the cases also show that kills,
    /// headshots and assists all count. With 5, 5 and 3 the match ends although two teams lead
    /// together, and the earlier team wins; 7, 7 and 7 goes on. A winner of -1 marks a case with no
    /// verdict.
    /// </summary>
    [Theory]
    [InlineData(7, 7, 7, false, -1)]
    [InlineData(8, 7, 0, true, 0)]
    [InlineData(5, 5, 3, true, 0)]
    [InlineData(2, 5, 5, true, 1)]
    [InlineData(4, 4, 4, false, -1)]
    public void At_the_end_of_the_clock_only_a_tie_of_every_team_gives_extra_time(int zero, int one, int two, bool ends, int winner)
    {
        Points(1001, StatPointsType.Kill, zero);
        Points(2001, StatPointsType.Headshot, one);
        Points(3001, StatPointsType.Assist, two);

        Assert.Equal(ends, state.EndMatchOnTimer());
        Assert.Equal(ends, MissionManager.MissionEnded);
        // Only the local player's side can be read here, so for winner 1 this shows just that team
        // 0 did not win.
        if (ends)
            Assert.Equal(winner == 0, MissionManager.MyTeamWon);
    }

    [Fact]
    public void A_tie_at_zero_adds_thirty_seconds_and_a_lead_then_ends_the_match()
    {
        Points(1001, StatPointsType.Kill, 1);
        Points(2001, StatPointsType.Kill, 1);
        Points(3001, StatPointsType.Kill, 1);
        // Short enough to run out within the next check.
        state.matchDuration = 0.01f;

        state.CheckDownedPlayersForMP();
        // The range leaves room for the time of a frame taken off the clock.
        Assert.InRange(state.matchDuration, 29.9f, 30.01f);
        Assert.False(MissionManager.MissionEnded);

        // Breaks the tie: one kill and one headshot make 2 against 1 and 1.
        Points(1001, StatPointsType.Headshot, 1);
        state.matchDuration = 0f;
        state.CheckDownedPlayersForMP();
        Assert.True(MissionManager.MissionEnded);
        Assert.True(MissionManager.MyTeamWon);
    }

    [Fact]
    public void The_kill_limit_ends_the_match_for_the_first_side_to_reach_it_and_the_same_inputs_give_every_side_the_same_winner()
    {
        Points(2001, StatPointsType.Kill, 2);
        state.CheckMatchEnd();
        Assert.False(MissionManager.MissionEnded);

        // Two kills were not enough; the headshot brings the team to 3, which reaches the limit.
        Points(2001, StatPointsType.Headshot, 1);
        state.CheckMatchEnd();
        Assert.True(MissionManager.MissionEnded);
        Assert.False(MissionManager.MyTeamWon);

        // The opponent's client, with the same statistics, names the same winner and counts it as his side's win.
        MissionManager.MissionEnded = false;
        Data.Player.PlayerID = "foe";
        state.CheckMatchEnd();
        Assert.True(MissionManager.MissionEnded);
        Assert.True(MissionManager.MyTeamWon);
    }

    [Fact]
    public void A_kill_by_another_player_counts_on_his_side_through_his_statistics_message()
    {
        // Three points reach the limit, and the match ends with no call to CheckMatchEnd from
        // here, so taking in the statistics runs the check itself.
        stats.SetStats(2001, StatPointsType.Kill, 3);

        Assert.Equal(3, state.CalculateTeamTotalScore()[1]);
        Assert.True(MissionManager.MissionEnded);
        // A view id without an entry is ignored; no entry is created for it.
        stats.LogStats(StatPointsType.Kill, 4242);
        Assert.DoesNotContain(4242, stats.StatPoints.Keys);
    }

    [Fact]
    public void Accuracy_is_kept_after_the_first_shot_and_two_points_in_a_frame_go_out_as_one_total()
    {
        var own = new GameObject("Own player");
        // The view id ties this object to the statistics entry 1001, which LogShot and LogStats
        // write to when no id is given.
        own.AddComponent<Platform.Rooms.PhotonView>().ViewID = 1001;
        own.AddComponent<ClientPlayerSendInfo>();
        ResourceManager.PlayerGameObject = own;
        var entry = stats.StatPoints[1001];
        // Two seconds of frames without a shot: the accuracy must stay 0 even though there are no
        // shots to divide by.
        EngineSandbox.Tick(40, 0.05f);
        Assert.Equal(0, entry.PlayerAccuracy);

        entry.BulletsHit = 7;
        for (var shot = 0; shot < 9; shot++)
            stats.LogShot();
        stats.LogStats(StatPointsType.Kill);
        stats.LogStats(StatPointsType.Kill);
        EngineSandbox.Tick(1, 0.05f);

        // 7 hits in 9 shots are 77.78 percent, cut down to 77 and not rounded up.
        Assert.Equal(77, entry.PlayerAccuracy);
        // Both kills were logged before the single frame, after which the previous total has
        // caught up with the current one at 2. That is below the limit of 3, so the match goes on.
        Assert.Equal((2, 2), (entry.StatPoints[StatPointsType.Kill].CurrentPoints, entry.StatPoints[StatPointsType.Kill].PreviousPoints));
        Assert.False(MissionManager.MissionEnded);
        ResourceManager.PlayerGameObject = null;
    }

    /// <summary>
    /// These values are static or hang on a shared instance and outlive the test, so a verdict or
    /// match left behind would reach the next one.
    /// </summary>
    public void Dispose()
    {
        MissionManager.MissionEnded = false;
        MissionManager.MyTeamWon = false;
        EquipItem.MultiplayerType = MultiplayerType.MatchMaking;
        MultiplayerManager.Instance.CurrentMatch = null;
        MetaData.Config = null;
        ResourceManager.HUDPvPScore = null;
        ResourceManager.PlayersInventoryScripts = null;
        Data.Player = new PlayerDataManager.PlayerData();
        engine.Dispose();
    }
}
