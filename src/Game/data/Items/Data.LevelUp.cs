using Assets.DataModels;
using RuntimeData = Assets.DataModels.RuntimeData.RuntimeData;
using static Enumerations;
using Item = PlayerDataManager.Item;

/// <summary>
/// Item level-up: the server takes an owned item's cards and cash and grants its level and the step's experience;
/// the game applies that grant, opens what the new level opens and raises the region.
/// </summary>
public static partial class Data
{
    public const string LevelUpMethod = "Data -> LevelUpItem(string ItemName, Action<bool> Callback)";

    /// <summary>
    /// Whether the screen may ask the server for the step: the item is owned, below its maximum, has the cards the step needs
    /// and the balance covers the price. Short of cash only, <see cref="EquipItem.NeededCash"/> names the diamonds that buy the rest.
    /// </summary>
    public static LevelUpItem CanLevelUpItem(string ItemName)
    {
        var answer = new LevelUpItem();
        if (!Item_Upgradable.TryGetValue(ItemName, out var item) || MaxLevel(ItemName) == item.Level)
            return answer;
        var rarity = UpgradeRarity(ItemName);
        var upgrades = MetaData.Upgrades;
        var (cards, cash) = (Figure(upgrades?.CardsDic, item.Level, rarity), Figure(upgrades?.CashDic, item.Level, rarity));
        answer.LevelUpCost = cash;
        // Refused here, before any cash is taken, when the level-up itself would refuse for want of cards.
        if (rarity <= CardRarity.Legendary && (cards < 0 || item.NumberOfCards < cards))
            return answer;
        var balance = IAPManager.Instance.GetPlayerCash();
        if (balance >= cash)
        {
            answer.CanLevelUp = true;
            return answer;
        }
        EquipItem.NeededCashType = NeededCash.Upgrade;
        EquipItem.NeededCash = IAPManager.Instance.ConvertCashToDiamonds(cash - (int)balance);
        return answer;
    }

    /// <summary>
    /// Applies the server's grant for the owned item's next level: the item's level and cards, the player's
    /// experience, level and health. A grant for another level than the next is stale and ignored.
    /// </summary>
    public static void LevelUpItem(LevelUpGrant Grant, Action<bool, int> Callback)
    {
        var name = Grant.Name;
        if (!Item_Upgradable.TryGetValue(name, out var item) || Grant.ItemLevel != item.Level + 1)
            return;
        var rarity = UpgradeRarity(name);
        var level = item.Level;
        var cash = Figure(MetaData.Upgrades?.CashDic, level, rarity);
        var (data, removed) = (new List<Item>(), new List<Item>());
        Player.LevelUp(item, item.NumberOfCards - Grant.Cards, data, removed);
        OpenAttachments(name, level + 1, data, removed);
        for (var raised = Player.Level; raised < Grant.PlayerLevel; raised++)
            AnalyticsHelper.LogPlayerLeveledUp();
        (Player.XP, Player.Level, Player.HP) = (Grant.XP, Grant.PlayerLevel, Grant.HP);
        LogLevelUpChallenges(name, UpgradeType(name), rarity, level, cash);
        var opened = SaveLevelUp(data, removed);
        Callback(opened, Grant.XpGained);
        AnalyticsHelper.LogLevelUpItem(Item_Upgradable[name], cash, Grant.XpGained);
    }

    /// <summary>
    /// Raises the owned item straight to <paramref name="TargetLevel"/> without taking cards or granting experience (an
    /// offer's reward); the challenges hear of the last step once, or of a common primary at its level when none ran.
    /// </summary>
    public static void LevelUpItem(string ItemName, int TargetLevel, Action<bool, int>? Callback)
    {
        var (data, removed) = (new List<Item>(), new List<Item>());
        var gain = 0;
        var owned = Item_Upgradable.TryGetValue(ItemName, out var first);
        var (type, rarity, level, cash) = (ItemType.Primary, CardRarity.Common, owned ? first.Level : 0, 0);
        if (owned && TargetLevel != 1)
        {
            var upgrades = MetaData.Upgrades;
            for (var step = first.Level; step < TargetLevel; step++)
            {
                var item = Item_Upgradable[ItemName];
                (type, rarity, level) = (UpgradeType(ItemName), UpgradeRarity(ItemName), item.Level);
                int cards;
                (cards, cash) = (Figure(upgrades?.CardsDic, level, rarity), Figure(upgrades?.CashDic, level, rarity));
                gain = Figure(upgrades?.XpDic, level, rarity);
                if (cards < 0)
                    continue;
                Player.LevelUpNoMatterCards(item, data, removed);
                OpenAttachments(ItemName, level + 1, data, removed);
                gain = StepXp(gain);
                AnalyticsHelper.LogLevelUpItem(Item_Upgradable[ItemName], cash, gain);
            }
        }
        LogLevelUpChallenges(ItemName, type, rarity, level, cash);
        var opened = SaveLevelUp(data, removed);
        Callback?.Invoke(opened, gain);
    }

