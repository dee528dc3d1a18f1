public static partial class Custom_GS_Data
{
    /// <summary>The player's push-message choices, kept on the backend; each is on until the player turns it off.</summary>
    public class PushNotifications
    {
        public bool CrateOpenings = true;
        public bool FriendInvites = true;
        public bool FriendMatches = true;
        public bool ClanMatches = true;
        public bool ClanRewards = true;
        public bool Challenges = true;
        public bool Offers = true;
    }
}
