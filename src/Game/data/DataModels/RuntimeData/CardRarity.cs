namespace Assets.DataModels.RuntimeData;

/// <summary>The clan value of one donated card of a rarity.</summary>
public class CardRarity
{
    public Enumerations.CardRarity Rarity { get; set; }

    public int XP { get; set; }

    public int Cash { get; set; }

    /// <summary>How much one donated card counts against the daily donation limit.</summary>
    public int CountValue { get; set; }
}
