using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace EndToEnd.Tests;

/// <summary>
/// Drop-outs between two game processes in the co-op heist: player 2's link to the room service is cut for 5 s and he
/// comes back as himself, with the master's mission; later, while the drill still runs, player 1's link is cut for good
/// and player 2 carries the mission on as the master. Each program writes its mission state to its log every two seconds of the shared clock.
/// In a second run player 2's link is cut for 15 s and then 30 s, and both play the heist to its end.
/// Player 1 searches first, so he makes the room.
/// </summary>
[Collection(TwoPlayersCollection.Matches)]
public sealed partial class TwoPlayersDropTests(ITestOutputHelper output)
{
    const string Bank = "Scene_Bank_Modern_01";
    const int CoopMission = 636;
    const int StateCompareAfterSeconds = 10, StateTicksTried = 5, StateTickSeconds = 2;
    // The AFK limit of the test rules outlasts the run, so a player holding still in cover is not kicked.
    static readonly string[] Crew = ["--demo", "lobby-crew2", "--pvp-match", Path.Combine(RepositoryPaths.Content, "dev", "pvp_test_match.json")];
    // The heist cut short, with three patrol officers who come once the crew is in the lobby.
    static readonly Dictionary<string, string> DropHeist = new() { [$"missions/mission_{CoopMission}.json"] = "dev/coop_drop_mission.json" };

    [Fact]
    public void A_player_back_from_a_cut_link_has_the_masters_mission_and_carries_it_on_when_the_master_is_cut_for_good()
    {
        using var session = new TwoPlayersSession("drop", DropHeist);
        var first = session.Start(1, "twoplayers_drop_master.json", false, Crew);
        LogWatch.WaitFor(first.DataFolder, "PunMonobehaviourProxy:OnCreatedRoom", HangGuard.Limit);
        var second = session.Start(2, "twoplayers_drop_rejoiner.json", false, Crew);
        TwoPlayersGame[] players = [first, second];
        var joinToStart = TwoPlayersTiming.JoinToStart(players, Bank, HangGuard.Limit);
        TwoPlayersTiming.Finish(session, players, joinToStart, HangGuard.Limit, output);
        var (firstLog, secondLog) = (first.Log, second.Log);

        // Player 2 drops for 5 s and rejoins as the same player, without a second body on either side.
        var cut = Expect(secondLog, "Room link cut while ", 0, "player 2's link was never cut");
        var back = Expect(secondLog, "->OnReconnectedToRoom", cut, "player 2 did not come back into the room after his link was restored");
        foreach (var (game, log) in new[] { (first, firstLog), (second, secondLog) })
            Assert.DoesNotContain("a second character", log[back..]);
        Assert.Contains("no second character", secondLog[back..]);

        // Ten seconds after the rejoin his mission is the master's, field by field, until the master drops.
        var finalCut = Expect(firstLog, "Room link cut while the master", 0, "player 1 was not the master when his link was cut for good");
        var firstStates = States(firstLog[..finalCut]);
        var secondStates = States(secondLog);
        var rejoinTick = secondStates.Keys.Where(t => StateAt(secondLog, t) > back).DefaultIfEmpty(long.MaxValue).Min();
        AssertSameState(firstStates, secondStates, rejoinTick + StateCompareAfterSeconds);

        // With the master gone for good, player 2 is the master and controls the enemies; nothing is spawned twice.
        var gone = Expect(secondLog, $"Match event: player {first.UserId} left", back, "player 2 never saw player 1 leave");
        Assert.True(second.Events.Last(e => e.StartsWith("master ", StringComparison.Ordinal)) == "master " + second.UserId,
            "player 2 did not end as the master after player 1's link was cut for good");
        var spawned = players.SelectMany(p => p.Events).Select(e => SpawnLine().Match(e)).Where(m => m.Success).Select(m => m.Groups[1].Value).ToList();
        Assert.True(spawned.Count > 0, "no enemy was spawned");
        Assert.Equal(spawned.Distinct(), spawned);
        var lastStates = States(secondLog[gone..]).Values.TakeLast(StateTicksTried).ToList();
        Assert.True(lastStates.Count == StateTicksTried, "player 2 wrote no mission state after player 1 left");
        foreach (var state in lastStates)
        {
            var enemies = Names(state["enemies"]);
            Assert.Equal(enemies.Distinct(), enemies);
            Assert.True(enemies.Count.ToString(CultureInfo.InvariantCulture) == state["controlled"],
                $"player 2 controls {state["controlled"]} of the {enemies.Count} enemies left after the takeover");
        }

        // Until the master dropped, both logs name the same kills and the same objectives begun (player 2 plays on
        // alone afterwards), and the service counts no fault. A kill made while player 2 was away reaches him only as
        // the waves' counts of the snapshot, which the mission states above compare. He is away from his cut on,
        // seconds before the service tells player 1 he left: the shared clock's state ticks place the cut in player
        // 1's log, one tick early for a kill still on its way.
        static List<string> Shared(string log) => [.. EventLine().Matches(log).Select(m => m.Groups[1].Value.TrimEnd()).Where(e => e.Contains(" killed by ", StringComparison.Ordinal)
            || e.StartsWith("objective ", StringComparison.Ordinal) && e.EndsWith(" Active", StringComparison.Ordinal))];
        var away = Expect(firstLog, $"Match event: player {second.UserId} left", 0, "player 1 never saw player 2 drop");
        var returned = Expect(firstLog, $"Match event: player {second.UserId} entered", away, "player 1 never saw player 2 come back");
        var tickBeforeCut = secondStates.Keys.Where(t => StateAt(secondLog, t) < cut).DefaultIfEmpty(long.MinValue).Max() - StateTickSeconds;
        var cutInFirstLog = firstStates.Keys.Where(t => t <= tickBeforeCut).Select(t => StateAt(firstLog, t)).DefaultIfEmpty(0).Max();
        var awayFrom = Math.Min(away, cutInFirstLog);
        List<string> together = [.. Shared(firstLog[..awayFrom]), .. Shared(firstLog[awayFrom..returned]).Where(e => !e.Contains(" killed by ", StringComparison.Ordinal)),
            .. Shared(firstLog[returned..finalCut])];
        var carriedOn = Shared(secondLog);
        Assert.True(carriedOn.Take(together.Count).SequenceEqual(together),
            $"player 2's kills and objectives do not begin with player 1's before his drop:\nplayer 1: {string.Join(", ", together)}\nplayer 2: {string.Join(", ", carriedOn)}");
        TwoPlayersTiming.AssertNoFaults(session, players);
    }

