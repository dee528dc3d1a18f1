using static Enumerations;
using Item = PlayerDataManager.Item;

/// <summary>What a bought daily deal grants once the server has taken its price, and the challenge save that goes with it.</summary>
public static partial class Data
{
    const string DailyDealMethod = "Data -> PurchaseDailyDeal()";

    /// <summary>
    /// Grants the bought <paramref name="slot"/>'s reward, marks it bought and saves; <paramref name="callback"/> gets the
    /// profile save's reply, which carries the reward to show. <paramref name="began"/> is the client time the purchase
    /// started: when the day has turned since, the new day's slot of the same index is left alone.
    /// </summary>
    public static void PurchaseDailyDeal(DailyDealSlot slot, DateTime? began, VirtualGoodResponse response, Action<BackendService.LogEventResponse>? callback)
    {
        var (data, removeData) = (new List<Item>(), new List<Item>());
        RewardToShow? reward = null;
        switch (slot.RewardType)
        {
            case RewardType.Cash:
                IAPManager.Instance.CreditPlayerCash(slot.Quantity, DailyDealMethod, ViewControl.UpdateHeader);
                reward = new CashReward { Cash = slot.Quantity };
                break;
            case RewardType.Diamonds:
                IAPManager.Instance.CreditPlayerDiamonds(slot.Quantity, DailyDealMethod, ViewControl.UpdateHeader);
                reward = new DiamondsReward { Diamonds = slot.Quantity };
                break;
            case RewardType.Card:
                reward = GiveDealCards(slot, response.Granted ?? CrateGrant.Nothing, data, removeData);
                break;
            case RewardType.Crate when Enum.TryParse<CrateType>(slot.Reward?.Replace(" ", string.Empty), true, out var crate):
                reward = OpenShopCrateWithoutSave(crate, slot.Currency, data, removeData, true, response.Granted ?? CrateGrant.Nothing);
                Player.SaveNewItems();
                Player.SavePreviewItems();
                break;
            case RewardType.Crate:
                Debug.LogError($"The daily deal \"{slot.ShortCode}\" names no crate type (\"{slot.Reward}\"); nothing is granted.");
                break;
        }
        slot.Purchased = true;
        // The profile's list may already hold the next day's deals; their slot of this index is not the one bought.
        if (began?.Date == ClientTime?.Date && Player.DailyDeals?.Slot.FirstOrDefault(s => s.Index == slot.Index) is { } current)
            current.Purchased = true;
        GameSparksManager.Update(ToJsonData(
            [new UpdateData(nameof(Player.DP), Player.DP), new UpdateData(nameof(Player.SeasonRewards), Player.SeasonRewards), new UpdateData(nameof(Player.DailyDeals), Player.DailyDeals)]),
            new UpdataPlayerItemsParameters { methodName = DailyDealMethod, Reward = reward }, callback);
        GameSparksManager.UpdatePlayerItemsNEW(new UpdataPlayerItemsParameters { methodName = DailyDealMethod, data = data, removeData = removeData }, null);
    }

    /// <summary>Saves the player's challenge list, as after a spend or a challenge reward; the reply is only logged.</summary>
    public static void UpdateChallanges() =>
        GameSparksManager.Update(ToJsonData([new UpdateData(nameof(Player.Challenges), Player.Challenges)]),
            new UpdataPlayerItemsParameters { methodName = DailyDealMethod }, GameSparksManager.UpdateFinished);

    // The revealed card is read before the grant, so it shows the progress the cards are added to; the cards are the
    // ones the server kept for the purchase.
    static CardReward? GiveDealCards(DailyDealSlot slot, CrateGrant granted, List<Item> data, List<Item> removeData)
    {
        if (CardCatalogue(slot.CardType)?.GetValueOrDefault(slot.Reward ?? string.Empty) is not { } card)
        {
            Debug.LogError($"The daily deal \"{slot.ShortCode}\" names the {slot.CardType} card \"{slot.Reward}\", which is not in the catalogue; nothing is granted.");
            return null;
        }
        var count = granted.Cards.Where(c => c.Name == card.Name).Sum(c => c.Count);
        if (count == 0)
        {
            Debug.LogWarning($"The server kept no \"{card.Name}\" cards for the daily deal \"{slot.ShortCode}\"; none are shown.");
            return null;
        }
        var owned = OwnedOfKind(slot.CardType)?.TryGetValue(card.Name!, out var item) == true ? item : (Item?)null;
        var level = owned?.Level ?? 1;
        var shown = new CardInCrate
        {
            Name = card.Name,
            NumberOfCards = count,
            CurrentLevelOfItem = level,
            NumberOfCardsPlayerHave = owned?.NumberOfCards ?? 0,
            New = owned is null,
            NumberOfCardsForNextLevel = CardsToNextLevelTotal(level, card.Rarity!.ToEnum<CardRarity>()),
            CardType = slot.Rarity,
            ItemType = slot.CardType.ToString().ToEnum<ItemType>(),
        };
        GivePlayerCard_New(card, count, [], data, removeData, cashPaid: true);
        Player.SaveNewItems();
        Player.SavePreviewItems();
        return new CardReward { CardInCrate = shown };
    }

    /// <summary>The owned-item lookup of a card kind; none for a kind that has no owned items of its own.</summary>
    public static Dictionary<string, Item>? OwnedOfKind(CardType kind) => kind switch
    {
        CardType.Primary => Item_Weapon_Primary,
        CardType.Secondary => Item_Weapon_Secondary,
        CardType.Armor => Item_Armor,
        CardType.Mask => Item_Mask,
        CardType.WeaponSkin => Item_Weapon_Skin,
        CardType.ArmorSkin => Item_Armor_Skin,
        CardType.MaskSkin => Item_Mask_Skin,
        _ => null,
    };
}
