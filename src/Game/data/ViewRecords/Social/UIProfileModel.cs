/// <summary>A player's profile as the profile screen shows it.</summary>
public class UIProfileModel
{
    public string? AccountName;
    public string? ID;
    public int TierRank;
    public int Offshore;
    public int OffshoreNextRank;
    public int Wins;
    public int MissionsPlayed;
    public int HighestOffshore;
    /// <summary>
    /// The found and maximum counts come in pairs for weapons, masks and armours, with unlocked
    /// counts likewise for attachments. A maximum is 0 until filled, so check it before dividing to
    /// get a share.
    /// </summary>
    public int WeaponsFound;
    public int WeaponsFoundMax;
    public int MasksFound;
    public int MasksFoundMax;
    public int ArmorsFound;
    public int ArmorsFoundMax;
    public int AttachmentsUnlocked;
    public int AttachmentsUnlockedMax;
    public string? FavouriteWeapon;
    public int HP;
    public int ArmorPoints;
    public int Level;
    public int XP;
    public int NextLvlXP;
    public int Reputation;
    /// <summary>
    /// Null until supplied, as are the clan and the loadout below; a profile may be shown without
    /// them.
    /// </summary>
    public PlayerMVPCount? PlayerMVPCount;
    public UIClanElement? Clan;
    public int ClanDonations;
    public int HardJobsCompleted;
    public int ChallangeCompleted;
    public int Region;
    public PlayerDataManager.Item[]? Loadout;
}
