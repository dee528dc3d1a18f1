/// <summary>One deal of the day.</summary>
public class DailyDealSlot
{
    public int Index;
    public string? ShortCode;
    public string? DisplayName;
    public string? Reward;
    public Enumerations.RewardType RewardType;
    public Enumerations.Currency Currency;
    public Enumerations.CardType CardType;
    /// <summary>
    /// Wrapped like Price; ProfileChangeEncoder sends the plain number from Value.
    /// </summary>
    public ObscuredInt Quantity;
    public ObscuredInt Price;
    public Enumerations.CardRarity Rarity;
    public string? Icon;
    public bool Purchased;
    /// <summary>
    /// The sent key has this same spelling, as its own literal in ProfileChangeEncoder.
    /// </summary>
    public bool AdRefeshed;
}
