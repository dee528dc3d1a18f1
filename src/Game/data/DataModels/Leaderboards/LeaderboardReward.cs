namespace Assets.DataModels;

/// <summary>
/// One leaderboard reward entry; cash, diamonds, crate and card are granted each on its own. The enumeration texts are
/// names matched ignoring case; "CardType" and "Crate" are absent, not empty, when the entry has none.
/// </summary>
public class LeaderboardReward
{
    public string? CardType;
    public string? CardRarity;

    /// <summary>A particular card to give; empty for a random card of the type and rarity.</summary>
    public string? SpecifiedCard;
    public string? Random;
    public int Ammount;
    public bool ShowToPlayer;
    public bool UseCardFromLoadout;
    public int Cash;
    public int Diamonds;
    public string? Crate;

    /// <summary>Multiply the quantity by the player's season pass weight, cut to a whole number.</summary>
    public bool Scale;
}
