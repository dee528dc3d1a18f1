/// <summary>One slot of the daily deals.</summary>
public class UIDailyDealItem
{
    public int Index;
    public string? ShortCode;
    public string? DisplayName;
    public string? Reward;
    public Enumerations.RewardType RewardType;
    public Enumerations.Currency Currency;
    public Enumerations.CardType CardType;
    public int Quantity;
    /// <summary>
    /// A whole number, whereas UISpecialOffer holds its price as a float.
    /// </summary>
    public int Price;
    public Enumerations.CardRarity Rarity;
    public string? Icon;
    public bool Purchased;
    public bool AdRefreshed;
    public bool SlotUnlocked;
    public int SlotUnlocksAtRank;
    /// <summary>
    /// Progress is held as two separate counts; nothing here compares them, so both must be
    /// refreshed when cards are gained.
    /// </summary>
    public int CurrentNumberOfCards;
    public int NumberOfCardsForUpgrade;
    public int Level;
    public bool NewItem;
    public Enumerations.VirtualGoodType VirtualGoodType;
    /// <summary>
    /// Null until a claim identifier is assigned.
    /// </summary>
    public string? Claim_ID;
    public Enumerations.LastScreen LastScreen;
}
