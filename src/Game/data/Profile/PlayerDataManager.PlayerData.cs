public partial class PlayerDataManager
{
    /// <summary>
    /// The player's whole profile, a value record: assigning it copies it, and edits put changed copies of its records in
    /// place of the old ones. Its field names are the keys of the profile document and of profile changes.
    /// </summary>
    public partial struct PlayerData
    {
        /// <summary>Picks the Elo span that scales daily gift quantities.</summary>
        public int EloRating;

        public string? DisplayName;
        public string? PlayerID;
        public string? Country;
        public string? Platform;
        public int Level;
        public int XP;
        public int HP;

        /// <summary>The crime-map region's number; its id is "R" followed by it.</summary>
        public int Region;

        public List<Item> Items;
        public Dictionary<string, NewItem> NewItems;
        public Dictionary<string, Preview>? _Preview;
        public List<string>? Skills;
        public List<CurrentLoadout>? CurrentLoadout;
        public int LoadoutIndex;
        public int Reputation;
        public int MissionsPlayed;
        public int MissionsWon;
        public List<Crates> Crates;
        public DailyGift DailyGift;
        public MasterMission MasterMission;
        public CrateCycleIndexes CrateCycleIndexes;
        public Settings Settings;
        public GraphicSettings GraphicSettings;
        public Notifications Not;
        public Custom_GS_Data.PushNotifications? PushNotifications;

        /// <summary>Data version of the stored profile.</summary>
        public string? Version;

        public Enumerations.SortBy SortBy;
        public string? QuitMissionInfo;

        /// <summary>Set by the server on a profile it has just made; the start kit goes only to such a profile (none on older profiles).</summary>
        public bool? NewPlayer;
        public List<OneTutorial> Tutorials;

        /// <summary>The current tutorial step, -1 for none.</summary>
        public int TutorialIndex;

        public string? FB_ID;
        public string? FB_email;
        public string? Game_Center_ID;
        public List<PlayerChallengeData> Challenges;
        public DailyDeals DailyDeals;

        /// <summary>Hours added to the server time to give the client time.</summary>
        public int? UTC_Offset;

        public Language Language;
        public int ChallengeIndex;
        public int ChallengesCompleted;
        public List<DropPercentage> DP;
        public int HardJobsCompleted;
        public int TotalClanDonations;
        public string? ClientVer;
        public string? ClientBuildNo;
        public List<Powerup> Powerups;
        public SeasonRewards? SeasonRewards;
        public LeaderboardRewards? LeaderboardRewards;
        public List<Offer>? Offers;
        public List<OfferShown>? OffersHistory;
        public bool IsSpender;
        public List<Custom_GS_Data.Friend> Friends;
        public List<Purchase>? PurchaseBuffer;

        /// <summary>None when the player is in no clan.</summary>
        public Custom_GS_Data.ClanParameters? Clan;

        public Custom_GS_Data.ClanRewardsParameters? ClanRewards;
        public string? ClanKickFlag;
        public Enumerations.PlayerStatus Status;
        public int MPMissionPlayed;
        public AdConfigurationDataModel? AdSettings;
        public List<string>? VirtualGoods;
        public MissionProgression? MissionProgression;
        public int ReloadedChallenges;

        /// <summary>Compared with the advertisement cap.</summary>
        public int FreeDiamondAdsWatched;

        public DateTime AccountCreatedDate;
        public PlayerMVPCount? PlayerMVPCount;
        public ClanRestrictions? ClanRestrictions;

        public PlayerData()
        {
            Items = [];
            NewItems = [];
            Crates = [];
            DailyGift = new DailyGift(null, 0);
            MasterMission = new MasterMission(null, false);
            Tutorials = [];
            Challenges = [];
            DailyDeals = new DailyDeals();
            DP = [];
            Powerups = [];
            Friends = [];
        }

        /// <summary>The preview map, created empty on first use.</summary>
        public Dictionary<string, Preview> Preview
        {
            get => _Preview ??= [];
            set => _Preview = value;
        }
    }
}
