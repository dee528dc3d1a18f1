namespace Assets.DataModels;

/// <summary>The value of a card, by rarity.</summary>
public class CardValues
{
    public CardValue? Common { get; set; }

    public CardValue? Rare { get; set; }

    public CardValue? Epic { get; set; }

    public CardValue? Legendary { get; set; }
}
