/*
 * Binds one UIFriend to a row and turns its button presses into server calls. SetButton must run
 * first, since the handlers read the id and region from the player it stores. Accept, reject,
 * discard and request each pass a callback; on success it patches the profile's own friends list
 * through FriendProfile. Decline, removal and request replies then ask FriendsPanel to reload,
 * which rebuilds the rows, while an accepted friend keeps this row and only loses its buttons.
 */
using Engine.UI;
using static Enumerations;

/// <summary>
/// One player of the friends page: a friend, an open request in either direction or a search result. Its buttons
/// answer, cancel or send a friend request; the row itself opens the player's profile.
/// </summary>
public class FoundFriend : Behaviour
{
    const string SentMessage = "test";

    public Text? PlayerName;
    public Image? ClanIcon;
    public ImageLoader? ClanIconLoader;
    public Image? ClanIconBackground;
    public GameObject? Online;
    public GameObject? Busy;
    public GameObject? Buttons;
    public GameObject? Request;
    public GameObject? RequestMask;
    public GameObject? Discard;

    UIFriend _friend = new();

    public UIFriend Friend => _friend;

    /// <summary>
    /// An absent ID becomes an empty string, which ButtonClik tests before it opens a profile.
    /// </summary>
    string Id => _friend.ID ?? string.Empty;

    public void SetButton(UIFriend friend)
    {
        _friend = friend;
        WidgetFill.Set(PlayerName, WidgetFill.Plain(friend.Name));
        FriendRows.ShowPresence(friend, Online, Busy);
        FriendRows.ShowBadge(friend, ClanIcon, ClanIconLoader, ClanIconBackground);
        // Pending2 is a request this player sent, so it can only be withdrawn; Pending is one
        // received, so it gets the accept and reject buttons. With another status both stay
        // hidden.
        WidgetFill.Show(Discard, friend.Status == FriendStatus.Pending2);
        WidgetFill.Show(Buttons, friend.Status == FriendStatus.Pending);
    }

    /// <summary>
    /// Call it after SetButton: the mask depends on the stored player's region. With UnlockRegion
    /// 3, a player in region 2 gets the mask and one in region 3 does not.
    /// </summary>
    public void TurnOnRequest()
    {
        WidgetFill.Show(Request, true);
        WidgetFill.Show(RequestMask, Locked);
    }

    // Requests open with multiplayer, at the configured region.
    bool Locked => _friend.Region < FriendRows.UnlockRegion;

    public void ButtonClik()
    {
        FriendRows.LogPressed("Clan_FoundFriendButton");
        if (Id.Length == 0)
            return;
        // The popup call takes no arguments, so the id and profile kind are left in EquipItem's
        // static fields before it opens.
        EquipItem.PlayerID = Id;
        EquipItem.ProfilePreview = ProfilePreview.friendProfile;
        ViewControl.Control?.ShowProfilePopup();
    }

    public void AcceptClik()
    {
        FriendRows.LogPressed("Clan_FoundFriendAcceptButton");
        GameSparksManager.FriendAccept(Id, FriendAcceptFinished);
        // Runs without waiting for the reply, so the notices go even if the server then reports an
        // error.
        ClearDialogInffoMessage();
    }

    public void RejectClick()
    {
        FriendRows.LogPressed("Clan_FoundFriendRejectButton");
        GameSparksManager.FriendDecline(Id, RejectFinished);
        ClearDialogInffoMessage();
    }

    public void DiscardClick()
    {
        FriendRows.LogPressed("Clan_FoundFriendDiscardButton");
        GameSparksManager.FriendRemove(Id, RejectFinished);
    }

    public void RequestClick()
    {
        FriendRows.LogPressed("Clan_FoundFriendRequestButton");
        // The mask is only visual; this check is what stops the request, and it tells the player
        // which region is needed.
        if (Locked)
        {
            InfoMessageControl.ShowInfoMessage(LocalizationController.GetSingleText("Social_Locked")
                .Replace("#NUMBER%", FriendRows.UnlockRegion.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            return;
        }
        GameSparksManager.FriendSendRequest(Id, SentMessage, RequestFinished);
    }

    public void FriendAcceptFinished(BackendService.LogEventResponse reply)
    {
        if (reply.HasErrors)
        {
            Debug.Log("Friend accepting failed -> <color=red> " + reply.Errors?.JSON + "</color>");
            return;
        }
        // None marks an accepted friendship, so the entry stays in the list instead of being
        // removed. The reply's custom data supplies the id, not this row.
        FriendProfile.SetStatus(reply, FriendStatus.None);
        Debug.Log(" -> <color=green> " + reply.ScriptData?.GetString("Result") + "</color>");
        WidgetFill.Show(Buttons, false);
        UINotificationControl.RefreshFriendsNotification();
        InfoMessageControl.ShowInfoMessage(FriendRows.Named("Friend_Accept_Message", "#NAME%", _friend.Name));
    }

    /// <summary>
    /// Shared by declining a request and by withdrawing one, as both end with the entry gone from
    /// the profile.
    /// </summary>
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
    }

    public void RequestFinished(BackendService.LogEventResponse reply)
    {
        if (reply.HasErrors)
            Debug.Log("Friend request sending failed -> <color=red> " + reply.Errors?.JSON + "</color>");
        else
        {
            FriendProfile.Add(Id, FriendStatus.Pending2);
            Debug.Log(" -> <color=green> " + reply.ScriptData?.GetString("ScriptStatus") + "</color>");
        }
        // Hidden after a failure too; the reload below clears the search results, so another try
        // starts with a new search.
        WidgetFill.Show(Request, false);
        FindObjectOfType<FriendsPanel>()?.SetUpFriendsPanel();
    }

    /// <summary>Drops this player's request notices from the screen: answered here, they no longer offer their buttons.</summary>
    public void ClearDialogInffoMessage() => InviteMessageControl.Instance?.ClearDialogsFrom(Id);
}
