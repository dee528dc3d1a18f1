using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace EndToEnd.Tests;

/// <summary>
/// Two game processes against the backend and the room service running on their own play the co-op heist: both
/// search for a crew of two at the same instant and meet through the backend's matchmaking, count down in the lobby
/// and play the bank together to the end screen and back to the menu.
/// </summary>
[Collection(TwoPlayersCollection.CoopHeists)]
public sealed partial class TwoPlayersCoopTests(ITestOutputHelper output)
{
    const string Bank = "Scene_Bank_Modern_01";
    const int CoopMission = 636;
    static readonly string[] Crew = ["--demo", "lobby-crew2"];
    // The heist cut short for the run's time: one deposit box with one jam, then three SWAT officers to hold off in the
    // vault room before the van, and no guards or police. A player who
    // reaches the lobby after the crew's wait still gets the drilling, so his copy knows the drill's jam.
    static readonly Dictionary<string, string> ShortHeist = new() { [$"missions/mission_{CoopMission}.json"] = "dev/coop_test_mission.json" };

    [Fact]
    public void Two_players_searching_at_once_meet_in_one_room_and_play_the_co_op_heist_to_the_end()
    {
        using var session = new TwoPlayersSession("coop", ShortHeist);
        var players = new[] { session.Start(1, "twoplayers_coop.json", false, Crew), session.Start(2, "twoplayers_coop.json", false, Crew) };
        var joinToStart = TwoPlayersTiming.JoinToStart(players, Bank, HangGuard.Limit);
        TwoPlayersTiming.Finish(session, players, joinToStart, HangGuard.Limit, output);

        var creators = players.Where(p => p.Log.Contains("PunMonobehaviourProxy:OnCreatedRoom", StringComparison.Ordinal)).ToList();
        Assert.True(creators.Count == 1, $"{creators.Count} of the two players created a room; the search should have put them in one");
        var master = creators[0];
        foreach (var game in players)
        {
            var events = game.Events;
            string[] lobby =
            [
                "joined the room, master " + master.UserId, $"mission id {CoopMission} from the master", $"room data for mission {CoopMission}",
                "lobby count 5", "lobby count 4", "lobby count 3", "lobby count 2", "lobby count 1", "lobby count 0",
                "starts the match in " + Bank, "loaded " + Bank,
            ];
            Assert.Equal(lobby, events.Where(lobby.Contains));
            Assert.True(events.Any(e => BagAtTheEscape().Match(e) is { Success: true } m && long.Parse(m.Groups[1].Value) > 0),
                $"{game.Name} did not reach the escape with loot in the bag:\n{string.Join("\n", events)}");
        }
        // One drills, the other covers; the drill jams and the other restarts it: each player's copy sees every step once.
        string[] drill = ["drill placed on DrillButton", "drill jammed on DrillButton", "drill restarted on DrillButton"];
        foreach (var game in players)
            Assert.True(drill.SequenceEqual(game.Events.Where(drill.Contains)),
                $"{game.Name} saw the drill as: {string.Join(" / ", game.Events.Where(drill.Contains))}");
        AssertDownedPlayersAreRevived(players);
        // Both report the result for the same room, both end screens list both players, both go back to the menu.
        var finished = players.Select(p => p.Events.SingleOrDefault(e => e.StartsWith("sends MISSION_FINISHED", StringComparison.Ordinal))).ToList();
        Assert.All(finished, f => Assert.EndsWith(", success", f ?? "(none)"));
        Assert.Equal(finished[0], finished[1]);
        var crew = string.Join(", ", players.Select(p => p.UserId).Order(StringComparer.Ordinal));
        foreach (var game in players)
        {
            Assert.Contains("end screen lists " + crew, game.Events);
            Assert.Contains("returns to the menu", game.Events);
        }
        TwoPlayersTiming.AssertNoFaults(session, players);
    }

