public partial class GameSparksMessageListener
{
    /// <summary>
    /// What the pushed messages show and refresh: popups, friend and invitation rows, the friends panel, the mail icon
    /// and the notification marks. It holds the invitations received, so one room is offered once. This default only
    /// logs what it would show; the screens set <see cref="Current"/> to one that draws.
    /// </summary>
    public class Screens
    {
        public static Screens Current { get; set; } = new();

        // The invitations held belong to the screens of the scene that is gone.
        static Screens() => Runtime.ResetCallbacks += () => Current = new();

        /// <summary>The match invitations received, oldest first.</summary>
        public List<Custom_GS_Data.FriendRequestSentMessage> Invitations { get; } = [];

        public bool HasInviteForRoom(string? roomId) => Invitations.Any(invitation => invitation.RoomID == roomId);

        /// <summary>Whether an invitation to the room is offered on screen now; a push for it is then ignored.</summary>
        public virtual bool IsInviteShown(string? roomId) => HasInviteForRoom(roomId);

        public virtual void AddInvitation(Custom_GS_Data.FriendRequestSentMessage invitation) => Invitations.Add(invitation);

        /// <summary>The error popup; <paramref name="button"/> replaces its default retry button when given.</summary>
        public virtual void ShowErrorPopup(string title, string description, bool showUserInfo, string error, string source, string? buttonText = null, Action? button = null)
        {
            Debug.LogWarning("Error popup \"" + title + "\" / \"" + description + "\": " + error + " (" + source + ")");
            ErrorPopup.Instance?.ShowPopup(title, description, showUserInfo, error, source, button, buttonText ?? string.Empty);
        }

        public virtual void ShowInviteFriendMessage(string text, string? senderId, string? senderName) => Debug.Log("Friend request row: " + text);

        public virtual void ShowInfoFriendMessage(string text) => Debug.Log("Friend info row: " + text);

        public virtual void ShowInviteToMatchMessage(string text, string? senderId, string? roomId) => Debug.Log("Match invitation row: " + text);

        public virtual void UpdateMailIconWithInvite()
        {
        }

        public virtual void RefreshFriendsPanel()
        {
        }

        public virtual void RefreshNotifications()
        {
        }
    }
}
