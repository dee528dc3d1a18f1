namespace Assets.DataModels;

/// <summary>
/// One season reward entry, read like a leaderboard reward entry: enumeration texts are names matched ignoring case;
/// "CardType" and "Crate" are absent, not empty, when the entry has none.
/// </summary>
public class Rewards
{
    public string? GUID { get; set; }

    public string? CardType { get; set; }

    public string? CardRarity { get; set; }

    /// <summary>A particular card to give; empty for a random card.</summary>
    public string? SpecifiedCard { get; set; }

    public string? Random { get; set; }

    public int Ammount { get; set; }

    public bool ShowToPlayer { get; set; }

    public bool UseCardFromLoadout { get; set; }

    public int Cash { get; set; }

    public int Diamonds { get; set; }

    public string? Crate { get; set; }

    /// <summary>Multiply the quantity by the player's season pass weight.</summary>
    public bool Scale { get; set; }

    /// <summary>Mark the reward's item as new content in the reward view.</summary>
    public bool NewItem { get; set; }

    /// <summary>Highlight the reward in the season track.</summary>
    public bool Featured { get; set; }
}
