using Assets.DataModels;
using static Enumerations;
using Item = PlayerDataManager.Item;

/// <summary>
/// Opening a crate: how many cards of each rarity it drops, how they spread over distinct cards, and the cash,
/// tokens and saves of each way a crate is opened (a slot crate, a tutorial crate, a bought crate, a crate inside
/// another grant, an offer's crate).
/// </summary>
public static partial class Data
{
    static readonly CardRarity[] RolledRarities = [CardRarity.Legendary, CardRarity.Epic, CardRarity.Rare];

    static Action<int>? _crateOpened;

    /// <summary>Raised after a slot crate was opened, with the number of crates left in the slots.</summary>
    public static event Action<int>? CrateOpened
    {
        add => _crateOpened += value;
        remove => _crateOpened -= value;
    }

    static void ForgetCrateOpenedHandlers() => _crateOpened = null;

    /// <summary>
    /// Asks the server to open a ready slot crate and applies what it granted; <paramref name="opened"/> hears the
    /// crate's contents, or null when the server refused or failed and the crate stays in its slot.
    /// </summary>
    public static void OpenSlotCrate(PlayerDataManager.Crates crate, Currency currency, Action<InsideCrateModel?> opened) =>
        IAPManager.Instance.OpenStoredCrate(Player.Crates.IndexOf(crate), grant =>
        {
            ViewControl.UpdateHeader(true);
            opened(grant is null ? null : crate.TutIndex == -1 ? OpenCrate(grant, crate, currency) : OpenTutorialCrate(grant, crate));
        });

    /// <summary>A slot crate the server opened: its cards, cash and the tokens it credited; the crate leaves its slot and everything is saved.</summary>
    public static InsideCrateModel OpenCrate(CrateGrant grant, PlayerDataManager.Crates CrateToOpen, Currency Currency)
    {
        const string reason = "Data -> OpenCrate()";
        var result = new InsideCrateModel { CrateType = CrateToOpen.Type, CardsInCrate = [], SafeHouseTokens = TakeSeasonTokens(grant.Season), SafeHouseCash = grant.SafeHouseCash };
        var (data, removeData) = (new List<Item>(), new List<Item>());
        GiveGrantedCards(grant, result.CardsInCrate, data, removeData);
        GameSparksManager.SendCashToLeaderboard(reason, result.SafeHouseCash, GameSparksManager.SendCashToLeaderboardFinished);
        RemoveSlotCrate(CrateToOpen);
        LogCrateChallenges(result, Currency);
        SaveOpening("Data -> OpenCrate(PlayerDataManager.Crates CrateToOpen)", data, removeData,
            new UpdateData(nameof(Player.SeasonRewards), Player.SeasonRewards), new UpdateData(nameof(Player.Crates), Player.Crates),
            new UpdateData(nameof(Player.Challenges), Player.Challenges));
        _crateOpened?.Invoke(Player.Crates.Count);
        return result;
    }

    /// <summary>A tutorial slot crate the server opened: the cards, diamonds and cash of its tutorial step; no tokens.</summary>
    public static InsideCrateModel OpenTutorialCrate(CrateGrant grant, PlayerDataManager.Crates CrateToOpen)
    {
        var result = new InsideCrateModel { CrateType = CrateToOpen.Type, CardsInCrate = [], SafeHouseCash = grant.SafeHouseCash, SafeHouseDiamonds = grant.SafeHouseDiamonds };
        var (data, removeData) = (new List<Item>(), new List<Item>());
        GiveGrantedCards(grant, result.CardsInCrate, data, removeData);
        if (result.SafeHouseCash > 0)
            GameSparksManager.SendCashToLeaderboard("Data -> OpenTutorialCrate()", result.SafeHouseCash, GameSparksManager.SendCashToLeaderboardFinished);
        RemoveSlotCrate(CrateToOpen);
        List<UpdateData> changes =
        [
            new UpdateData(nameof(Player.SeasonRewards), Player.SeasonRewards), new UpdateData(nameof(Player.Crates), Player.Crates),
            new UpdateData(nameof(Player.Challenges), Player.Challenges),
        ];
        if (FinishCrateStep())
            changes.Add(new UpdateData(nameof(Player.TutorialIndex), Player.TutorialIndex));
        SaveOpening("Data->OpenTutorialCrate(PlayerDataManager.Crates CrateToOpen)", data, removeData, [.. changes]);
        return result;
    }

