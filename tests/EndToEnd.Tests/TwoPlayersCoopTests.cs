using Xunit.Abstractions;

namespace EndToEnd.Tests;

/// <summary>
/// Two game processes against the backend and the room service running on their own play the co-op heist: both
/// search for a crew of two at the same instant and meet through the backend's matchmaking, count down in the lobby
/// and play the bank together to the end screen and back to the menu.
/// </summary>
public sealed class TwoPlayersCoopTests(ITestOutputHelper output)
{
    static readonly TimeSpan RunTimeout = TimeSpan.FromMinutes(4);
    static readonly TimeSpan RoomTimeout = TimeSpan.FromSeconds(90);
    const string Bank = "Scene_Bank_Modern_01";
    const int CoopMission = 636;
    static readonly string[] Crew = ["--demo", "lobby-crew2"];
    // The heist cut short for the run's time: one deposit box with one jam, and no guards or police.
    static readonly Dictionary<string, string> ShortHeist = new() { [$"missions/mission_{CoopMission}.json"] = "dev/coop_test_mission.json" };

    [Fact]
    public void Two_players_searching_at_once_meet_in_one_room_and_play_the_co_op_heist_to_the_end()
    {
        using var session = new TwoPlayersSession("coop", ShortHeist);
        var players = new[] { session.Start(1, "twoplayers_coop.json", false, Crew), session.Start(2, "twoplayers_coop.json", false, Crew) };
        var joinToStart = TwoPlayersTiming.JoinToStart(players, Bank, RoomTimeout);
        TwoPlayersTiming.Finish(session, players, joinToStart, RunTimeout, output);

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
        }
        TwoPlayersTiming.AssertNoFaults(session, players);
    }
}
