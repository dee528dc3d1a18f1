public static partial class Custom_GS_Data
{
    public class Friend
    {
        /// <summary>The other player's id.</summary>
        public string? ID;

        public Enumerations.FriendStatus Status;
    }
}
