public static partial class Custom_GS_Data
{
    /// <summary>A clan.</summary>
    public class ClanParameters
    {
        /// <summary>
        /// Without initializers, an unfilled record has null texts, a null Members list and zeros.
        /// Null Members therefore differs from an empty list, while a Score of 0 may mean unset.
        /// </summary>
        public string? ID;
        public string? Name;
        public string? Description;
        public int Score;
        public int Donations;
        public int WeekReputation;
        public Enumerations.ClanType Type;
        public int RequiredLevel;
        public string? Location;
        public string? Badge;
        public List<Member>? Members;

        /// <summary>The local player's member entry, none when absent.</summary>
        public Member? Me;
    }
}
