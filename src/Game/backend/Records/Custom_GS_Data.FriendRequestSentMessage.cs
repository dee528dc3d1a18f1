public static partial class Custom_GS_Data
{
    /// <summary>The payload of a friend request, its answers and an invitation to a match room.</summary>
    public class FriendRequestSentMessage
    {
        public string? ID;
        public string? Name;
        public string? RoomID;
    }
}
