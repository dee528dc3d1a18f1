/*
 * Checks the models that the menu builds from three sources: the item catalogue, the upgrade and
 * clan tables, and the player's owned items and loadout. The cases change this static data
 * directly and then call the Data methods, which compute their figures anew from it. The fixture
 * sets the data up for each case and is disposed afterwards, so changed figures must not be relied
 * on across cases.
 */
using Assets.DataModels;
using Assets.DataModels.RuntimeData;
using Type = Enumerations.ItemType;

namespace Game.Tests.ItemViews;

public sealed class ItemListViewTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so each one starts from a fresh
    /// fixture.
    /// </summary>
    readonly ItemViewsFixture views = new();

    public void Dispose() => views.Dispose();

    /// <summary>
    /// Falcon is owned, equipped and new, Kestrel is unowned with a preview, and Breacher is at its
    /// top level. The list keeps the catalogue's order, which is why the first two can be read by
    /// index.
    /// </summary>
    [Fact]
    public void The_weapon_list_follows_the_catalogue_and_marks_owned_unowned_equipped_and_new()
    {
        ItemViewsFixture.Give(Type.Primary, "Falcon", level: 5, cards: 12);
        ItemViewsFixture.Give(Type.Primary, "Breacher", level: 13);
        Data.Player.Preview["Kestrel"] = new PlayerDataManager.Preview("Kestrel");
        Data.Player.NewItems["Falcon"] = new PlayerDataManager.NewItem("Falcon", Type.Primary);
        // One attachment its level unlocks, one it does not yet, and a new skin.
        Data.Player.NewItems["Multi_Muzzle_Silencer_Falcon"] = new PlayerDataManager.NewItem("Multi_Muzzle_Silencer_Falcon", Type.Attachment);
        Data.Player.NewItems["Multi_Sight_Holo_Falcon"] = new PlayerDataManager.NewItem("Multi_Sight_Holo_Falcon", Type.Attachment);
        Data.Player.NewItems["Falcon_Desert"] = new PlayerDataManager.NewItem("Falcon_Desert", Type.WeaponSkin);

        var list = Data.UI_UXGetAllWeapons(true);

        Assert.Equal(MetaData.Cards_Weapon_Primary!.Keys, list.Select(w => w.Name));
        var falcon = list[0];
        // The 2 notifications are the unlocked silencer and the new skin. The holo sight isn't
        // counted until the weapon's level unlocks it, and the weapon's own newness shows in New
        // instead.
        Assert.Equal((true, true, true, 5, 12, 20, false, "Falcon_Original", "AssaultRifle", 2, true),
            (falcon.Found, falcon.IsEquiped, falcon.New, falcon.Level, falcon.NumberOfCards, falcon.NumberOfCardsForNextLevel, falcon.IsMaxLevel, falcon.Skin, falcon.WeaponClass, falcon.Notifications, falcon.Primary));
        var kestrel = list[1];
        // An unowned weapon still gets its rarity, tier and class from the catalogue, but its
        // level is 0.
        Assert.Equal((false, Enumerations.CardRarity.Rare, 2, "AssaultRifle", 0, true),
            (kestrel.Found, kestrel.Type, kestrel.TierUnlock, kestrel.WeaponClass, kestrel.Level, kestrel.ShowPreviewNotification));
        var breacher = list.Single(w => w.Name == "Breacher");
        Assert.Equal((true, 0, false), (breacher.IsMaxLevel, breacher.NumberOfCardsForNextLevel, breacher.IsEquiped));

        // The model of a single equipped weapon is sparser than the list's: class and
        // notifications stay unset, although the list gave "AssaultRifle" and 2 for the same
        // Falcon.
        var equipped = Data.UI_UXGetWeapon(true);
        Assert.Equal(("Falcon", 5, true, null, 0), (equipped.Name, equipped.Level, equipped.IsEquiped, equipped.WeaponClass, equipped.Notifications));
    }

    /// <summary>
    /// False asks for the secondary weapon, which the loadout names but the player was not given.
    /// The lookup throws, so callers must make sure that equipped items are owned.
    /// </summary>
    [Fact]
    public void An_equipped_item_the_player_does_not_own_builds_no_model() =>
        Assert.Throws<KeyNotFoundException>(() => Data.UI_UXGetWeapon(false));

    [Fact]
    public void Armour_values_are_truncated_after_scaling_and_masks_have_no_levels()
    {
        // The figures are picked to tell truncation from rounding: 345.7 / 10 = 34.57 gives 34,
        // 0.255 x 100 gives 25, and 1.15 x 10 gives 11. Rounding would show a strength of 35.
        var vest = MetaData.ArmorsDictionary!["Street Vest"];
        (vest.Strength_Start, vest.Ratio_Start, vest.Speed_Start) = (345.7f, 0.255f, 1.15f);
        ItemViewsFixture.Give(Type.Armor, "Street Vest");
        ItemViewsFixture.Give(Type.Mask, "Clown");
        Data.Player.NewItems["Clown_Neon"] = new PlayerDataManager.NewItem("Clown_Neon", Type.MaskSkin);

        var armour = Data.UI_UXGetArmor();
        Assert.Equal((34, 25, 11, true, 1, 1), (armour.Strenght, armour.Protection, armour.Speed, armour.IsEquiped, armour.Level, armour.NumberOfCardsForNextLevel));
        var armours = Data.UI_UXGetAllArmors();
        Assert.Equal(MetaData.Cards_Armor!.Keys, armours.Select(a => a.Name));
        // Values of an unowned armour stay 0; they are not filled in from the catalogue.
        Assert.Equal((false, 0, 0), (armours[1].Found, armours[1].Strenght, armours[1].UpgradePrice));

        var masks = Data.UI_UXGetAllMasks();
        Assert.Equal((true, true, "Clown_Original", 1), (masks[0].Found, masks[0].IsEquiped, masks[0].Skin, masks[0].Notifications));
        Assert.Equal((false, Enumerations.CardRarity.Common), (masks[1].Found, masks[1].Type));
        Assert.Equal(("Clown", true), (Data.UI_UXGetMask().Name, Data.UI_UXGetMask().Found));
    }

    /// <summary>
    /// The factor is the base over 100. With a base of 200 it is 2, so 5 gives 2.5 and shows 2,
    /// while 7 gives 3.5 and shows 4. Neither plain truncation nor rounding halves up passes both
    /// rows.
    /// </summary>
    [Theory]
    [InlineData(2500, 100, 2500)]
    [InlineData(5, 200, 2)]
    [InlineData(7, 200, 4)]
    public void Menu_health_is_the_health_over_its_factor_halves_to_even(int hp, int hpBase, int shown)
    {
        MetaData.Upgrades!.HP_Base = hpBase;
        Data.Player.HP = hp;
        Assert.Equal(shown, Data.GetPlayerHP_UI(Data.Player));
    }

    /// <summary>
    /// The first three items each miss a condition: Harrier by its rarity, Breacher by being at its
    /// maximum, and the mask by having no levels. The answer must be false before the vest is
    /// added, so that the later true can come only from it.
    /// </summary>
    [Fact]
    public void Only_an_owned_common_or_rare_item_below_its_maximum_can_be_asked_for_from_the_clan()
    {
        ItemViewsFixture.Give(Type.Primary, "Harrier");
        ItemViewsFixture.Give(Type.Primary, "Breacher", level: 13);
        ItemViewsFixture.Give(Type.Mask, "Clown");
        Assert.False(Data.CanRequestClanCard());

        ItemViewsFixture.Give(Type.Armor, "Kevlar Vest", level: 2);
        Assert.True(Data.CanRequestClanCard());
    }

    /// <summary>
    /// Only the exact names "Common" and "Rare" pick their own figures; any other text, the
    /// lower-case "legendary" and "x" included, falls through to the legendary figure, set to 2
    /// here. An unknown region such as 99 gives 0 rather than an error.
    /// </summary>
    [Theory]
    [InlineData(1, "Common", 15)]
    [InlineData(1, "Rare", 6)]
    [InlineData(2, "Common", 20)]
    [InlineData(1, "legendary", 2)]
    [InlineData(1, "x", 2)]
    [InlineData(99, "Common", 0)]
    public void Clan_request_limits_are_the_regions_figures_with_exact_rarity_names(int region, string rarity, int limit)
    {
        // The shipped regions allow no legendary requests; a figure of its own shows which one is read.
        RuntimeData.Clan!.ClanLimits![0].Requests!.Legendary = 2;
        Data.Player.Region = region;
        Assert.Equal(limit, Data.ClanRequestLimit(rarity));
    }

    [Fact]
    public void An_attachments_share_follows_its_percentages_and_shows_no_reload_change_without_a_reload_bonus()
    {
        var falcon = Data.GetWeaponItem("Falcon");

        var redDot = Data.CalculateAttachmentBonusUI(falcon, MetaData.AttachmentsDictionary!["Multi_Sight_Red Dot"]);
        var extended = Data.CalculateAttachmentBonusUI(falcon, MetaData.AttachmentsDictionary["Multi_Magazine_Extended"]);

        Assert.Equal(("Falcon", "Multi_Sight_Red Dot", 0, 0, 1.2f), (redDot.Weapon, redDot.Attachment, redDot.ReloadSpeed, redDot.Magazine, redDot.Zoom));
        // Reload 2.4 s scores 413.33; the magazine of 30 and the ammunition of 120 grow by 30 % and 20 %.
        Assert.Equal((-33, 9, 24f, 0, 0), (extended.ReloadSpeed, extended.Magazine, extended.TotalAmmo, extended.Damage, extended.Zoom));
        Assert.Equal(1, WeaponNoAttachments.CurrentLevel);
    }

    /// <summary>
    /// The share depends on the loadout as well as on the arguments: the same weapon and armour
    /// give null first, and a share once the loadout wears that armour. An item without a matching
    /// class gives null even then.
    /// </summary>
    [Fact]
    public void The_armours_share_is_given_only_for_a_class_the_worn_armour_checks()
    {
        var falcon = Data.GetWeaponItem("Falcon");
        var kevlar = MetaData.ArmorsDictionary!["Kevlar Vest"];
        Assert.Null(Data.CalculateArmorBonusesUI(falcon, kevlar));

        Data.Player.CurrentLoadout![0] = new PlayerDataManager.CurrentLoadout("Falcon", "Sidekick", "Kevlar Vest", "Clown", "");
        // Damage is 28 x 0.10 = 2.8, times five points, so 14. Reload is 413.33 x 0.06 = 24.8,
        // which is rounded to 25.
        var share = Data.CalculateArmorBonusesUI(falcon, kevlar)!;
        // 10 % of 28 bullet damage, five points each; 6 % of the reload score of 413.33.
        Assert.Equal(("Kevlar Vest", 14, 25, 0f), (share.Attachment, share.Damage, share.ReloadSpeed, share.Zoom));
        Assert.Null(Data.CalculateArmorBonusesUI(new PlayerDataManager.Item().DefaultItem(), kevlar));
    }

    /// <summary>
    /// The card view treats an unowned weapon as level 1 with 1 card so that it can show a price
    /// and a next level, whereas the list reports level 0 for it.
    /// </summary>
    [Fact]
    public void An_unowned_weapons_card_figures_are_those_of_level_1_with_1_card()
    {
        var kestrel = Data.GetWeaponModelUIData("Kestrel");
        Assert.Equal((1, 1, 1, 1, 7, 6, true, Data.Player.XP),
            (kestrel.Level, kestrel.NumberOfCards, kestrel.NumberOfCardsForUpgrade, kestrel.NumberOfCardsForNextLevel, kestrel.UpgradePrice, kestrel.ExperienceForNextLevel, kestrel.CanUpgrade, kestrel.Expirience));

        ItemViewsFixture.Give(Type.Primary, "Falcon", level: 13, cards: 40);
        var top = Data.GetWeaponModelUIData("Falcon");
        // At the top level the needed cards and the price are 0, and an upgrade is refused however
        // many cards are left over, here 40.
        Assert.Equal((13, 40, 0, 0, false), (top.Level, top.NumberOfCards, top.NumberOfCardsForUpgrade, top.UpgradePrice, top.CanUpgrade));
    }
}
