public static partial class Custom_GS_Data
{
    /// <summary>The player's push-message choices, kept on the backend.</summary>
    public class PushNotifications
    {
        public bool CrateOpenings;
        public bool FriendInvites;
        public bool FriendMatches;
        public bool ClanMatches;
        public bool ClanRewards;
        public bool Challenges;
        public bool Offers;
    }
}