    // The server kept these cards and paid their cash; the game makes the same items, takes the moved drop weights and shows them.
    static void GiveGrantedCards(CrateGrant grant, List<CardInCrate> cardsListUI, List<Item> data, List<Item> removeData)
    {
        if (grant.DropWeights.Count > 0)
            Player.DP = grant.DropWeights;
        foreach (var (name, count) in grant.Cards)
        {
            if (MetaData.Cards?.GetValueOrDefault(name) is { } card)
                GivePlayerCard_New(card, count, cardsListUI, data, removeData, cashPaid: true);
            else
                Debug.LogError($"The server gave \"{name}\", which the card catalogue does not hold; it is not shown.");
        }
    }

    /// <summary>
    /// A crate bought in the shop, with the cards and the safehouse cash the server gave for it in the purchase, saved;
    /// <paramref name="callback"/> gets the save's reply, which carries the result.
    /// </summary>
    public static void OpenShopCrate(CrateType CrateType, Currency BoughtWith, CrateGrant granted, Action<BackendService.LogEventResponse>? callback)
    {
        var (data, removeData) = (new List<Item>(), new List<Item>());
        var result = OpenBoughtCrate(CrateType, true, false, data, removeData, granted);
        result.SafeHouseCash = BoughtWith != Currency.Cash ? granted.SafeHouseCash : 0;
        Player.SaveNewItems();
        Player.SavePreviewItems();
        GameSparksManager.Update(ToJsonData([new UpdateData(nameof(Player.DP), Player.DP), new UpdateData(nameof(Player.SeasonRewards), Player.SeasonRewards)]),
            new UpdataPlayerItemsParameters { methodName = "PostScreenPanelNew ->Start()", Reward = result }, callback);
        GameSparksManager.UpdatePlayerItemsNEW(new UpdataPlayerItemsParameters { methodName = "Data -> OpenShopCrate()", data = data, removeData = removeData }, null);
    }

    /// <summary>
    /// A crate inside another grant; its items go into the caller's lists and the caller saves. With the cards the
    /// server kept for it in a purchase (<paramref name="granted"/>) those are shown, and the safehouse cash it paid with
    /// them, which only reaches the leaderboard from here; else the game rolls both and credits the cash.
    /// </summary>
    public static InsideCrateModel OpenShopCrateWithoutSave(CrateType CrateType, Currency BoughtWith, List<Item> data, List<Item> removeData, bool GiveSeasonTokens,
        CrateGrant? granted = null)
    {
        const string reason = "Data -> OpenShopCrateWithoutSave()";
        var result = OpenBoughtCrate(CrateType, GiveSeasonTokens, granted is null && BoughtWith != Currency.Cash, data, removeData, granted);
        if (BoughtWith == Currency.Cash)
            return result;
        if (granted is null)
            PayCrateCash(result.SafeHouseCash, reason, true);
        else if ((result.SafeHouseCash = granted.SafeHouseCash) > 0)
            GameSparksManager.SendCashToLeaderboard(reason, result.SafeHouseCash, GameSparksManager.SendCashToLeaderboardFinished);
        return result;
    }

    /// <summary>
    /// A crate of an offer, season, mail, leaderboard or clan reward; the caller saves. Where the server opened it
    /// (<paramref name="granted"/>) its cards and the safehouse cash it paid with them are shown, and the cash only
    /// reaches the leaderboard from here; else the game rolls both and credits the cash.
    /// </summary>
    public static InsideCrateModel OpenOfferCrate(CrateType CrateType, List<Item> data, List<Item> removeData, bool giveTokens, bool addToLeaderboard,
        CrateGrant? granted = null)
    {
        const string reason = "Data -> OpenOfferCrate()";
        var result = OpenBoughtCrate(CrateType, giveTokens, granted is null, data, removeData, granted);
        if (granted is null)
            PayCrateCash(result.SafeHouseCash, reason, addToLeaderboard);
        else if ((result.SafeHouseCash = granted.SafeHouseCash) > 0)
        {
            if (addToLeaderboard)
                GameSparksManager.SendCashToLeaderboard(reason, result.SafeHouseCash, GameSparksManager.SendCashToLeaderboardFinished);
            ViewControl.UpdateHeader(true);
        }
        return result;
    }

