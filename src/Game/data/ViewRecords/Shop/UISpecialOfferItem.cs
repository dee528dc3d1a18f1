/// <summary>One item of an offer.</summary>
public class UISpecialOfferItem
{
    public Enumerations.RewardType RewardType;
    public Enumerations.CardType CardType;
    /// <summary>
    /// The enum from Enumerations; left unset, it reads as the zero member and not as "no class".
    /// </summary>
    public Enumerations.WeaponClass WeaponClass;
    public int Quantity;
    public Enumerations.CardRarity Rarity;
    public string? Icon;
    public bool ShowToPlayer;
    public int CurrentNumberOfCards;
    public int NumberOfCardsForUpgrade;
    public int Level;
    public bool NewItem;
    /// <summary>
    /// Starts false, and is independent of the purchased flag on the offer itself.
    /// </summary>
    public bool Collected;
    public bool NewContent;
    public bool Featured;
}
