public static partial class Custom_GS_Data
{
    /// <summary>One clan member.</summary>
    public class Member
    {
        public string ID = string.Empty;
        public string Name = string.Empty;
        /// <summary>
        /// A member built without a role counts as Pending, just as an unset Region is 1 and an
        /// unset Status is Menu.
        /// </summary>
        public Enumerations.ClanRole Role = Enumerations.ClanRole.Pending;
        public int WeekReputation;
        public bool IsOnline;
        public int Reputation;
        public int Region = 1;
        public Enumerations.PlayerStatus Status = Enumerations.PlayerStatus.Menu;
    }
}
