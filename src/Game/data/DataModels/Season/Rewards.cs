namespace Assets.DataModels;

/// <summary>
/// One season reward entry, read like a leaderboard reward entry: enumeration texts are names matched ignoring case;
/// "CardType" and "Crate" are absent, not empty, when the entry has none.
/// </summary>
public class Rewards
{
    public string? GUID;

    public string? CardType;

    public string? CardRarity;

    /// <summary>A particular card to give; empty for a random card.</summary>
    public string? SpecifiedCard;

    public string? Random;

    public int Ammount;

    public bool ShowToPlayer;

    public bool UseCardFromLoadout;

    public int Cash;

    public int Diamonds;

    public string? Crate;

    /// <summary>Multiply the quantity by the player's season pass weight.</summary>
    public bool Scale;

    /// <summary>Mark the reward's item as new content in the reward view.</summary>
    public bool NewItem;

    /// <summary>Highlight the reward in the season track.</summary>
    public bool Featured;
}