    // Tokens and cards for the player's region (the server's, when it kept them and credited the tokens) and, when it
    // pays, a crate cash drawn from the type's range; nothing is paid here.
    static InsideCrateModel OpenBoughtCrate(CrateType type, bool giveTokens, bool paysCash, List<Item> data, List<Item> removeData, CrateGrant? granted = null)
    {
        var tokens = !giveTokens ? 0 : granted is null ? GiveTokens(type) : TakeSeasonTokens(granted.Season);
        var result = new InsideCrateModel { CrateType = type, CardsInCrate = [], SafeHouseTokens = tokens };
        if (granted is null)
            GiveCrateCards(type, Player.Region, result.CardsInCrate, data, removeData);
        else
            GiveGrantedCards(granted, result.CardsInCrate, data, removeData);
        if (paysCash && GetCashRange(type, Player.Region) is { } cash)
            result.SafeHouseCash = GameRandom.Range(cash.SafeHouseCashMin, cash.SafeHouseCashMax);
        return result;
    }

    static void PayCrateCash(int cash, string reason, bool addToLeaderboard)
    {
        if (addToLeaderboard)
            GameSparksManager.SendCashToLeaderboard(reason, cash, GameSparksManager.SendCashToLeaderboardFinished);
        IAPManager.Instance.CreditPlayerCash(cash, reason, ViewControl.UpdateHeader);
    }

    static void GiveCrateCards(CrateType type, int eloSpan, List<CardInCrate> cardsListUI, List<Item> data, List<Item> removeData)
    {
        if (type is CrateType.MaskAndSkin or CrateType.WeaponSkin)
            GiveSpecialCards(CalculateNrCardsToDrop_Not_Upgradable(type, eloSpan), type, cardsListUI, eloSpan, data, removeData);
        else
            GiveUpgradableCards(CalculateNrCardsToDrop_Upgradable(type, eloSpan), type, cardsListUI, eloSpan, data, removeData);
    }

    static void RemoveSlotCrate(PlayerDataManager.Crates crate)
    {
        if (!string.IsNullOrEmpty(crate.NotificationID))
            NotificationCenter.CancelNotification(crate.NotificationID);
        Player.Crates.Remove(crate);
    }

    static void SaveOpening(string methodName, List<Item> data, List<Item> removeData, params UpdateData[] changes)
    {
        Player.SaveNewItems();
        Player.SavePreviewItems();
        GameSparksManager.Update(ToJsonData([.. changes]), new UpdataPlayerItemsParameters { methodName = methodName }, GameSparksManager.UpdateFinished);
        GameSparksManager.UpdatePlayerItemsNEW(new UpdataPlayerItemsParameters { methodName = methodName, data = data, removeData = removeData }, null);
    }

    /// <summary>
    /// The rarities and counts an upgradable crate drops: the rolled legendary, epic and rare entries, and the rest of
    /// the crate's total as common cards (never fewer than none).
    /// </summary>
    public static List<DataCardInfo> CalculateNrCardsToDrop_Upgradable(CrateType CrateType, int RegionNumber)
    {
        if (CrateEntry(CrateType, RegionNumber) is not { } crate)
            return MissingCrate(CrateType, RegionNumber);
        var rolled = RollCrateCards(crate, CrateType, RegionNumber);
        var common = Math.Max(0, crate.TotalCards - rolled.Values.Sum());
        return [.. PlanOf(rolled), .. common > 0 ? [new DataCardInfo(CardRarity.Common, common)] : Array.Empty<DataCardInfo>()];
    }

    /// <summary>
    /// The rarities and counts a skin crate drops: the rolled legendary, epic and rare entries, or when all missed
    /// one card of the lowest rarity that still has a card to get (none when no rarity has one).
    /// </summary>
    public static List<DataCardInfo> CalculateNrCardsToDrop_Not_Upgradable(CrateType CrateType, int Region)
    {
        if (CrateEntry(CrateType, Region) is not { } crate)
            return MissingCrate(CrateType, Region);
        var plan = PlanOf(RollCrateCards(crate, CrateType, Region));
        if (plan.Count > 0)
            return plan;
        foreach (var rarity in DropRarities)
        {
            if (PosibleCardsToGet(rarity, CrateType, Region).Count > 0)
                return [new DataCardInfo(rarity, 1)];
        }
        return [];
    }

    static List<DataCardInfo> MissingCrate(CrateType type, int region)
    {
        Debug.LogError($"The crate rewards have no {type} crate for region {region}; it drops no cards.");
        return [];
    }

