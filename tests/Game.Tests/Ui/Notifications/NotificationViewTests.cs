/*
 * Fills the player data with offers, deals, item marks, crates and clan progress, then checks the
 * badge counts that DataUI works out from them. NewItemNotifications_UI gives the general
 * counters, while separate calls count skins and attachments for one named item. The tests write
 * to the shared Data.Player, which the item views fixture sets up and disposes. Two flags live in
 * KeyValueStore instead and are removed in Dispose.
 */
using Engine;
using Assets.DataModels.RuntimeData;
using Crate = PlayerDataManager.Crates;
using Mark = PlayerDataManager.NewItem;
using State = Enumerations.CrateState;
using Type = Enumerations.ItemType;

namespace Game.Tests.ItemViews;

public sealed class NotificationViewTests : IDisposable
{
    readonly ItemViewsFixture views = new();

    public void Dispose()
    {
        // Both keys are written only by the offer test, but they are deleted after each test so
        // that a stored flag cannot raise badges in a later one.
        KeyValueStore.DeleteKey("NewOffer");
        KeyValueStore.DeleteKey("NewDailyDeal");
        views.Dispose();
    }

    /// <summary>
    /// The mark is stored under its key, and the name falls back to the key when none is given.
    /// </summary>
    static void MarkNew(string key, Type type, string? name = null) => Data.Player.NewItems[key] = new Mark(name ?? key, type);

    [Theory]
    [InlineData("true", 2)]
    [InlineData("True", 0)]
    [InlineData(null, 0)]
    public void Offer_and_daily_deal_badges_need_the_exact_text_true(string? flag, int shown)
    {
        if (flag is not null)
        {
            KeyValueStore.SetString("NewOffer", flag);
            KeyValueStore.SetString("NewDailyDeal", flag);
        }
        Data.Player.Offers = [new Offer(), new Offer()];
        // Only free slots not yet purchased count: the first and the last, giving 2. The purchased
        // free slot and the cash slot add nothing, and two offers give the other badge the same
        // number.
        Data.Player.DailyDeals.Slot =
        [
            new DailyDealSlot { Currency = Enumerations.Currency.Free },
            new DailyDealSlot { Currency = Enumerations.Currency.Free, Purchased = true },
            new DailyDealSlot { Currency = Enumerations.Currency.Cash },
            new DailyDealSlot { Currency = Enumerations.Currency.Free },
        ];
        var badges = DataUI.NewItemNotifications_UI();
        Assert.Equal((shown, shown), (badges.NumberOfNotificationOffer, badges.NumberOfNotificationDailyDeal));
    }

    [Fact]
    public void Item_marks_give_the_inventory_and_safe_house_counters_and_profile_flags_their_badges()
    {
        MarkNew("Falcon", Type.Primary);
        MarkNew("Kestrel", Type.Primary);
        MarkNew("Sidekick", Type.Secondary);
        MarkNew("Street Vest", Type.Armor);
        MarkNew("Clown", Type.Mask);
        // A mask skin is marked as new but raises neither the mask counter nor the inventory
        // total; it is counted only when asked for by its mask, as the Clown call below does.
        MarkNew("Clown_Neon", Type.MaskSkin);
        Data.Player.Not.Challenge = true;
        Data.Player.DailyGift.Stack = [new() { GiftState = Enumerations.DailyGiftState.Active }, new() { GiftState = Enumerations.DailyGiftState.Collected }];
        Data.GiveMasterMission(0);

        var badges = DataUI.NewItemNotifications_UI();

        Assert.Equal((2, 1, 1, 1), (badges.NumberOfNotificationPrimary, badges.NumberOfNotificationSecondary, badges.NumberOfNotificationArmor, badges.NumberOfNotificationMask));
        // The inventory total is 2 primary + 1 secondary + 1 armor + 1 mask = 5, and the safe
        // house shows the same sum.
        Assert.Equal((5, 5, 0), (badges.NumberOfNotificationInventory, badges.NumberOfNotificationSafeHouse, badges.NumberOfNotificationCrew));
        // Of the two daily gifts only the active one counts, the collected one does not. The
        // master mission given above accounts for the crime map badge.
        Assert.Equal((1, 0, 1, 1), (badges.NumberOfNotificationChallenge, badges.NumberOfNotificationShop, badges.NumberOfNotificationDailyGift, badges.NumberOfNotificationCrimeMap));
        Assert.Equal(1, DataUI.NewItemNotificationsMaskSkin_UI("Clown"));
        Assert.Equal(0, DataUI.NewItemNotificationsArmorSkin_UI("Clown"));
    }

