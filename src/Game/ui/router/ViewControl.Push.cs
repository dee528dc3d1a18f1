using Platform.Push;

/// <summary>
/// What a push message routes to: a heist invite opens the lobby and, once the server says its room is still open and
/// the player agrees, joins it; a friend request opens the friends tab. Going back lands on the crime map.
/// </summary>
public partial class ViewControl
{
    const string MatchInvite = "FRIEND_MATCH_INVITE";
    const string ClanMatchPosted = "ORGANIZATION_MATCH_POSTED_MESSAGE";

    public void PushNotificationResponseCallback(PushMessage message)
    {
        _latestFirebaseMessage = message;
        PushNotificationResponse(message);
    }

    public void PushNotificationResponse(PushMessage message)
    {
        if (message.Data is not { } data)
            return;
        string Value(string key) => data.TryGetValue(key, out var value) ? value : string.Empty;
        switch (Value("messageType"))
        {
            case MatchInvite:
                AnswerInvite(Value("roomid"), panel => panel.JoinFriendsOrganizationRoom);
                break;
            case ClanMatchPosted:
                AnswerInvite(Value("roomid"), panel => panel.JoinFriendsRoom);
                break;
            case "FRIEND_REQUEST_ACCEPTED" or "FRIEND_REQUEST_MESSAGE":
                BackTrace.Push(nameof(ShowCrimeMapView));
                if (FindObjectOfType<ClanPanel>(true) is { } clan)
                    clan.ShowFriendsTab();
                ShowClanView();
                break;
        }
    }

    /// <summary>Forgets the invite rows of <paramref name="roomId"/>: the push answers them.</summary>
    public static void ClearDialogInffoMessage(string roomId) =>
        GameSparksMessageListener.Screens.Current.Invitations.RemoveAll(invitation => invitation.RoomID == roomId);

    // A push names any room its sender likes: only a room the player was invited to is joined, once the server says
    // it is still open and the player agrees.
    void AnswerInvite(string roomId, Func<MultiplayerMissionPanel, Action<string>> join)
    {
        BackTrace.Push(nameof(ShowCrimeMapView));
        var invited = roomId.Length > 0 && GameSparksMessageListener.Screens.Current.HasInviteForRoom(roomId);
        ClearDialogInffoMessage(roomId);
        if (FindObjectOfType<MultiplayerMissionPanel>(true) is not { } panel)
            return;
        panel.TurnOnLobby();
        if (roomId.Length == 0)
        {
            join(panel)(roomId);
            return;
        }
        if (!invited)
        {
            Debug.LogWarning($"A push named the room \"{roomId}\", to which the player has no invite; it is not joined.");
            InfoMessageControl.ShowInfoMessage(LocalizationController.GetSingleText("Push_Invite_Room_Closed"));
            return;
        }
        GameSparksManager.CheckRoomState(roomId, roomId, response =>
        {
            if (response.HasErrors || response.ScriptData?.GetBoolean("result") != true)
            {
                InfoMessageControl.ShowInfoMessage(LocalizationController.GetSingleText("Push_Invite_Room_Closed"));
                return;
            }
            if (panel.Exists())
                ShowSingleActionPopup(() => join(panel)(roomId), "Push_Invite_Title", "Push_Invite_Text", "Button_Yes", "Menu_Button_NotNow");
        });
    }
}