    // Only rarities with a card to get are rolled; an entry of 100 % always drops, any other when a draw of 0 to 100 is at most its chance.
    static Dictionary<CardRarity, int> RollCrateCards(OneEloCrateEntry crate, CrateType type, int region)
    {
        var amounts = RolledRarities.ToDictionary(r => r, _ => 0);
        var possible = RolledRarities.ToDictionary(r => r, r => PosibleCardsToGet(r, type, region).Count > 0);
        foreach (var entry in crate.CrateCards ?? [])
        {
            if (!Enum.TryParse<CardRarity>(entry.CardType, true, out var rarity) || !amounts.ContainsKey(rarity) || !possible[rarity])
                continue;
            if (entry.DropChance == 100 || GameRandom.Range(0f, 100f) <= entry.DropChance)
                amounts[rarity] += entry.NumberOfCards;
        }
        return amounts;
    }

    static List<DataCardInfo> PlanOf(Dictionary<CardRarity, int> rolled) =>
        [.. RolledRarities.Where(r => rolled[r] > 0).Select(r => new DataCardInfo(r, rolled[r]))];

    /// <summary>The crate type's number of distinct cards; -1 for none or an unknown type.</summary>
    public static int GetCrateSlots(CrateType CrateType)
    {
        var slots = MetaData.Config?.CrateSlots;
        return CrateType switch
        {
            CrateType.FreeCrate => slots?.Free,
            CrateType.CrownCrate => slots?.Crown,
            CrateType.Silver => slots?.Silver,
            CrateType.Gold => slots?.Gold,
            CrateType.Magical => slots?.Magical,
            CrateType.Giant => slots?.Giant,
            CrateType.SuperMagical => slots?.SuperMagical,
            CrateType.MaskAndSkin => slots?.MaskAndSkin,
            CrateType.WeaponSkin => slots?.WeaponSkin,
            CrateType.SkullCrateBronze => slots?.SkullCrateBronze,
            CrateType.SkullCrateSilver => slots?.SkullCrateSilver,
            CrateType.SkullCrateGold => slots?.SkullCrateGold,
            _ => null,
        } ?? -1;
    }

    /// <summary>
    /// Draws the planned cards of an upgradable crate onto at most the crate's number of distinct cards, one of each
    /// planned rarity first, spreads the rest over the chosen cards of each rarity and grants them, a legendary last.
    /// </summary>
    public static void GiveUpgradableCards(List<DataCardInfo> GuaranteedCards, CrateType CrateType, List<CardInCrate> cardsListUI, int EloSpanReward, List<Item> data, List<Item> removeData)
    {
        var chosen = ChooseDistinctCards(GuaranteedCards, CrateType, EloSpanReward, GetCrateSlots(CrateType));
        foreach (var entry in GuaranteedCards)
        {
            var ofRarity = chosen.Where(c => c.Rarity == entry.Rarity).ToList();
            var shares = GetCardDistribution(Math.Max(0, entry.Amount), ofRarity.Count);
            for (var i = 0; i < ofRarity.Count; i++)
                ofRarity[i].Count += shares[i];
        }
        GrantChosen(chosen, MetaData.Cards_Upgradable, cardsListUI, data, removeData);
    }

    /// <summary>Draws every planned card of a skin crate as a distinct card and grants them, a legendary last.</summary>
    public static void GiveSpecialCards(List<DataCardInfo> GuaranteedCards, CrateType CrateType, List<CardInCrate> cardsListUI, int EloSpanReward, List<Item> data, List<Item> removeData) =>
        GrantChosen(ChooseDistinctCards(GuaranteedCards, CrateType, EloSpanReward, int.MaxValue), MetaData.Cards, cardsListUI, data, removeData);

    sealed class ChosenCard(Card card, CardRarity rarity)
    {
        public Card Card { get; } = card;
        public CardRarity Rarity { get; } = rarity;
        public int Count { get; set; } = 1;
    }

