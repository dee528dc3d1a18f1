using static PlayerDataManager;

public partial class DataRefreshManager
{
    /// <summary>
    /// The new day's deals when the player's weekday changed. The reply is read whole before the deals are replaced,
    /// so a malformed one leaves the old deals; a reply that gives no weekday is asked again after a pause.
    /// </summary>
    public async Task DailyDealsCheckTime(DelayedUpdatesBuilder builder)
    {
        if (Data.Player.DailyDeals is not { } deals || (int)Data.ClientTime!.Value.DayOfWeek == deals.Weekday || Data.Player.UTC_Offset is not { } offset)
            return;
        Data.ResetDailyDealsPlayerPref();
        var reply = await BackendService.Backend.LogEventRequestAsync("GET_DAILY_DEALS", new Dictionary<string, object?>
        {
            ["REGION_NUMBER"] = Data.Player.Region,
            ["UTC_ZONE"] = offset,
            ["REFRESH"] = 0,
        });
        var fresh = ReadDeals(reply.ScriptData ?? throw new InvalidDataException("The daily deals reply is empty."));
        Data.Player.DailyDeals = fresh;
        Data.UpdateDailyDealPrices();
        if (fresh.Weekday == -1)
            schedule.BackOff(nameof(DailyDealsCheckTime));
        KeyValueStore.SetString("NewDailyDeal", "true");
        if (!Data.Player.Not.ShopDailyDeal)
        {
            Data.Player.Not.ShopDailyDeal = true;
            Data.Player.Not.Save();
        }
        builder.AddPlayerDataUpdate(nameof(PlayerData.DailyDeals), () => Data.Player.DailyDeals);
        Debug.Log("Daily Deals Loaded Successfully");
        ViewControl.RefreshShop();
        Data.Player.ReloadedChallenges = 0;
        Data.Player.FreeDiamondAdsWatched = 0;
        ViewControl.Control?.EnableAdButton();
        builder.AddPlayerDataUpdate(nameof(PlayerData.ReloadedChallenges), () => Data.Player.ReloadedChallenges);
        builder.AddPlayerDataUpdate(nameof(PlayerData.FreeDiamondAdsWatched), () => Data.Player.FreeDiamondAdsWatched);
    }

    /// <summary>The day's deals of a "GET_DAILY_DEALS" reply; a slot whose value names match nothing fails the read.</summary>
    public static DailyDeals ReadDeals(BackendService.Data reply)
    {
        const string Where = "The daily deals reply";
        var deals = new DailyDeals { Weekday = reply.GetInt("Weekday") ?? -1 };
        foreach (var slot in ProfileDocument.RequiredList(reply, "Slot", Where))
        {
            var rewardType = ProfileDocument.ValueName<Enumerations.RewardType>(slot, "RewardType", Where);
            var card = rewardType == Enumerations.RewardType.Card;
            deals.Slot.Add(new DailyDealSlot
            {
                Index = slot.GetInt("Index") ?? 0,
                ShortCode = slot.GetString("ShortCode"),
                DisplayName = slot.GetString("DisplayName"),
                Reward = slot.GetString("Reward"),
                Icon = slot.GetString("Icon"),
                Purchased = slot.GetBoolean("Purchased") ?? false,
                Currency = ProfileDocument.ValueName<Enumerations.Currency>(slot, "Currency", Where),
                RewardType = rewardType,
                Quantity = slot.GetInt("Quantity") ?? 0,
                Price = slot.GetInt("Price") ?? 0,
                AdRefeshed = slot.GetBoolean("AdRefreshed") ?? false,
                CardType = card ? ProfileDocument.ValueName<Enumerations.CardType>(slot, "CardType", Where) : Enumerations.CardType.None,
                Rarity = card ? ProfileDocument.ValueName<Enumerations.CardRarity>(slot, "Rarity", Where) : Enumerations.CardRarity.None,
            });
        }
        foreach (var unlocking in ProfileDocument.RequiredList(reply, "SlotUnlocking", Where))
            deals.SlotUnlocking.Add(new SlotUnlocking(unlocking.GetInt("Number") ?? 0, unlocking.GetInt("EloSpan") ?? 0));
        return deals;
    }

    /// <summary>A new gift stack when the current one has run out, and gifts whose waiting time is over made active.</summary>
    public async Task DailyGiftsCheckTime(DelayedUpdatesBuilder builder)
    {
        if (!GameSparksManager.AllDataLoaded)
            return;
        if (Data.Player.DailyGift.ReloadTime is null && Data.Player.DailyGift.Stack.Count > 0)
        {
            await RefresheChallengeScreenAsync();
            // A stack still without a reload time is asked for again after a pause, not at every run.
            if (Data.Player.DailyGift.ReloadTime is null)
                schedule.BackOff(nameof(DailyGiftsCheckTime));
        }
        if (Data.Player.DailyGift.ReloadTime <= Data.ClientTime)
            await RefresheChallengeScreenAsync();
        var changed = false;
        foreach (var gift in Data.Player.DailyGift.Stack.ToList())
        {
            if (gift.UnlockTime is not { } unlocks || unlocks > Data.ClientTime)
                continue;
            Data.Player.DailyGiftStatusAndTime(gift, Enumerations.DailyGiftState.Active, null);
            ViewControl.RefreshChallenges();
            changed = true;
        }
        if (changed)
            builder.AddPlayerDataUpdate(nameof(PlayerData.DailyGift), () => new DailyGift(Data.Player.DailyGift.ReloadTime, Data.Player.DailyGift.Index) { Stack = [.. Data.Player.DailyGift.Stack] });
    }

    /// <summary>Fetches the gift stack; the profile's gifts are replaced only by a reply read whole.</summary>
    public static async Task RefresheChallengeScreenAsync()
    {
        var reply = await BackendService.Backend.LogEventRequestAsync("GET_DAILY_GIFTS", new Dictionary<string, object?> { ["GIFT_INDEX"] = Data.Player.DailyGift.Index });
        var result = reply.ScriptData?.GetData("result") ?? throw new InvalidDataException("The daily gifts reply has no \"result\".");
        var gifts = new DailyGift(ProfileDocument.OptionalDate(result, "ReloadTime"), result.GetInt("Index") ?? -1)
        {
            Stack = [.. ProfileDocument.RequiredList(result, "Stack", "The daily gifts reply").Select(Data.ReadGift)],
        };
        Data.Player.DailyGift = gifts;
        Debug.Log("Got daily giftsSuccessfully");
        ViewControl.RefreshChallenges();
    }
}
