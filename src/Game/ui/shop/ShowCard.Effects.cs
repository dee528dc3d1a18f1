using Assets.DataModels;
using static Enumerations;

/// <summary>The reveal's effects on the menu's counters, and the cards it makes of currencies.</summary>
public partial class ShowCard
{
    public void ShowDiamonds() => DiamondsControl.Instance?.ShowDiamonds();

    public void UpdateHeaderDiamonds() => Header.Instance?.RefreshHeaderDiamonds(DiamondsToShow);

    public void UpdateHeaderCashParticle() => Header.Instance?.StartInstantCountdownParticlesNoCheck();

    public void UpdateHeaderCash() => Header.Instance?.RefreshHeaderInstantCash(CashToShow);

    public void ShowChallengePoints() => ChallangePointsControl.Instance?.ShowChallenge();

    public void UpdateMainChallengeProgress() => MainChallengeButton.ShowProgressOfAll();

    public void ShowExpiriencePoints() => ExpiriencePointsControl.Instance?.ShowExpirience();

    public static CardReward GetCashCard(int amount) => new() { CardInCrate = Currency("Cash", ItemType.Cash, amount) };

    public static CardReward GetDiamondsCard(int amount) => new() { CardInCrate = Currency("Diamonds", ItemType.Diamonds, amount) };

    public static CardInCrate GetTokenCard(int amount) => Currency("Token", ItemType.Token, amount);

    public static CardReward GetTokenCardRew(int amount) => new() { CardInCrate = GetCardTokens(amount) };

    static CardInCrate Currency(string name, ItemType type, int amount) => new()
    {
        Name = name,
        CardType = CardRarity.Common,
        ItemType = type,
        NumberOfCards = amount,
        CurrentLevelOfItem = 1,
        NumberOfCardsPlayerHave = 1,
        NumberOfCardsForNextLevel = 0,
        New = false,
    };

    /// <summary>
    /// A token card counting within the season tier the player stands in, or within the tier just completed when
    /// these tokens carried him into his tier; points below the first tier count towards it from 0. Without a current
    /// season or its tiers the card counts from 0 to 0.
    /// </summary>
    public static CardInCrate GetCardTokens(int amount)
    {
        var card = new CardInCrate { Name = "Token", CardType = CardRarity.Common, ItemType = ItemType.Token, NumberOfCards = amount };
        var current = Assets.DataModels.RuntimeData.RuntimeData.SeasonConfig?.Current;
        var rewards = MetaData.SeasonPass?.Seasons?.FirstOrDefault(s => s.SeasonNumber == current)?.Rewards;
        if (rewards is not { Count: > 0 })
            return card;
        // The season counts from 0: below a first tier above 0 the card counts towards that tier, not from beyond it.
        List<int> tiers = [.. rewards.Select(t => t.Value)];
        if (tiers[0] > 0)
            tiers.Insert(0, 0);
        var points = Data.Player.SeasonRewards?.Current?.Points ?? 0;
        var i = Math.Max(0, tiers.FindLastIndex(t => t <= points));
        var n = i == tiers.Count - 1 ? i : i + 1;
        if (points - amount < tiers[i] && i > 0)
            (i, n) = (i - 1, n - 1);
        card.NumberOfCardsPlayerHave = tiers[i];
        card.NumberOfCardsForNextLevel = tiers[n];
        return card;
    }
}
