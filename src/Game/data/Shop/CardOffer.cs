/// <summary>An offer's product: cards of a type and rarity, or one specified card.</summary>
public class CardOffer
{
    public Enumerations.CardType CardType;
    public Enumerations.CardRarity CardRarity;
    /// <summary>
    /// CreateUIOfferItems looks the player's progress up under this name; with null, the product
    /// shows as new at level 1 with no cards.
    /// </summary>
    public string? SpecifiedCard;
    public Enumerations.RandomOnCards Random;
    /// <summary>
    /// A negative amount makes ServerCard return the product as it stands, even when the server
    /// reported granted cards.
    /// </summary>
    public int Ammount;
    public bool ShowToPlayer;
    public bool UseCardFromLoadout;

    public CardOffer(Enumerations.CardType cardType, Enumerations.CardRarity cardRarity, string? specifiedCard, Enumerations.RandomOnCards rnd, int ammount, bool stp, bool ucfl)
    {
        CardType = cardType;
        CardRarity = cardRarity;
        SpecifiedCard = specifiedCard;
        Random = rnd;
        Ammount = ammount;
        ShowToPlayer = stp;
        UseCardFromLoadout = ucfl;
    }
}
