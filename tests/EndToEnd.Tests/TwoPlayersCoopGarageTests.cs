using System.Text.RegularExpressions;

namespace EndToEnd.Tests;

/// <summary>
/// Two game processes play the whole co-op parking garage heist together, as the co-op bank is played: the backend
/// offers the garage as the first co-op mission, so the crew's search opens a room for it; the crew meets on the deck,
/// robs the takings, holds off SWAT and gets to the getaway car.
/// </summary>
[Collection(TwoPlayersCollection.CoopHeists)]
public sealed partial class TwoPlayersCoopGarageTests
{
    const string Garage = "Scene_ParkingGarage_02";
    const int CoopGarage = 672;
    static readonly string[] Crew = ["--demo", "lobby-crew2"];
    static readonly Dictionary<string, string> GarageFirst = new() { ["config/mission_lists.json"] = "dev/coop_garage_lists.json" };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_players_play_the_co_op_garage_from_the_crews_meeting_to_the_getaway_car(bool windows)
    {
        var name = windows ? "coop-garage-windows" : "coop-garage";
        var (session, players) = TwoPlayersReplay.Play(name, GarageFirst, s => PlayTheHeist(s, windows), Lost);
        using (session)
            AssertPlayedThrough(session, players, windows);
    }

    static TwoPlayersGame[] PlayTheHeist(TwoPlayersSession session, bool windows)
    {
        var players = new[] { session.Start(1, "twoplayers_coop_garage.json", windows, Crew), session.Start(2, "twoplayers_coop_garage.json", windows, Crew) };
        TwoPlayersTiming.JoinToStart(players, Garage, HangGuard.Limit);
        foreach (var game in players)
            game.WaitForExit(HangGuard.Limit);
        return players;
    }

    // A lost heist ends both scripts at once; the script's own line, the last, names the step it stopped at.
    static string? Lost(TwoPlayersGame[] players) =>
        players.Select(game => LostHeist().Matches(game.Log).LastOrDefault() is { } lost ? $"{game.Name}: {lost.Value}\n{string.Join("\n", game.Events)}" : null)
            .FirstOrDefault(story => story is not null);

    static void AssertPlayedThrough(TwoPlayersSession session, TwoPlayersGame[] players, bool windows)
    {
        var crew = string.Join(", ", players.Select(p => p.UserId).Order(StringComparer.Ordinal));
        foreach (var game in players)
        {
            var events = game.Events;
            string[] start = [$"mission id {CoopGarage} from the master", $"room data for mission {CoopGarage}", "starts the match in " + Garage, "loaded " + Garage];
            Assert.Equal(start, events.Where(start.Contains));
            Assert.True(events.Any(e => BagAtTheEscape().Match(e) is { Success: true } m && long.Parse(m.Groups[1].Value) > 0),
                $"{game.Name} did not reach the getaway car with the takings in the bag:\n{string.Join("\n", events)}");
            Assert.Contains("end screen lists " + crew, events);
            Assert.Contains("returns to the menu", events);
        }
        var finished = players.Select(p => p.Events.SingleOrDefault(e => e.StartsWith("sends MISSION_FINISHED", StringComparison.Ordinal))).ToList();
        Assert.All(finished, f => Assert.EndsWith(", success", f ?? "(none)"));
        Assert.Equal(finished[0], finished[1]);
        if (windows)
        {
            var screens = Directory.CreateDirectory(Path.Combine(RepositoryPaths.Root, "TestResults", "screens", "levels")).FullName;
            foreach (var shot in new[] { "deck", "fight", "stage", "end" })
                File.Copy(Path.Combine(session.Results, players[0].Name, shot + ".png"), Path.Combine(screens, $"garage-coop-{shot}.png"), true);
        }
        TwoPlayersTiming.AssertNoFaults(session, players);
    }

    [GeneratedRegex(@"^player view \d+ reaches the escape with a bag of (\d+)$")]
    private static partial Regex BagAtTheEscape();

    [GeneratedRegex(@"the crew lost the heist .*")]
    private static partial Regex LostHeist();
}
