/*
 * Holds one request or invitation and turns the player's answer into server calls. One of the two
 * Set methods has to run before Accept or Reject, which branch on the stored kind and use the
 * stored sender and room. A friend request is settled by the server's reply, handled in
 * FriendAcceptFinished or RejectFinished. An invitation leaves the queue at once, without waiting
 * for a reply, and ends in joining the room or in a message to the inviter.
 */
using static Enumerations;

/// <summary>
/// A notice with accept and decline: a friend request, or an invitation to join a friend's heist room. Answering an
/// invitation leaves the queue; accepting opens the lobby and joins the room, declining tells the inviter.
/// </summary>
public class InfoMessageDialog : NotificationRow
{
    const string BusyKey = "Friend_Busy";

    string _senderID = string.Empty;
    string _senderName = string.Empty;
    /// <summary>
    /// Stays empty for a friend request; InviteMessageControl tells requests from invitations by
    /// that.
    /// </summary>
    string _roomId = string.Empty;
    DialogType _dialogType;

    public string GetSenderID() => _senderID;

    public string GetRoomID() => _roomId;

    public void SetFriendRequestMessage(string text, string senderID, string senderName)
    {
        (_senderID, _senderName, _dialogType) = (senderID, senderName, DialogType.FreiendRequest);
        ShowText(text, Arabic);
    }

    public void SetInviteToZurodMessage(string text, string senderID, string roomId)
    {
        (_senderID, _roomId, _dialogType) = (senderID, roomId, DialogType.ZurodInvite);
        ShowText(text, Arabic);
    }

    public void Accept()
    {
        // Moves the row's timer to 5 s, so it starts fading once past 5.2 s, whether or not a
        // reply has come.
        Answered();
        if (_dialogType == DialogType.FreiendRequest)
        {
            GameSparksManager.FriendAccept(_senderID, FriendAcceptFinished);
            return;
        }
        InviteMessageControl.Instance?.FriendsMessagesController?.RemoveMessage(_senderID, _roomId, FriendsMessagesController.Accepted);
        Debug.Log("ACCEPTED TO JOIN ROOM " + _roomId);
        JoinRoom(_roomId);
        // Comes last because it destroys the invitation rows on screen immediately, this one among
        // them.
        InviteMessageControl.Instance?.ClearAllZurodInvites();
    }

    public void Reject()
    {
        Answered();
        if (_dialogType == DialogType.FreiendRequest)
        {
            GameSparksManager.FriendDecline(_senderID, RejectFinished);
            return;
        }
        InviteMessageControl.Instance?.FriendsMessagesController?.RemoveMessage(_senderID, _roomId, FriendsMessagesController.Rejected);
        Debug.Log("REJECTED TO JOIN ROOM " + _roomId);
        GameSparksManager.SendScriptMessage("FRIEND_INVITE_TO_PLAY_REJECTED", BusyKey, [_senderID], Data.Player.PlayerID ?? string.Empty,
            Data.Player.DisplayName ?? string.Empty, GameSparksManager.SendScriptMessageFinished);
    }

    /// <summary>Ends any full-screen item preview, opens the lobby and joins the room; a locked lobby stays closed.</summary>
    public static void JoinRoom(string roomId)
    {
        foreach (var preview in FindObjectsOfType<HideOnTap>())
            preview.ZoomOut();
        // With no mission panel in the scene the room is not joined, though the previews have
        // already been closed.
        if (FindObjectOfType<MultiplayerMissionPanel>() is not { } panel)
            return;
        panel.TurnOnLobby();
        panel.JoinFriendsRoom(roomId);
    }

    /// <summary>
    /// The row may have faded and destroyed itself before the reply comes, so this works from the
    /// stored name and from objects looked up afresh. The profile is updated before the friends
    /// page and the notification are refreshed. On an error nothing local changes.
    /// </summary>
    public void FriendAcceptFinished(BackendService.LogEventResponse reply)
    {
        if (reply.HasErrors)
        {
            Debug.Log("Friend accepting failed -> <color=red> " + reply.Errors?.JSON + "</color>");
            return;
        }
        FriendProfile.SetStatus(reply, FriendStatus.None);
        Debug.Log(" -> <color=green> " + reply.ScriptData?.GetString("Result") + "</color>");
        FindObjectOfType<FriendsPanel>()?.SetUpFriendsPanel();
        UINotificationControl.RefreshFriendsNotification();
        if (InfoMessageControl.Instance.Exists())
            InfoMessageControl.ShowInfoMessage(FriendRows.Named("Friend_Accept_Message", "#NAME%", _senderName));
    }

    public void RejectFinished(BackendService.LogEventResponse reply)
    {
        if (reply.HasErrors)
        {
            Debug.Log("Friend declining failed -> <color=red> " + reply.Errors?.JSON + "</color>");
            return;
        }
        Debug.Log(" -> <color=green> " + reply.ScriptData?.GetString("Result") + "</color>");
        FriendProfile.Remove(reply);
        FindObjectOfType<FriendsPanel>()?.SetUpFriendsPanel();
        UINotificationControl.RefreshFriendsNotification();
    }
}