    /// <summary>How many attachments open when the weapon goes from <paramref name="CurrentLevel"/> to the next; a twice-listed one counts twice.</summary>
    public static int GetAttachmentCount(string WeaponName, int CurrentLevel)
    {
        var fits = (MetaData.Attachments ?? []).SelectMany(a => a.A ?? []).Where(w => w.B == WeaponName).ToList();
        return fits.Count(w => w.C <= CurrentLevel + 1) - fits.Count(w => w.C <= CurrentLevel);
    }

    /// <summary>The step for the challenges: a maxed-out item, the upgrade to its new level, the attachments it opened and the cash it cost.</summary>
    static void LogLevelUpChallenges(string name, ItemType type, CardRarity rarity, int level, int cash)
    {
        if (MaxLevel(name) == level + 1)
            ChallengeControl.LogChallenge(1, ChallengeActionValue.MaxOut, type, rarity, name);
        ChallengeControl.LogChallenge(1, ChallengeActionValue.Upgrade, type, rarity, name, level + 1);
        ChallengeControl.LogChallenge(GetAttachmentCount(name, level), ChallengeActionValue.Unlock, Collectables.Attachments);
        ChallengeControl.LogChallenge(cash, ChallengeActionValue.Spend, Collectables.Cash);
    }

    static ItemType UpgradeType(string name) =>
        MetaData.Cards_Upgradable?.GetValueOrDefault(name)?.Type is { } text ? text.ToEnum<ItemType>() : ItemType.Primary;

    static CardRarity UpgradeRarity(string name) =>
        MetaData.Cards_Upgradable?.GetValueOrDefault(name)?.Rarity is { } text ? text.ToEnum<CardRarity>() : CardRarity.None;

    static void OpenAttachments(string name, int level, List<Item> data, List<Item> removed)
    {
        UnlockAvailableAttachmentsForWeapon(name, level, data, removed);
        NewItemsForWeapon(name, level);
    }

    /// <summary>The experience a step of <paramref name="xp"/> gives: doubled by the season pass, cut to what the top level still needs.</summary>
    static int StepXp(int xp)
    {
        var gain = xp;
        if (SeasonHasBonus(SeasonBonusType.DoubleXP) && RuntimeData.SeasonConfig is { } season && CurrentPassSettings(season.Current) is { } pass)
            gain = (int)MathF.Round(pass.XPMultiplier * xp, MidpointRounding.ToEven);
        var next = MetaData.Upgrades?.CharacterLevelDic?.GetValueOrDefault(Player.Level)?.XpToNextLevel ?? 0;
        if (next == 0)
            return 0;
        if (Player.Level == (MetaData.Upgrades?.CharacterLevel?.Count ?? 0) - 1)
            gain = Math.Clamp(gain, 0, Math.Max(0, next - Player.XP));
        return gain;
    }

    /// <summary>
    /// Saves the new-item marks, the region, the challenges and the changed items; whether a region opened. The
    /// experience, level and health are the server's to write.
    /// </summary>
    static bool SaveLevelUp(List<Item> data, List<Item> removed)
    {
        Player.SaveNewItems();
        var changes = new List<UpdateData>();
        var opened = CheckRegionUnlock();
        if (opened)
        {
            changes.Add(new UpdateData(nameof(PlayerDataManager.PlayerData.Region), Player.Region));
            ChallengeControl.UnlockChallenge(Player.Region);
        }
        changes.Add(new UpdateData(nameof(PlayerDataManager.PlayerData.Challenges), Player.Challenges));
        var parameters = new UpdataPlayerItemsParameters { methodName = LevelUpMethod };
        GameSparksManager.Update(ToJsonData(changes), parameters, PurchaseBufferCallback);
        GameSparksManager.UpdatePlayerItemsNEW(new UpdataPlayerItemsParameters { methodName = LevelUpMethod, data = data, removeData = removed }, null);
        return opened;
    }
}
