using System.Globalization;
using Assets.DataModels;
using static Enumerations;

/// <summary>The profile's friend buttons and its clan actions.</summary>
public partial class ProfilePanel
{
    const int FriendsUnlockRegion = 2;

    void ShowFriendButtons()
    {
        WidgetFill.Show(RemoveFriend, false);
        WidgetFill.Show(AddFriend, false);
        if (FriendButton(PlayerId, EquipItem.ProfilePreview) is { } button)
            WidgetFill.Show(button ? RemoveFriend : AddFriend, true);
    }

    /// <summary>
    /// Which friend button a profile shows: none for the own profile or one opened from the leaderboard, remove for
    /// anyone already on the friends list (a pending request too), else add.
    /// </summary>
    public static bool? FriendButton(string playerId, ProfilePreview openedAs)
    {
        if (string.IsNullOrEmpty(playerId) || openedAs == ProfilePreview.leaderboardProfile)
            return null;
        if (Data.Player.Friends?.Any(f => f.ID == playerId) == true)
            return true;
        return playerId == Data.Player.PlayerID ? null : false;
    }

    public void OnAddFriend()
    {
        if (profile is null)
            return;
        if (profile.Region < FriendsUnlockRegion)
        {
            var unlock = MetaData.Config?.Multiplayer?.UnlockAtRegion ?? 0;
            InfoMessageControl.ShowInfoMessage(LocalizationController.GetSingleText("Social_Locked").Replace("#NUMBER%", unlock.ToString(CultureInfo.InvariantCulture)));
            return;
        }
        var id = profile.ID ?? string.Empty;
        GameSparksManager.FriendSendRequest(id, "test", response => ClosePopupFriendRequestSend(response, id));
    }

    public void OnRemoveFriend() => GameSparksManager.FriendRemove(PlayerId, ClosePopupFriendRemove);

    void ClosePopupFriendRequestSend(BackendService.LogEventResponse response, string id)
    {
        if (response.HasErrors)
            Debug.Log("Friend request sending failed -> <color=red> " + response.Errors?.JSON + "</color>");
        else
        {
            (Data.Player.Friends ??= []).Add(new Custom_GS_Data.Friend { ID = id, Status = FriendStatus.Pending2 });
            Debug.Log(" -> <color=green> " + response.ScriptData?.GetString("ScriptStatus") + "</color>");
        }
        CloseAndRebuildFriends();
    }

    public void ClosePopupFriendRemove(BackendService.LogEventResponse response)
    {
        if (response.HasErrors)
            Debug.Log("Friend removing failed -> <color=red> " + response.Errors?.JSON + "</color>");
        else
        {
            var friends = Data.Player.Friends ?? [];
            var at = friends.FindIndex(f => f.ID == PlayerId);
            if (at >= 0)
                friends.RemoveAt(at);
            Debug.Log(" -> <color=green> " + response.ScriptData?.GetString("Result") + "</color>");
        }
        CloseAndRebuildFriends();
    }

    // A failed change is rebuilt too: the list then shows what the server holds.
    static void CloseAndRebuildFriends()
    {
        ViewControl.HidePopUp();
        FindObjectOfType<FriendsPanel>()?.SetUpFriendsPanel();
    }

    // The clan's rules decide: the popup where they allow it, otherwise the toast that says why.
    public void OnKick()
    {
        if (profile is not null)
            ClanMemberPermissions.OnKick(ClanTarget(profile));
    }

    public void OnChangeRole()
    {
        if (profile is not null)
            ClanMemberPermissions.OnChangeRole(ClanTarget(profile));
    }

    static ClanMemberPermissions.Target ClanTarget(UIProfileModel shown) =>
        new(shown.AccountName ?? string.Empty, shown.ID, shown.Clan?.ID, shown.Clan?.Role ?? ClanRole.None);
}