    [Fact]
    public void Two_windows_side_by_side_play_the_co_op_heist_to_the_end_and_keep_their_screenshots()
    {
        // The stand needs the last SWAT officer to down one of the crew and the other to be up to revive him, which the
        // fight does not always give: nobody down, or both down at once.
        var (session, players) = TwoPlayersReplay.Play("coop-windows", ShortHeist, PlayInWindows, NoStand);
        using var _ = session;

        // The windows draw only shortly before each screenshot, so the heist plays to the end within the end-to-end time.
        AssertDownedPlayersAreRevived(players);
        var crew = string.Join(", ", players.Select(p => p.UserId).Order(StringComparer.Ordinal));
        foreach (var game in players)
        {
            Assert.Contains("end screen lists " + crew, game.Events);
            foreach (var shot in new[] { "lobby", "countdown", "drill", "downed", "revive", "stage", "end", "stats" })
                Assert.True(File.Exists(Path.Combine(session.Results, game.Name, shot + ".png")), $"{game.Name} took no {shot} screenshot");
            // The statistics page the player looked at credits the drill and the revive, which the script makes sure of;
            // the crew's shared fire makes an assist likely, but the two programs' timing can still give every kill whole.
            var counts = game.Events.Select(e => RowCounts().Match(e)).Where(m => m.Success).ToList();
            Assert.True(counts.Count == 2, $"{game.Name}'s statistics page has {counts.Count} rows:\n{string.Join("\n", game.Events)}");
            foreach (var column in new[] { "DrillStart", "Revive" })
                Assert.True(counts.Sum(m => Count(m, column)) > 0, $"{game.Name}'s statistics page shows no {column}: {string.Join(" / ", counts.Select(m => m.Value))}");
            var screens = Directory.CreateDirectory(Path.Combine(RepositoryPaths.Root, "TestResults", "screens", nameof(TwoPlayersCoopTests))).FullName;
            File.Copy(Path.Combine(session.Results, game.Name, "stats.png"), Path.Combine(screens, game.Name + "-stats.png"), true);
            // The crew at the drill and each one's end screen belong with the other looks of the game.
            var looks = Directory.CreateDirectory(Path.Combine(RepositoryPaths.Root, "TestResults", "screens", "look")).FullName;
            foreach (var shot in new[] { "drill", "end" })
                File.Copy(Path.Combine(session.Results, game.Name, shot + ".png"), Path.Combine(looks, $"coop-{shot}-{game.Name}.png"), true);
        }
        // The first player's won heist gives the end screen's look as well.
        foreach (var (look, shot) in new[] { ("coop-drill", "drill"), ("end-screen", "end") })
            LookGallery.Keep(look, Path.Combine(session.Results, players[0].Name, shot + ".png"));
        TwoPlayersTiming.AssertNoFaults(session, players);
    }

    TwoPlayersGame[] PlayInWindows(TwoPlayersSession session)
    {
        var players = new[] { session.Start(1, "twoplayers_coop_windows.json", true, Crew), session.Start(2, "twoplayers_coop_windows.json", true, Crew) };
        var joinToStart = TwoPlayersTiming.JoinToStart(players, Bank, HangGuard.Limit);
        TwoPlayersTiming.Finish(session, players, joinToStart, HangGuard.Limit, output);
        return players;
    }

    static string? NoStand(IReadOnlyList<TwoPlayersGame> players)
    {
        var downs = players[0].Events.Where(e => Downed().IsMatch(e)).ToList();
        if (downs.Count == 0)
            return "nobody was downed:\n" + string.Join("\n", players[0].Events);
        // Down one after the other with no revive between: the whole crew fell.
        var steps = players[0].Events.Where(e => DownOrRevived().IsMatch(e)).ToList();
        return steps.Zip(steps.Skip(1)).Any(pair => Downed().IsMatch(pair.First) && Downed().IsMatch(pair.Second))
            ? "the whole crew was downed: " + string.Join(" / ", steps)
            : null;
    }

    // The last SWAT officer downs one of the crew (the script stands both in the open for him) and the other gets him
    // up through his revive button. The fight goes on, so the other may fall too: both copies see the same downs
    // and revives, each down is followed by that player's revive, and nobody is left down.
    static void AssertDownedPlayersAreRevived(IReadOnlyList<TwoPlayersGame> players)
    {
        var seen = players.Select(p => p.Events.Where(e => DownOrRevived().IsMatch(e)).ToList()).ToList();
        for (var p = 0; p < players.Count; p++)
        {
            var steps = string.Join(" / ", seen[p]);
            Assert.True(seen[p].SequenceEqual(seen[0]), $"{players[p].Name} saw the downs and revives as: {steps}; {players[0].Name} as: {string.Join(" / ", seen[0])}");
            for (var i = 0; i < seen[p].Count; i += 2)
                Assert.True(Downed().Match(seen[p][i]) is { Success: true } down && i + 1 < seen[p].Count && seen[p][i + 1] == $"player view {down.Groups[1].Value} revived",
                    $"{players[p].Name} saw a down not followed by that player's revive: {steps}");
        }
    }

    static int Count(Match row, string column) => int.Parse(Regex.Match(row.Groups[1].Value, $@"\b{column} (\d+)").Groups[1].Value);

    [GeneratedRegex(@"^end screen counts \S+: (.*)$")]
    private static partial Regex RowCounts();

    [GeneratedRegex(@"^player view (\d+) downed$")]
    private static partial Regex Downed();

    [GeneratedRegex(@"^player view \d+ (downed|revived)$")]
    private static partial Regex DownOrRevived();

    [GeneratedRegex(@"^player view \d+ reaches the escape with a bag of (\d+)$")]
    private static partial Regex BagAtTheEscape();
}
