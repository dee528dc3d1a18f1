/// <summary>
/// The pushed friend and invitation messages drawn on the notification area: rows for requests, notices and
/// invitations, the invitation queue, the friends page and the mail icon.
/// </summary>
public class MenuMessageScreens : GameSparksMessageListener.Screens
{
    readonly FriendsMessagesController? _queue;

    /// <summary>Takes over the invitations the screens before it kept, into the queue as well.</summary>
    public MenuMessageScreens(GameSparksMessageListener.Screens previous, FriendsMessagesController? queue)
    {
        _queue = queue;
        foreach (var invitation in previous.Invitations)
            AddInvitation(invitation);
    }

    static InviteMessageControl? Control => InviteMessageControl.Instance;

    public override bool IsInviteShown(string? roomId) => Control?.CheckIfThereIsInviteForSpecificRoom(roomId) == true;

    public override void AddInvitation(Custom_GS_Data.FriendRequestSentMessage invitation)
    {
        if (!HasInviteForRoom(invitation.RoomID))
            base.AddInvitation(invitation);
        _queue?.AddMessage(invitation);
    }

    public override void ShowInviteFriendMessage(string text, string? senderId, string? senderName) =>
        Control?.ShowInviteFriendMessage(text, senderId ?? string.Empty, senderName ?? string.Empty);

    public override void ShowInfoFriendMessage(string text) => Control?.ShowInfoFriendMessage(text);

    public override void ShowInviteToMatchMessage(string text, string? senderId, string? roomId) =>
        Control?.ShowInviteToMatchMessage(text, senderId ?? string.Empty, roomId ?? string.Empty);

    public override void UpdateMailIconWithInvite() => Behaviour.FindObjectOfType<MailIconScript>()?.UpdateWithInvite();

    public override void RefreshFriendsPanel() => Behaviour.FindObjectOfType<FriendsPanel>()?.SetUpFriendsPanel();
}
