/// <summary>A card group of a crate: card type, amount and drop chance.</summary>
public class Cards
{
    public string? CardType;
    public int NumberOfCards;
    public float DropChance;

    public Cards()
    {
    }

    public Cards(string? cardType, int numberOfCards, int dropChance)
    {
        CardType = cardType;
        NumberOfCards = numberOfCards;
        DropChance = dropChance;
    }
}
