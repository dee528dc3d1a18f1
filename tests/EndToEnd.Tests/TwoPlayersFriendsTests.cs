using System.Text.Json;
using System.Text.Json.Nodes;
using BackendServer.Storage;

namespace EndToEnd.Tests;

/// <summary>
/// Two newcomers become friends, in two windows against one backend and room service: after their first starts the
/// backend holds both, under their names, at the region where multiplayer (and with it the friend request) opens;
/// player 1 finds player 2 by name and sends a friend request, player 2 accepts it from its notice, and both friends
/// lists then name the other (the scripts wait for those rows). Player 1 then opens a diamond match's lobby from the
/// crime map, ticks his new friend in the invite list and invites him; player 2 joins that room from the invite's
/// notice, and both lobbies hold the two. Both windows are screenshot at each step under TestResults/screens/invites/.
/// </summary>
[Collection(TwoPlayersCollection.Name)]
public sealed class TwoPlayersFriendsTests
{
    static readonly string Screens = Directory.CreateDirectory(Path.Combine(RepositoryPaths.Root, "TestResults", "screens", "invites")).FullName;

    [Fact]
    public async Task A_friend_request_accepted_from_its_notice_makes_friends_and_a_heist_invite_accepted_from_its_notice_joins_the_inviters_room()
    {
        using var session = new TwoPlayersSession("friends");
        var folder = Directory.CreateTempSubdirectory("heist-friends-").FullName;
        string Script(string name, float duration, params string[] events)
        {
            var path = Path.Combine(folder, name + ".json");
            File.WriteAllText(path, $$"""{ "step": 0.033, "seed": 1, "duration": {{duration}}, "drawBefore": 1, "realTime": true, "events": [{{string.Join(",", events)}}] }""");
            return path;
        }
        string Shot(string name) => JsonSerializer.Serialize(Path.Combine(Screens, name + ".png"));

        var firstStarts = new[] { 1, 2 }.Select(number => session.Start(number, Script($"first{number}", 12,
            [.. TutorialSkip.Events, $$"""{ "at": 8, "waitFor": "FriendsListButton", "wait": 120, "screenshot": {{Shot($"player{number}-0-safehouse")}} }"""]), window: true)).ToList();
        foreach (var game in firstStarts)
            game.WaitForExit(HangGuard.Limit);
        var (inviter, friend) = (firstStarts[0].UserId, firstStarts[1].UserId);
        const string friendName = "Sasha Kern";
        await session.SeedBackendAsync(async store =>
        {
            foreach (var (account, name) in new[] { (inviter, "Robin Vale"), (friend, friendName) })
            {
                var profile = JsonNode.Parse((await store.ReadDocumentAsync(account, "player", "profile", CancellationToken.None))!.Value)!;
                profile["Region"] = 2;
                profile["DisplayName"] = name;
                Assert.True(await store.ClaimDisplayNameAsync(account, name, CancellationToken.None));
                await store.WriteDocumentAsync(account, "player", "profile", profile.ToJsonString(), CancellationToken.None);
            }
        });

        var a = session.Start(1, Script("requester", 46,
            """{ "at": 0.5, "click": "FriendsListButton", "waitFor": "FriendsListButton", "wait": 120 }""",
            """{ "at": 2, "click": "SearchName", "waitFor": "SearchName", "wait": 10 }""",
            $$"""{ "at": 2.5, "text": {{JsonSerializer.Serialize(friendName)}} }""",
            """{ "at": 3, "click": "SearchButton" }""",
            $$"""{ "at": 5, "waitFor": {{JsonSerializer.Serialize("FoundFriend_" + friendName)}}, "wait": 20, "screenshot": {{Shot("player1-1-search")}} }""",
            """{ "at": 5.5, "click": "Request" }""",
            $$"""{ "at": 7, "screenshot": {{Shot("player1-2-request-sent")}} }""",
            $$"""{ "at": 12, "screenshot": {{Shot("player1-3-friend-accepted")}} }""",
            // To the lobby of a diamond match, past the mission the crime map opens with.
            """{ "at": 13, "click": "FriendsPopup/Content/CloseButton", "waitFor": "FriendsPopup/Content/CloseButton", "wait": 10 }""",
            """{ "at": 14, "click": "CrimeMapButton", "waitFor": "CrimeMapButton", "wait": 20 }""",
            // A drag across the map closes that mission's panel and brings the multiplayer button out from under it.
            """{ "at": 17.5, "mouse": [400, 250] }""",
            """{ "at": 17.6, "key": "Mouse0", "hold": 0.5 }""",
            """{ "at": 17.7, "mouse": [350, 250] }""",
            """{ "at": 17.8, "mouse": [300, 250] }""",
            """{ "at": 17.9, "mouse": [250, 250] }""",
            """{ "at": 18.0, "mouse": [200, 250] }""",
            """{ "at": 19, "click": "MPButton", "waitFor": "MPButton", "wait": 20 }""",
            """{ "at": 21, "click": "MultiplayerMissionPanel/EnabledButtons/Friends", "waitFor": "MultiplayerMissionPanel/EnabledButtons/Friends", "wait": 20 }""",
            """{ "at": 23, "click": "SingleActionPopup/Content/AcceptButton", "waitFor": "SingleActionPopup/Content/AcceptButton", "wait": 20 }""",
            // The co-op lobby explains once why it asks for the microphone.
            """{ "at": 24, "click": "NativeDialog/Dialog/Ok", "waitFor": "NativeDialog/Dialog/Ok", "wait": 20 }""",
            """{ "at": 25, "click": "Lobby/Player01/InviteFriend", "waitFor": "Lobby/Player01/InviteFriend", "wait": 60 }""",
            $$"""{ "at": 27, "click": {{JsonSerializer.Serialize("FoundPlayerInvite_" + friendName)}}, "waitFor": {{JsonSerializer.Serialize("FoundPlayerInvite_" + friendName)}}, "wait": 20 }""",
            $$"""{ "at": 28.5, "screenshot": {{Shot("player1-4-invite-list")}} }""",
            """{ "at": 29, "click": "FriendsPopup/Content/InvitePage/InviteButton" }""",
            $$"""{ "at": 44, "screenshot": {{Shot("player1-5-lobby-crew")}} }"""), window: true);
        var b = session.Start(2, Script("accepter", 24,
            // A notice slides in for half a second; its picture is taken once it is in place, well within its five seconds.
            """{ "at": 0.5, "mouse": [480, 270], "waitFor": "FriendRequestNotice", "wait": 120 }""",
            $$"""{ "at": 1.3, "screenshot": {{Shot("player2-1-request-notice")}} }""",
            """{ "at": 1.6, "click": "AcceptButton", "waitFor": "AcceptButton", "wait": 10 }""",
            """{ "at": 3, "click": "FriendsListButton", "waitFor": "FriendsListButton", "wait": 10 }""",
            $$"""{ "at": 6, "waitFor": "FoundFriend_Robin Vale", "wait": 20, "screenshot": {{Shot("player2-2-friends")}} }""",
            """{ "at": 7, "click": "FriendsPopup/Content/CloseButton", "waitFor": "FriendsPopup/Content/CloseButton", "wait": 10 }""",
            // The heist invite comes once the inviter's lobby is up; its notice joins his room.
            """{ "at": 8, "mouse": [480, 270], "waitFor": "HeistInviteNotice", "wait": 300 }""",
            $$"""{ "at": 8.8, "screenshot": {{Shot("player2-3-invite-notice")}} }""",
            """{ "at": 9.1, "click": "HeistInviteNotice/Body/AcceptButton", "waitFor": "HeistInviteNotice/Body/AcceptButton", "wait": 3 }""",
            """{ "at": 10, "click": "NativeDialog/Dialog/Ok", "waitFor": "NativeDialog/Dialog/Ok", "wait": 20 }""",
            $$"""{ "at": 20, "screenshot": {{Shot("player2-4-lobby-crew")}} }"""), window: true);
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
