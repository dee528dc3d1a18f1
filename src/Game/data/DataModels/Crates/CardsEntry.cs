namespace Assets.DataModels;

/// <summary>A card group of a crate: cards of one rarity added with a chance.</summary>
public class CardsEntry
{
    /// <summary>A rarity name of <see cref="Enumerations.CardRarity"/>, read ignoring case.</summary>
    public string? CardType { get; set; }

    public int NumberOfCards { get; set; }

    /// <summary>Chance in percent that the group is added; exactly 100 means always.</summary>
    public float DropChance { get; set; }
}
