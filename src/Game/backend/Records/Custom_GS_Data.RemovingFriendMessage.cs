public static partial class Custom_GS_Data
{
    /// <summary>The payload of "FRIEND_REMOVED".</summary>
    public class RemovingFriendMessage
    {
        public string? ID;
        public string? Name;
    }
}
