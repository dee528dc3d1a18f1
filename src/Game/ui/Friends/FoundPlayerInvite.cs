/*
 * Shows one player in the invite list and keeps the tick mark in step with
 * FriendsPopup.FriendsToInvite, the shared list of chosen ids. SetButton stores the player and
 * clears the tick; each accepted tap then edits the list and flips the tick.
 */
using Engine.UI;

/// <summary>One friend or clan member in the invite list; tapping ticks him for the invitation.</summary>
public class FoundPlayerInvite : Behaviour
{
    public GameObject? PlayerMask;
    public Text? PlayerName;
    public Image? ClanIcon;
    public ImageLoader? ClanIconLoader;
    public Image? ClanIconBackground;
    public GameObject? Online;
    public GameObject? Busy;
    public GameObject? Check;

    UIFriend _friend = new();

    public UIFriend Friend => _friend;

    public bool Ticked => Check.Exists() && Check.activeSelf;

    bool Locked => _friend.Region < FriendRows.UnlockRegion;

    public void SetButton(UIFriend friend)
    {
        _friend = friend;
        WidgetFill.Show(PlayerMask, Locked);
        WidgetFill.Set(PlayerName, WidgetFill.Plain(friend.Name));
        FriendRows.ShowPresence(friend, Online, Busy);
        FriendRows.ShowBadge(friend, ClanIcon, ClanIconLoader, ClanIconBackground);
        WidgetFill.Show(Check, false);
    }

    public void ButtonClik()
    {
        FriendRows.LogPressed("Lobby_FoundFriendInviteButton");
        // Refusals come before the list is touched, so a locked or busy player's tap changes
        // neither the list nor the tick.
        if (Locked)
        {
            InfoMessageControl.ShowInfoMessage(LocalizationController.GetSingleText("Not_Unlocked_Co-op"));
            return;
        }
        if (FriendRows.IsBusy(_friend))
        {
            InfoMessageControl.ShowInfoMessage(FriendRows.Named("Friend_Busy", "#USERNAME%", _friend.Name));
            return;
        }
        if (string.IsNullOrEmpty(_friend.ID))
            return;
        if (Ticked)
            FriendsPopup.FriendsToInvite.Remove(_friend.ID);
        else if (!FriendsPopup.FriendsToInvite.Contains(_friend.ID))
            FriendsPopup.FriendsToInvite.Add(_friend.ID);
        WidgetFill.Show(Check, !Ticked);
    }
}
