/*
 * Holds one player's parameters as plain public fields with no checks of their own; the lists
 * start empty and are not null, but PlayerName and Clan stay null until set.
 */
namespace PlayerParams;

/// <summary>The older player parameter record.</summary>
public class PlayerParam
{
    public int PlayerId;
    public string? PlayerName;
    public int EloRating;
    public string? Clan;
    public int PlayerLevel;
    public float PlayerExperience;
    public float PlayerHP;
    public List<int> Weapons = [];
    public List<int> WeaponsLevels = [];
    public List<int> Attachments = [];
    public List<int> AttachmentsLevels = [];
    public List<int> Armors = [];
    public List<int> ArmorsLevels = [];
    public List<int> Masks = [];
    public List<int> Skins = [];
    public List<int> Skills = [];
    public List<int> Equipment = [];
    public List<int> Consumables = [];
    /// <summary>
    /// A new record gets its own CurrentLoadout with -1 in every place, so test for -1, not 0, to
    /// find an empty one.
    /// </summary>
    public CurrentLoadout Selected = new();
    public List<int> Cards = [];
    public List<int> CardsQuantity = [];
    public int OffshoreMoney;
    public int SpendingMoney;
    public int SafeHouseMoney;
    public int Dimonds;
    public int MissionsPlayed;
    public int MissionsWon;
    public List<int> Crates = [];
    public List<int> CratesStatus = [];
}
