public static partial class Custom_GS_Data
{
    /// <summary>The player's weekly clan reward state, built from a reply object.</summary>
    public class ClanRewardsParameters
    {
        public int Donations;
        public int WeekDonations;

        /// <summary>Indexes of this week's reward cycle entries already collected.</summary>
        public List<int>? Rewards;

        public List<Donation> AllDonations = [];
        public DateTime? DonationCooldown;
        public DateTime? RequestCooldown;
        public DateTime NextReset;

        /// <summary>Whether the reset notification for <see cref="NextReset"/> is scheduled.</summary>
        public bool NotRes;

        public ClanRewardsParameters()
        {
        }

        /// <summary>Reads the state; a missing "NotRes" or donation "Count" fails with <see cref="InvalidDataException"/>.</summary>
        public ClanRewardsParameters(BackendService.Data data)
        {
            Donations = data.GetInt("Donations") ?? 0;
            WeekDonations = data.GetInt("WeekDonations") ?? 0;
            Rewards = data.GetIntList("Rewards");
            AllDonations = GetAllDonations(data.GetDataList("AllDonations"));
            RequestCooldown = OptionalDate(data.GetString("RequestCooldown"));
            DonationCooldown = OptionalDate(data.GetString("DonationCooldown"));
            NextReset = data.GetString("NextReset").ToDateTime();
            NotRes = data.GetBoolean("NotRes") ?? throw new InvalidDataException("Clan rewards have no \"NotRes\".");
        }

        public static List<Donation> GetAllDonations(List<BackendService.Data>? list) =>
            list is null
                ? []
                : [.. list.Select(d => new Donation
                {
                    UID = d.GetString("UID"),
                    Count = d.GetInt("Count") ?? throw new InvalidDataException("A clan donation has no \"Count\"."),
                })];

        static DateTime? OptionalDate(string? text) => string.IsNullOrEmpty(text) ? null : text.ToDateTime();
    }
}
