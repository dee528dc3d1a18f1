namespace EndToEnd.Tests;

/// <summary>
/// Two newcomers become friends and play the co-op bank together from one invitation, in two windows against one
/// backend and room service: player 1 finds player 2 by name and sends a friend request, player 2 accepts it from its
/// notice; player 1 opens the friends match's lobby from the crime map and invites his new friend from the lobby's
/// invite list; player 2 joins that room from the invitation's notice. The room, of two seats (the script's
/// "crewOfTwo"), counts down and both play the bank to the end screen and back to the menu. Both windows are
/// screenshot at each step under TestResults/screens/invited-coop/.
/// </summary>
[Collection(TwoPlayersCollection.Social)]
public sealed class TwoPlayersInvitedCoopTests
{
    const string Bank = "Scene_Bank_Modern_01";
    const int CoopMission = 636;
    // The heist cut short for the run's time, as the co-op story plays it.
    static readonly Dictionary<string, string> ShortHeist = new() { [$"missions/mission_{CoopMission}.json"] = "dev/coop_test_mission.json" };

    [Fact]
    public async Task Friends_made_in_two_programs_play_the_co_op_bank_together_from_one_invitation_to_the_end()
    {
        using var session = new TwoPlayersSession("invited-coop", ShortHeist);
        var story = new TwoNewcomers(session, "invited-coop");
        var (inviter, friend) = await story.StartAsync("FriendsListButton");
        // Both play the heist alike once they are in the lobby: the co-op player's hands, the countdown, the drill,
        // the end stage's tap and the end screen, each waited for.
        string[] Heist(string player, float from) =>
        [
            $$"""{ "at": {{from}}, "player": "coop" }""",
            // The countdown's text takes no pointer, so a key (the reload's, harmless in the lobby) waits for it.
            $$"""{ "at": {{from + 0.5f}}, "key": "R", "hold": 0.05, "waitFor": "CountDown", "wait": 120 }""",
            $$"""{ "at": {{from + 1.5f}}, "screenshot": {{story.Shot(player + "-countdown")}} }""",
            $$"""{ "at": {{from + 20}}, "waitFor": "Props_Drill004", "wait": 90, "screenshot": {{story.Shot(player + "-drill")}} }""",
            $$"""{ "at": {{from + 30}}, "waitFor": "EndMissionMVPStage", "wait": 240, "screenshot": {{story.Shot(player + "-stage")}} }""",
            $$"""{ "at": {{from + 33.5f}}, "touch": [480, 270], "hold": 0.1 }""",
            $$"""{ "at": {{from + 34}}, "waitFor": "EndMissionV2/Buttons/Continue", "wait": 90, "screenshot": {{story.Shot(player + "-end")}} }""",
        ];

        var a = session.Start(1, story.Script("inviter", 150,
        [
            .. FriendInviteSteps.Befriend(story),
            """{ "at": 12.5, "switch": "crewOfTwo", "hold": 120 }""",
            .. FriendInviteSteps.InviteFromLobby(story),
            .. Heist("player1", 30),
        ]), window: true);
        var b = session.Start(2, story.Script("invited", 130,
            [.. FriendInviteSteps.AcceptFriend(story), .. FriendInviteSteps.JoinByInvitation(story), .. Heist("player2", 11)]), window: true);
        foreach (var game in new[] { a, b })
            game.WaitForExit(HangGuard.Limit);

        foreach (var game in new[] { a, b })
            Assert.DoesNotContain("did not come within", game.Log, StringComparison.Ordinal);
        Assert.Contains("RPC: FRIEND_REQUEST_SEND", a.Log, StringComparison.Ordinal);
        Assert.Contains("RPC: FRIEND_REQUEST_ACCEPT", b.Log, StringComparison.Ordinal);
        Assert.Contains("RPC: FRIEND_INVITE_TO_GAME", a.Log, StringComparison.Ordinal);
        var crew = string.Join(", ", new[] { inviter, friend }.Order(StringComparer.Ordinal));
        foreach (var game in new[] { a, b })
        {
            // The room is the inviter's, reached through the invitation and not through the public search.
            Assert.DoesNotContain("RPC: MATCHMAKING_REQUEST", game.Log, StringComparison.Ordinal);
            string[] match =
            [
                "joined the room, master " + inviter, $"mission id {CoopMission} from the master", $"room data for mission {CoopMission}",
                "lobby count 5", "lobby count 0", "starts the match in " + Bank, "loaded " + Bank, "end screen lists " + crew, "returns to the menu",
            ];
            Assert.Equal(match, game.Events.Where(match.Contains));
        }
        var finished = new[] { a, b }.Select(p => p.Events.SingleOrDefault(e => e.StartsWith("sends MISSION_FINISHED", StringComparison.Ordinal))).ToList();
        Assert.All(finished, f => Assert.EndsWith(", success", f ?? "(none)"));
        Assert.Equal(finished[0], finished[1]);
        TwoPlayersTiming.AssertNoFaults(session, [a, b]);
    }
}
