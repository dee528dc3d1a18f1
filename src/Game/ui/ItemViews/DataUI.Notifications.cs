/*
 * Counts what is waiting for the player so that menu screens can show badges.
 * NewItemNotifications_UI builds the menu-wide counters in one pass, taking the clan figure from
 * GetClanRewards, and the other entry points serve the screens of a single weapon, mask or armour.
 * The item counters read the same store, Data.Player.NewItems, through Marks by type and SkinMarks
 * by type and owner. Nothing here changes the profile or clears a mark, so a badge goes only when
 * the underlying data changes.
 */
using Assets.DataModels;
using Assets.DataModels.RuntimeData;

/// <summary>The menu's badge counters, recomputed from the profile whenever a screen refreshes, and the clan reward count.</summary>
public static partial class DataUI
{
    public static UI_NotificationModel NewItemNotifications_UI()
    {
        var player = Data.Player;
        // Missing lists count as 0: a null or empty mission stack fails the list pattern, and
        // absent offers, deals and gifts fall back to nothing. The clan figure is also 0 while a
        // NewClanMemberTimer is set; GetClanRewards does not check that timer itself.
        var model = new UI_NotificationModel
        {
            // Only the exact text "true" switches the offer and daily-deal badges on.
            NumberOfNotificationOffer = KeyValueStore.GetString("NewOffer", "false") == "true" ? player.Offers?.Count ?? 0 : 0,
            NumberOfNotificationDailyDeal = KeyValueStore.GetString("NewDailyDeal", "false") == "true"
                ? (player.DailyDeals?.Slot ?? []).Count(s => s.Currency == Enumerations.Currency.Free && !s.Purchased)
                : 0,
            NumberOfNotificationChallenge = player.Not.Challenge ? 1 : 0,
            NumberOfNotificationShop = player.Not.Shop ? 1 : 0,
            NumberOfNotificationMask = Marks(Enumerations.ItemType.Mask),
            NumberOfNotificationPrimary = Marks(Enumerations.ItemType.Primary),
            NumberOfNotificationSecondary = Marks(Enumerations.ItemType.Secondary),
            NumberOfNotificationArmor = Marks(Enumerations.ItemType.Armor),
            NumberOfNotificationCrimeMap = player.MasterMission.Stack is [var first, ..] && first.Skulls >= Data.GetMasterMissionSkulls() ? 1 : 0,
            NumberOfNotificationCrew = 0,
            NumberOfNotificationDailyGift = (player.DailyGift.Stack ?? []).Count(g => g.GiftState == Enumerations.DailyGiftState.Active),
            NumberOfClanRewards = player.Clan is null || player.ClanRestrictions?.NewClanMemberTimer is not null ? 0 : GetClanRewards(),
            CurrentSeasonRewrads = Data.GetSeasonRewardsNotifications(Enumerations.Season.Current),
            PreviousSeasonRewrads = Data.PreviousSeasonExists() ? Data.GetSeasonRewardsNotifications(Enumerations.Season.Previous) : 0,
        };
        // The sum needs the four finished item counters, so it cannot move into the initializer.
        // Skins are not part of it, because Marks matches the item types only.
        model.NumberOfNotificationInventory = model.NumberOfNotificationSafeHouse =
            model.NumberOfNotificationMask + model.NumberOfNotificationPrimary + model.NumberOfNotificationSecondary + model.NumberOfNotificationArmor;
        var crates = player.Crates ?? [];
        // One crate being opened suppresses all four slot badges; locked crates are pointed out
        // only while none is opening.
        if (!crates.Exists(c => c.Status == Enumerations.CrateState.Openning))
        {
            foreach (var crate in crates.Where(c => c.Status == Enumerations.CrateState.Locked))
            {
                // SlotIndex counts from 0 and the model's slots from 1. A crate with an index
                // outside 0 to 3 sets no badge.
                switch (crate.SlotIndex)
                {
                    case 0: model.Slot1 = 1; break;
                    case 1: model.Slot2 = 1; break;
                    case 2: model.Slot3 = 1; break;
                    case 3: model.Slot4 = 1; break;
                }
            }
        }
        return model;
    }

    /// <summary>This week's clan rewards the player's clan has earned and the player has not collected; 0 without a clan or a week entry.</summary>
    public static int GetClanRewards()
    {
        var player = Data.Player;
        if (player.Clan is not { } clan || RuntimeData.Clan is not { } settings
            || MetaData.ClanReward?.Reward.Find(w => w.Week == settings.RewardWeek) is not { } week)
            return 0;
        // Rewards are recorded as collected by their position in the week's Cycle, so reordering a
        // cycle would change which ones count as taken.
        var collected = player.ClanRewards?.Rewards ?? [];
        // With steps at 100, 500 and 1000, a WeekReputation of 600 and position 0 collected,
        // positions 0 and 1 are reached and only 1 is left, giving 1.
        return week.Cycle.Where((step, position) => step.Offshore <= clan.WeekReputation && !collected.Contains(position)).Count();
    }

    /// <summary>The new attachments of a weapon per slot, only those its level unlocks, and its new skins.</summary>
    public static UI_NotificationModelAttachments NewItemNotificationsAttachments_UI(string WeaponName)
    {
        // A weapon not owned counts as level 0, so its attachments with an unlock level above 0
        // are left out.
        var level = Data.Item_Upgradable.TryGetValue(WeaponName, out var owned) ? owned.Level : 0;
        var model = new UI_NotificationModelAttachments();
        foreach (var (name, unlocksAt) in ItemLevels.Entry(MetaData.WeaponsDictionary, WeaponName, "WeaponsDictionary").Attachments)
        {
            // New attachments are keyed per weapon, as attachment name, "_" and weapon name, so
            // one attachment can be new on one weapon and seen on another.
            if (level < unlocksAt || !Data.Player.NewItems.ContainsKey(name + "_" + WeaponName))
                continue;
            // The slot is the second "_"-separated piece of the attachment's name. A name without
            // "_" gives null, which matches no case and is not counted.
            switch (name.Split('_') is [_, var part, ..] ? part : null)
            {
                case "Barrel": model.NumberOfNotificationBarrel++; break;
                // A substring test, so longer slot names that contain "Front Rail" share this
                // counter; the other slots need an exact match.
                case { } slot when slot.Contains("Front Rail", StringComparison.Ordinal): model.NumberOfNotificationFrontRail++; break;
                case "Magazine": model.NumberOfNotificationMagazine++; break;
                case "Muzzle": model.NumberOfNotificationMuzzle++; break;
                case "Sight": model.NumberOfNotificationSight++; break;
                case "Stock": model.NumberOfNotificationStock++; break;
            }
        }
        model.NumberOfNotificationSkin = SkinMarks(Enumerations.ItemType.WeaponSkin, WeaponName);
        return model;
    }

    /// <summary>
    /// The owner is compared with the text before the first "_" of the skin's name, so MaskName
    /// must not contain "_" itself.
    /// </summary>
    public static int NewItemNotificationsMaskSkin_UI(string MaskName) => SkinMarks(Enumerations.ItemType.MaskSkin, MaskName);

    public static int NewItemNotificationsArmorSkin_UI(string ArmorName) => SkinMarks(Enumerations.ItemType.ArmorSkin, ArmorName);

    static int Marks(Enumerations.ItemType type) => Data.Player.NewItems.Values.Count(mark => mark.Type == type);

    // A skin's name starts with its owner's name and "_".
    static int SkinMarks(Enumerations.ItemType type, string owner) =>
        Data.Player.NewItems.Values.Count(mark => mark.Type == type && mark.Name?.Split('_')[0] == owner);
}
