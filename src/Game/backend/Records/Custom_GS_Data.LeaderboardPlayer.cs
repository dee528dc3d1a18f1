public static partial class Custom_GS_Data
{
    /// <summary>One leaderboard row.</summary>
    public class LeaderboardPlayer
    {
        /// <summary>
        /// No field has an initializer, so unset texts stay null and unset numbers, Rank included,
        /// read as 0.
        /// </summary>
        public string? ID;
        public string? Name;
        public int Level;
        public int Rank;
        public int RewardIndex;
        public string? Clan;
        public string? ClanBadge;
        public int WeeklyCash;
    }
}
