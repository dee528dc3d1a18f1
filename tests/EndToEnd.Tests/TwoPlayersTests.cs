using Xunit.Abstractions;

namespace EndToEnd.Tests;

/// <summary>
/// Two game processes against the backend and the room service running on their own: the lobby's PvP start for
/// two, through the countdown into the PvP yard, and a match of one against one to its end, headless and in two
/// windows side by side. Player 1 searches first, so he makes the room and is its master; player 2 finds it.
/// </summary>
[Collection(TwoPlayersCollection.Matches)]
public sealed partial class TwoPlayersTests(ITestOutputHelper output)
{
    const string Yard = "Scene_PvP_Yard_01";
    static readonly string[] PvP = ["--demo", "lobby-pvp", "--pvp-match", Path.Combine(RepositoryPaths.Content, "dev", "pvp_test_match.json")];

    [Fact]
    public void Only_the_master_asks_for_the_mission_and_both_players_count_down_from_five_into_the_pvp_yard()
    {
        using var session = new TwoPlayersSession("lobby");
        var (master, other) = StartPair(session, "twoplayers_lobby.json", window: false);
        var joinToStart = TwoPlayersTiming.JoinToStart([master, other], Yard, HangGuard.Limit);
        TwoPlayersTiming.Finish(session, [master, other], joinToStart, HangGuard.Limit, output);

        Assert.Equal(["asks GET_MP_MISSION_ID", "raises event 40 mission 700"], master.Events.Where(MasterOnly));
        Assert.DoesNotContain(other.Events, MasterOnly);
        foreach (var game in new[] { master, other })
        {
            // The team-mates' loadouts ("PDL") may come in before or after the room data, but before the count.
            var events = game.Events.Where(e => !MasterOnly(e) && !e.StartsWith("player ", StringComparison.Ordinal) && !e.StartsWith("master ", StringComparison.Ordinal)).ToList();
            Assert.InRange(events.IndexOf("ready PDL"), 0, events.IndexOf("lobby count 5"));
            events.Remove("ready PDL");
            string[] steps = LobbySteps(master.UserId);
            Assert.Equal(steps, events.Take(steps.Length));
        }
        TwoPlayersTiming.AssertNoFaults(session, [master, other]);
    }

    // Every player's own steps from the join to the scene, in order.
    static string[] LobbySteps(string masterId) =>
    [
        "joined the room, master " + masterId, "mission id 700 from the master", "room data for mission 700", "ready MDL",
        "lobby count 5", "lobby count 4", "lobby count 3", "lobby count 2", "lobby count 1", "lobby count 0",
        "starts the match in " + Yard, "loaded " + Yard, "ready SL",
    ];

    static bool MasterOnly(string e) => e.StartsWith("asks GET_MP_MISSION_ID", StringComparison.Ordinal) || e.StartsWith("raises event 40", StringComparison.Ordinal);

    [Fact]
    public void A_pvp_match_of_one_against_one_shows_the_same_deaths_scores_and_end_on_both_sides()
    {
        using var session = new TwoPlayersSession("pvp");
        var (master, other) = StartPair(session, "twoplayers_pvp.json", window: false);
        var joinToStart = TwoPlayersTiming.JoinToStart([master, other], Yard, HangGuard.Limit);
        TwoPlayersTiming.Finish(session, [master, other], joinToStart, HangGuard.Limit, output);
        AssertSameMatch(session, master, other);
    }

    [Fact]
    public void Two_windows_side_by_side_play_the_pvp_match_and_keep_their_screenshots()
    {
        using var session = new TwoPlayersSession("pvp-windows");
        var (master, other) = StartPair(session, "twoplayers_pvp_windows.json", window: true);
        var joinToStart = TwoPlayersTiming.JoinToStart([master, other], Yard, HangGuard.Limit);
        TwoPlayersTiming.Finish(session, [master, other], joinToStart, HangGuard.Limit, output);
        AssertSameMatch(session, master, other);
        foreach (var game in new[] { master, other })
            foreach (var shot in new[] { "lobby", "countdown", "respawn", "yard", "fight", "end" })
                Assert.True(File.Exists(Path.Combine(session.Results, game.Name, shot + ".png")), $"{game.Name} took no {shot} screenshot");
        LookGallery.Keep("pvp-yard", Path.Combine(session.Results, master.Name, "yard.png"));
    }

    // Both clients name the same deaths, scores and end, in the same order, and each respawn on both sides.
    static void AssertSameMatch(TwoPlayersSession session, TwoPlayersGame master, TwoPlayersGame other)
    {
        static List<string> Match(TwoPlayersGame game) => [.. game.Events.Where(e => e.Contains(" killed by ", StringComparison.Ordinal)
            || e.StartsWith("score ", StringComparison.Ordinal) || e.StartsWith("the match ends", StringComparison.Ordinal))];
        foreach (var game in new[] { master, other })
        {
            Assert.Contains("ready SL", game.Events);
            Assert.True(game.Events.Any(e => e.Contains(" killed by view ", StringComparison.Ordinal)), $"{game.Name} logged no kill from a shot");
            Assert.True(game.Events.Any(e => e.StartsWith("the match ends, side ", StringComparison.Ordinal)), $"{game.Name} logged no match end with a winner");
        }
        Assert.Equal(Match(master), Match(other));
        Assert.Equal(master.Events.Count(e => e.EndsWith(" back", StringComparison.Ordinal)), other.Events.Count(e => e.EndsWith(" back", StringComparison.Ordinal)));
        TwoPlayersSession.AssertOneWinner(master, other);
        TwoPlayersTiming.AssertNoFaults(session, [master, other]);
    }

    (TwoPlayersGame Master, TwoPlayersGame Other) StartPair(TwoPlayersSession session, string script, bool window)
    {
        var master = session.Start(1, script, window, PvP);
        LogWatch.WaitFor(master.DataFolder, "PunMonobehaviourProxy:OnCreatedRoom", HangGuard.Limit);
        var other = session.Start(2, script, window, PvP);
        return (master, other);
    }
}