    // One card per plan entry, then distinct cards for randomly picked pending cards until the limit; a pending card
    // whose rarity has no unchosen card left is dropped, so the draw always ends.
    static List<ChosenCard> ChooseDistinctCards(List<DataCardInfo> plan, CrateType type, int eloSpan, int limit)
    {
        var chosen = new List<ChosenCard>();
        foreach (var entry in plan)
        {
            if (PickRandomCard(entry.Rarity, type, eloSpan) is { } card)
                chosen.Add(new ChosenCard(card, entry.Rarity));
            entry.Amount--;
        }
        var pending = plan.SelectMany(e => Enumerable.Repeat(e.Rarity, Math.Max(0, e.Amount))).ToList();
        while (chosen.Count < limit && pending.Count > 0)
        {
            var k = rnd!.Next(pending.Count);
            var rarity = pending[k];
            if (!PosibleCardsToGet(rarity, type, eloSpan).Any(c => !IsChosen(chosen, c, rarity)))
            {
                pending.RemoveAt(k);
                continue;
            }
            if (PickRandomCard(rarity, type, eloSpan) is not { } card || IsChosen(chosen, card, rarity))
                continue;
            chosen.Add(new ChosenCard(card, rarity));
            plan.First(e => e.Rarity == rarity).Amount--;
            pending.RemoveAt(k);
        }
        if (chosen.FindIndex(c => c.Rarity == CardRarity.Legendary) is var legendary and >= 0)
        {
            var last = chosen[legendary];
            chosen.RemoveAt(legendary);
            chosen.Add(last);
        }
        return chosen;
    }

    static bool IsChosen(List<ChosenCard> chosen, Card card, CardRarity rarity) =>
        chosen.Any(c => c.Card.Name == card.Name && c.Card.Type == card.Type && c.Rarity == rarity);

    static void GrantChosen(List<ChosenCard> chosen, Dictionary<string, Card>? catalogue, List<CardInCrate> cardsListUI, List<Item> data, List<Item> removeData)
    {
        foreach (var entry in chosen)
        {
            if (catalogue?.GetValueOrDefault(entry.Card.Name!) is { } card)
                GivePlayerCard_New(card, entry.Count, cardsListUI, data, removeData);
            else
                Debug.LogError($"The crate drew \"{entry.Card.Name}\", which its catalogue does not hold; it is not given.");
        }
    }

    /// <summary>
    /// Splits <paramref name="totalCards"/> over <paramref name="numberOfSlots"/> cards at random, every share at least
    /// one when there are enough cards, sorted ascending; the shares never add up to more than the total.
    /// </summary>
    public static List<int> GetCardDistribution(int totalCards, int numberOfSlots)
    {
        if (numberOfSlots <= 0)
            return [];
        if (totalCards < numberOfSlots)
            return [.. Enumerable.Range(0, numberOfSlots).Select(i => i >= numberOfSlots - totalCards ? 1 : 0)];
        var weights = Enumerable.Range(0, numberOfSlots).Select(_ => rnd!.Next(totalCards) + 1).ToList();
        var sum = weights.Sum();
        var shares = weights.Select(a => (int)((double)(totalCards - numberOfSlots) / sum * a) + 1).ToList();
        for (var left = totalCards - shares.Sum(); left > 0; left--)
            shares[rnd!.Next(numberOfSlots)]++;
        shares.Sort();
        return shares;
    }

    /// <summary>Counts an opening for the challenges: masks, the price paid, the cards per rarity, the cash and the crate itself.</summary>
    public static void LogCrateChallenges(InsideCrateModel crateModelArg, Currency Currency)
    {
        var counts = DropRarities.ToDictionary(r => r, _ => 0);
        foreach (var entry in crateModelArg.CardsInCrate ?? [])
        {
            if (counts.ContainsKey(entry.CardType))
                counts[entry.CardType] += entry.NumberOfCards;
            if (entry.ItemType == ItemType.Mask)
                ChallengeControl.LogChallenge(entry.NumberOfCards, ChallengeActionValue.Collect, Collectables.Mask);
        }
        if (Currency == Currency.Cash)
            ChallengeControl.LogChallenge(EquipItem.DiamondsRequired, ChallengeActionValue.Spend, Collectables.Cash);
        else if (Currency == Currency.Diamonds)
            ChallengeControl.LogChallenge(EquipItem.DiamondsRequired, ChallengeActionValue.Spend, Collectables.Diamonds);
        foreach (var rarity in DropRarities.Where(r => counts[r] > 0))
            ChallengeControl.LogChallenge(counts[rarity], ChallengeActionValue.Collect, rarity, Collectables.Cards);
        ChallengeControl.LogChallenge(crateModelArg.SafeHouseCash, ChallengeActionValue.Collect, Collectables.Cash);
        ChallengeControl.LogChallenge(1, ChallengeActionValue.Open, MiscForChallenges.Crates, crateModelArg.CrateType);
    }
}