    [Fact]
    public void Locked_crates_mark_their_slots_unless_one_is_being_opened()
    {
        Data.Player.Crates = [new Crate { Status = State.Locked, SlotIndex = 0 }, new Crate { Status = State.Opened, SlotIndex = 1 }, new Crate { Status = State.Locked, SlotIndex = 2 }];
        var badges = DataUI.NewItemNotifications_UI();
        // SlotIndex picks the badge: slots 0 and 2 hold locked crates, so Slot1 and Slot3 are set,
        // while the opened crate in slot 1 gives nothing.
        Assert.Equal((1, 0, 1, 0), (badges.Slot1, badges.Slot2, badges.Slot3, badges.Slot4));

        // One crate being opened clears the badges of the locked crates too, though their own
        // state has not changed.
        Data.Player.Crates.Add(new Crate { Status = State.Openning, SlotIndex = 3 });
        badges = DataUI.NewItemNotifications_UI();
        Assert.Equal((0, 0, 0, 0), (badges.Slot1, badges.Slot2, badges.Slot3, badges.Slot4));
    }

    [Fact]
    public void Attachment_badges_count_only_what_the_weapons_level_unlocks_by_slot()
    {
        // Silencer unlocks at 3, grip at 3, red dot at 2, holo at 6.
        foreach (var attachment in new[] { "Multi_Muzzle_Silencer", "Multi_Front Rail-1_Grip", "Multi_Sight_Red Dot", "Multi_Sight_Holo" })
            MarkNew(attachment + "_Falcon", Type.Attachment);
        MarkNew("Falcon_Desert", Type.WeaponSkin);
        // This weapon's name begins with Falcon, so a plain prefix match would count its skin as
        // well and give 2 instead of 1.
        MarkNew("Falconer_Desert", Type.WeaponSkin);

        // Without the weapon there is no level to unlock attachments, so those counts are 0, yet
        // the skin mark still counts.
        var unowned = DataUI.NewItemNotificationsAttachments_UI("Falcon");
        Assert.Equal((0, 0, 0, 1), (unowned.NumberOfNotificationMuzzle, unowned.NumberOfNotificationFrontRail, unowned.NumberOfNotificationSight, unowned.NumberOfNotificationSkin));

        // At level 3 the silencer and the grip are just unlocked (3 is enough) and so is the red
        // dot (2). The holo needs 6, which leaves the sight count at 1 rather than 2.
        ItemViewsFixture.Give(Type.Primary, "Falcon", 3);
        var owned = DataUI.NewItemNotificationsAttachments_UI("Falcon");
        Assert.Equal((1, 1, 1, 0, 0, 0, 1),
            (owned.NumberOfNotificationMuzzle, owned.NumberOfNotificationFrontRail, owned.NumberOfNotificationSight, owned.NumberOfNotificationBarrel, owned.NumberOfNotificationStock, owned.NumberOfNotificationMagazine, owned.NumberOfNotificationSkin));
    }

    // The shipped weeks step at 250, 750 and 1500 reputation.
    [Theory]
    [InlineData(800, new int[0], false, 2)]
    [InlineData(800, new[] { 0 }, false, 1)]
    [InlineData(2000, new[] { 1 }, false, 2)]
    [InlineData(2000, new int[0], true, 0)]
    public void Clan_rewards_count_the_weeks_steps_reached_and_not_collected(int reputation, int[] collected, bool newMember, int count)
    {
        // 800 reaches the steps at 250 and 750, so 2 rewards wait, or 1 once index 0 is collected.
        // 2000 reaches all three steps, and collecting index 1 leaves 2.
        Data.Player.Clan = new Custom_GS_Data.ClanParameters { ID = "c1", WeekReputation = reputation };
        Data.Player.ClanRewards = new Custom_GS_Data.ClanRewardsParameters { Rewards = [.. collected] };
        // A timer set to the present moment marks a member who has just joined, which brings the
        // count to 0 whatever the reputation.
        Data.Player.ClanRestrictions = newMember ? new ClanRestrictions { NewClanMemberTimer = DateTime.UtcNow } : null;

        Assert.Equal(count, DataUI.NewItemNotifications_UI().NumberOfClanRewards);
        Data.Player.Clan = null;
        Assert.Equal((0, 0), (DataUI.NewItemNotifications_UI().NumberOfClanRewards, DataUI.GetClanRewards()));
    }

    [Fact]
    public void A_week_without_a_reward_entry_gives_no_clan_rewards()
    {
        // 5000 is above the highest step of the shipped weeks, so the 0 comes from week 99 having
        // no entry and not from too little reputation.
        Data.Player.Clan = new Custom_GS_Data.ClanParameters { ID = "c1", WeekReputation = 5000 };
        RuntimeData.Clan!.RewardWeek = 99;
        Assert.Equal(0, DataUI.GetClanRewards());
    }
}
