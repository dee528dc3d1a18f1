/// <summary>A reward as the challenge and daily-gift screens show it.</summary>
public class UIReward
{
    /// <summary>
    /// Fields not filled in keep their defaults: numbers read 0 and enums their zero member, which
    /// looks the same as a deliberate value. Only the strings can show absence, by being null.
    /// </summary>
    public int Index;
    public int UnlockTime;
    public int ChallengePontsReward;
    public Enumerations.DailyGiftState GiftState;
    public int DiamondsReward;
    public int CashReward;
    public int CrateRank;
    public Enumerations.CrateType CrateReward;
    public int CardsReward;
    public Enumerations.CardRarity CardRarity;
    public Enumerations.RandomOnCards RandomOnCards;
    public Enumerations.CardType CardType;
    public string? Reward;
    public string? shortCode;
    public Enumerations.RewardType RewardType;
}
