using System.Text.Json;

namespace EndToEnd.Tests;

/// <summary>
/// The script steps of the friend stories, as the two newcomers take them through the screens: player 1 finds player 2
/// by name and sends a friend request, which player 2 accepts from its notice; player 1 then opens the friends match's
/// lobby from the crime map and invites his friend from its invite list, and player 2 joins from the invitation's
/// notice. Each side's steps come in two parts, so a story can put its own steps between them; the marks continue.
/// </summary>
static class FriendInviteSteps
{
    static string Name(string prefix, string name) => JsonSerializer.Serialize(prefix + name);

    /// <summary>Player 1, from 0.5 s to 12 s: the search, the request and the friends list with the accepted friend.</summary>
    public static string[] Befriend(TwoNewcomers story) =>
    [
        """{ "at": 0.5, "click": "FriendsListButton", "waitFor": "FriendsListButton", "wait": 120 }""",
        """{ "at": 2, "click": "SearchName", "waitFor": "SearchName", "wait": 10 }""",
        $$"""{ "at": 2.5, "text": {{JsonSerializer.Serialize(TwoNewcomers.SecondName)}} }""",
        """{ "at": 3, "click": "SearchButton" }""",
        $$"""{ "at": 5, "waitFor": {{Name("FoundFriend_", TwoNewcomers.SecondName)}}, "wait": 20, "screenshot": {{story.Shot("player1-1-search")}} }""",
        """{ "at": 5.5, "click": "Request" }""",
        $$"""{ "at": 7, "screenshot": {{story.Shot("player1-2-request-sent")}} }""",
        $$"""{ "at": 12, "screenshot": {{story.Shot("player1-3-friend-accepted")}} }""",
    ];

    /// <summary>Player 1, from 13 s to 29 s: the friends match's lobby, and the friend ticked and invited.</summary>
    public static string[] InviteFromLobby(TwoNewcomers story) =>
    [
        // To the friends match's lobby, past the mission the crime map opens with.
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
        $$"""{ "at": 27, "click": {{Name("FoundPlayerInvite_", TwoNewcomers.SecondName)}}, "waitFor": {{Name("FoundPlayerInvite_", TwoNewcomers.SecondName)}}, "wait": 20 }""",
        $$"""{ "at": 28.5, "screenshot": {{story.Shot("player1-4-invite-list")}} }""",
        """{ "at": 29, "click": "FriendsPopup/Content/InvitePage/InviteButton" }""",
    ];

    /// <summary>Player 2, from 0.5 s to 7 s: the request accepted from its notice, and the friends list naming player 1.</summary>
    public static string[] AcceptFriend(TwoNewcomers story) =>
    [
        // A notice slides in for half a second; its picture is taken once it is in place, well within its five seconds.
        """{ "at": 0.5, "mouse": [480, 270], "waitFor": "FriendRequestNotice", "wait": 120 }""",
        $$"""{ "at": 1.3, "screenshot": {{story.Shot("player2-1-request-notice")}} }""",
        """{ "at": 1.6, "click": "AcceptButton", "waitFor": "AcceptButton", "wait": 10 }""",
        """{ "at": 3, "click": "FriendsListButton", "waitFor": "FriendsListButton", "wait": 10 }""",
        $$"""{ "at": 6, "waitFor": {{Name("FoundFriend_", TwoNewcomers.FirstName)}}, "wait": 20, "screenshot": {{story.Shot("player2-2-friends")}} }""",
        """{ "at": 7, "click": "FriendsPopup/Content/CloseButton", "waitFor": "FriendsPopup/Content/CloseButton", "wait": 10 }""",
    ];

    /// <summary>Player 2, from 8 s to 10 s: the heist invitation, which comes once player 1's lobby is up, accepted from its notice.</summary>
    public static string[] JoinByInvitation(TwoNewcomers story) =>
    [
        """{ "at": 8, "mouse": [480, 270], "waitFor": "HeistInviteNotice", "wait": 300 }""",
        $$"""{ "at": 8.8, "screenshot": {{story.Shot("player2-3-invite-notice")}} }""",
        """{ "at": 9.1, "click": "HeistInviteNotice/Body/AcceptButton", "waitFor": "HeistInviteNotice/Body/AcceptButton", "wait": 3 }""",
        """{ "at": 10, "click": "NativeDialog/Dialog/Ok", "waitFor": "NativeDialog/Dialog/Ok", "wait": 20 }""",
    ];
}