    // Player 2's link is cut for 15 s and, once he is back, for 30 s; both outages end inside the room's hold of his
    // seat, so he rejoins each time and the crew plays the cut-short heist to the van and the end screen.
    [Fact]
    public void A_player_cut_for_fifteen_and_then_thirty_seconds_rejoins_each_time_and_both_finish_the_heist_credited_once()
    {
        using var session = new TwoPlayersSession("drop-long", DropHeist);
        var first = session.Start(1, "twoplayers_drop_long_master.json", false, Crew);
        LogWatch.WaitFor(first.DataFolder, "PunMonobehaviourProxy:OnCreatedRoom", HangGuard.Limit);
        var second = session.Start(2, "twoplayers_drop_long.json", false, Crew);
        TwoPlayersGame[] players = [first, second];
        var joinToStart = TwoPlayersTiming.JoinToStart(players, Bank, HangGuard.Limit);
        TwoPlayersTiming.Finish(session, players, joinToStart, HangGuard.Limit, output);

        var log = second.Log;
        var at = 0;
        foreach (var outage in new[] { "15 s", "30 s" })
        {
            at = Expect(log, "Room link cut while ", at, $"player 2's link was not cut for {outage}");
            at = Expect(log, "->OnReconnectedToRoom", at, $"player 2 did not come back into the room after his {outage} outage");
        }
        Assert.DoesNotContain("OnReconectToRoomFailed", log);
        var crew = string.Join(", ", players.Select(p => p.UserId).Order(StringComparer.Ordinal));
        var finished = players.Select(p => p.Events.Where(e => e.StartsWith("sends MISSION_FINISHED", StringComparison.Ordinal)).ToList()).ToList();
        foreach (var (game, sent) in players.Zip(finished))
        {
            Assert.True(sent.Count == 1 && sent[0].EndsWith(", success", StringComparison.Ordinal),
                $"{game.Name} reported the heist as: {string.Join(" / ", sent)}");
            Assert.Contains("end screen lists " + crew, game.Events);
            Assert.Contains("returns to the menu", game.Events);
        }
        Assert.Equal(finished[0], finished[1]);
        TwoPlayersTiming.AssertNoFaults(session, players);
    }

