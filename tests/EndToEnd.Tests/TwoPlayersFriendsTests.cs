namespace EndToEnd.Tests;

/// <summary>
/// Two newcomers become friends, in two windows against one backend and room service: after their first starts the
/// backend holds both, under their names, at the region where multiplayer (and with it the friend request) opens;
/// player 1 finds player 2 by name and sends a friend request, player 2 accepts it from its notice, and both friends
/// lists then name the other (the scripts wait for those rows). Player 1 then opens a diamond match's lobby from the
/// crime map, ticks his new friend in the invite list and invites him; player 2 joins that room from the invite's
/// notice, and both lobbies hold the two. Both windows are screenshot at each step under TestResults/screens/invites/.
/// </summary>
[Collection(TwoPlayersCollection.Social)]
public sealed class TwoPlayersFriendsTests
{
    [Fact]
    public async Task A_friend_request_accepted_from_its_notice_makes_friends_and_a_heist_invite_accepted_from_its_notice_joins_the_inviters_room()
    {
        using var session = new TwoPlayersSession("friends");
        var story = new TwoNewcomers(session, "invites");
        var (inviter, _) = await story.StartAsync("FriendsListButton");

        var a = session.Start(1, story.Script("requester", 46,
        [
            .. FriendInviteSteps.Befriend(story),
            .. FriendInviteSteps.InviteFromLobby(story),
            $$"""{ "at": 44, "screenshot": {{story.Shot("player1-5-lobby-crew")}} }""",
        ]), window: true);
        var b = session.Start(2, story.Script("accepter", 24,
        [
            .. FriendInviteSteps.AcceptFriend(story),
            .. FriendInviteSteps.JoinByInvitation(story),
            $$"""{ "at": 20, "screenshot": {{story.Shot("player2-4-lobby-crew")}} }""",
        ]), window: true);
        foreach (var game in new[] { a, b })
            game.WaitForExit(HangGuard.Limit);

        foreach (var game in new[] { a, b })
            Assert.DoesNotContain("did not come within", game.Log, StringComparison.Ordinal);
        Assert.Contains("RPC: FRIEND_REQUEST_SEND", a.Log, StringComparison.Ordinal);
        Assert.Contains("RPC: FRIEND_REQUEST_ACCEPT", b.Log, StringComparison.Ordinal);
        Assert.Contains("RPC: FRIEND_INVITE_TO_GAME", a.Log, StringComparison.Ordinal);
        foreach (var game in new[] { a, b })
            Assert.Contains("joined the room, master " + inviter, game.Events);
    }
}
