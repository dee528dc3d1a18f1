using Assets.DataModels;
using static Enumerations;
using Item = PlayerDataManager.Item;

/// <summary>
/// The steps every reward grant shares: crates opened as offer crates, cards found and granted, then diamonds and
/// cash credited, each shown and counted for the challenges. The grant's own rules pick the reason, the crate
/// flags, the sums and the leaderboard reports; the profile save is the grant's.
/// </summary>
public static class RewardGrantSteps
{
    const string CashName = "Cash";
    const string DiamondsName = "Diamonds";

    public static RewardBatch Run(RewardBundle bundle, RewardGrantRules rules)
    {
        var batch = new RewardBatch();
        var leaderboardCash = 0L;
        foreach (var (crate, i) in bundle.Crates.Select((c, i) => (c, i)))
        {
            var opened = Data.OpenOfferCrate(crate, batch.Data, batch.RemoveData, rules.CrateTokens, rules.CrateCashToLeaderboard, bundle.GrantedCrates.ElementAtOrDefault(i));
            leaderboardCash += opened.SafeHouseCash;
            batch.Shown.Add(opened);
            Data.LogCrateChallenges(opened, Currency.Free);
            SaveMarks();
        }
        foreach (var card in bundle.Cards)
            GrantCard(card, batch, bundle.CardsGranted);
        PayDiamonds(bundle.Diamonds, rules, batch);
        leaderboardCash += PayCash(bundle.Cash, rules, batch);
        if (rules.Report == RewardGrantRules.CashReport.Summed && leaderboardCash > 0)
            GameSparksManager.SendCashToLeaderboard(rules.Reason, leaderboardCash, GameSparksManager.SendCashToLeaderboardFinished);
        return batch;
    }

    /// <summary>The card a reward names or, when it names none, the one the card-reward rules choose; none when it is missing.</summary>
    public static Card? FindRewardCard(CardOffer offer)
    {
        var card = string.IsNullOrEmpty(offer.SpecifiedCard)
            ? Data.HandleCardReward(offer, out var chosen) ? chosen : null
            : Data.FindCard(offer.SpecifiedCard, offer.CardType);
        if (card is null || string.IsNullOrEmpty(card.Type))
        {
            Debug.LogError("Reward card unavailable - skipping " + offer.CardType + " " + offer.CardRarity + " '" + offer.SpecifiedCard + "'");
            return null;
        }
        return card;
    }

    // A negative amount grants the item at that level: one card makes the item, then the level-up raises it and saves it.
    static void GrantCard(CardOffer offer, RewardBatch batch, bool cashPaid)
    {
        if (FindRewardCard(offer) is not { } card)
            return;
        var revealed = new List<CardInCrate>();
        if (offer.Ammount >= 0)
            Data.GivePlayerCard_New(card, offer.Ammount, revealed, batch.Data, batch.RemoveData, cashPaid);
        else
            GrantAtLevel(card, -offer.Ammount, revealed);
        if (revealed.Count == 0)
            return;
        var first = revealed[0];
        batch.Shown.Add(new CardReward { CardInCrate = first });
        ChallengeControl.LogChallenge(offer.Ammount, ChallengeActionValue.Collect, first.CardType, first.ItemType, Collectables.Cards);
        SaveMarks();
    }

    // The new item and its default parts go out before the level-up, so the server learns of both.
    static void GrantAtLevel(Card card, int level, List<CardInCrate> revealed)
    {
        var (made, removed) = (new List<Item>(), new List<Item>());
        Data.GivePlayerCard_New(card, 1, revealed, made, removed);
        Data.GrantOfferLevel(card.Name!, level, made, removed);
    }

    static void PayDiamonds(List<int> amounts, RewardGrantRules rules, RewardBatch batch)
    {
        foreach (var diamonds in amounts)
        {
            batch.Shown.Add(AmountCard(DiamondsName, ItemType.Diamonds, diamonds));
            if (!rules.Summed)
                Credit(diamonds, ChallengeActionValue.Collect, Collectables.Diamonds, rules, !rules.DiamondsCredited, IAPManager.Instance.CreditPlayerDiamonds);
        }
        if (rules.Summed && amounts.Sum() is var sum and > 0)
            Credit(sum, ChallengeActionValue.Collect, Collectables.Diamonds, rules, !rules.DiamondsCredited, IAPManager.Instance.CreditPlayerDiamonds);
    }

    // Answers the cash the grant's one summed leaderboard report takes.
    static long PayCash(List<int> amounts, RewardGrantRules rules, RewardBatch batch)
    {
        foreach (var cash in amounts)
        {
            batch.Shown.Add(AmountCard(CashName, ItemType.Cash, cash));
            if (rules.Summed)
                continue;
            if (rules.Report == RewardGrantRules.CashReport.PerReward)
                GameSparksManager.SendCashToLeaderboard(rules.Reason, cash, GameSparksManager.SendCashToLeaderboardFinished);
            Credit(cash, ChallengeActionValue.Collect, Collectables.Cash, rules, !rules.CashCredited, IAPManager.Instance.CreditPlayerCash);
        }
        var sum = amounts.Sum(a => (long)a);
        if (rules.Summed && sum > 0)
            Credit((int)sum, ChallengeActionValue.Collect, Collectables.Cash, rules, !rules.CashCredited, IAPManager.Instance.CreditPlayerCash);
        return sum;
    }

    static void Credit(int amount, ChallengeActionValue action, Collectables what, RewardGrantRules rules, bool send, Action<double, string, Action<bool>?> credit)
    {
        ChallengeControl.LogChallenge(amount, action, what);
        if (send)
            credit(amount, rules.CreditReason, ViewControl.UpdateHeader);
    }

    /// <summary>The reveal card of an amount of cash or diamonds.</summary>
    static CardReward AmountCard(string name, ItemType kind, int amount) => new()
    {
        CardInCrate = new CardInCrate { Name = name, ItemType = kind, CardType = CardRarity.None, NumberOfCards = amount, CurrentLevelOfItem = 1, NumberOfCardsPlayerHave = 1 },
    };

    static void SaveMarks()
    {
        Data.Player.SaveNewItems();
        Data.Player.SavePreviewItems();
    }
}