    static int Expect(string log, string text, int after, string failure)
    {
        var at = log.IndexOf(text, after, StringComparison.Ordinal);
        Assert.True(at >= 0, $"{failure} (no \"{text}\" in the log):\n{(log.Length > 6000 ? log[^6000..] : log)}");
        return at;
    }

    // Each "Mission state at T: name=value | ..." line of the log by its time, as its fields.
    static SortedDictionary<long, Dictionary<string, string>> States(string log) => new(StateLine().Matches(log).ToDictionary(
        m => long.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture),
        m => m.Groups[2].Value.TrimEnd().Split(" | ").Select(f => f.Split('=', 2)).ToDictionary(f => f[0], f => f.Length > 1 ? f[1] : "")));

    static int StateAt(string log, long tick) => log.IndexOf($"Mission state at {tick}:", StringComparison.Ordinal);

    // "NAME@VIEW:HEALTH, ..." (names hold commas too) as the names.
    static List<string> Names(string enemies) => [.. EnemyEntry().Matches(enemies).Select(m => m.Groups[1].Value)];

    // The rejoiner matches the master at one of the first ticks from the given time: a change on its way between the
    // two may stand in a tick or two on a busy machine. Whole numbers may differ by one (health crosses the wire as a
    // percentage); who carries a bag and which enemies this program controls are its own view.
    static void AssertSameState(SortedDictionary<long, Dictionary<string, string>> master, SortedDictionary<long, Dictionary<string, string>> rejoiner, long from)
    {
        var ticks = master.Keys.Intersect(rejoiner.Keys).Where(t => t >= from).Take(StateTicksTried).ToList();
        Assert.True(ticks.Count > 0, $"no mission state of both players from {from} on");
        var mismatches = new List<string>();
        foreach (var tick in ticks)
        {
            var differing = master[tick].Keys.Union(rejoiner[tick].Keys).Where(f => f is not ("bags" or "controlled")
                && !SameField(master[tick].GetValueOrDefault(f, "?"), rejoiner[tick].GetValueOrDefault(f, "?"))).ToList();
            if (differing.Count == 0)
                return;
            mismatches.AddRange(differing.Select(f => $"at {tick} {f}: master {master[tick].GetValueOrDefault(f)} / rejoined {rejoiner[tick].GetValueOrDefault(f)}"));
        }
        Assert.Fail("the rejoined player's mission differs from the master's:\n" + string.Join("\n", mismatches));
    }

    static bool SameField(string a, string b)
    {
        var (left, right) = (Number().Split(a), Number().Split(b));
        var (leftNumbers, rightNumbers) = (Number().Matches(a), Number().Matches(b));
        return left.SequenceEqual(right) && leftNumbers.Count == rightNumbers.Count
            && leftNumbers.Zip(rightNumbers).All(p => Math.Abs(long.Parse(p.First.Value, CultureInfo.InvariantCulture) - long.Parse(p.Second.Value, CultureInfo.InvariantCulture)) <= 1);
    }

    [GeneratedRegex(@"Match event: ([^\r\n]*)")]
    private static partial Regex EventLine();

    [GeneratedRegex(@"Mission state at (\d+): ([^\r\n]*)")]
    private static partial Regex StateLine();

    [GeneratedRegex(@"^enemy (.+) spawned, view \d+$")]
    private static partial Regex SpawnLine();

    [GeneratedRegex(@"(?:^|, )(.+?)@\d+:\d+(?=, |$)")]
    private static partial Regex EnemyEntry();

    [GeneratedRegex(@"-?\d+")]
    private static partial Regex Number();
}
