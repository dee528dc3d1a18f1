/*
 * Builds the shipped menu over a prepared player profile, clicks through to a screen and reads the
 * number on its notification badges. Each case fills the static player data in the callback given
 * to the bed: owned items, the equipped loadout, then the entries marked as new. Badges are looked
 * up by their full scene path, so renaming an object in the menu breaks these checks.
 */
using Engine;
using Game.Tests.Items;
using static Enumerations;
using static Game.Tests.Menu.ShippedMenuBed;

namespace Game.Tests.Menu;

/// <summary>
/// The shipped customise buttons' badges: the mask and armour screens count the new skins of the item shown, the
/// weapon screen the new attachments per slot and its skins, with their sum on its customise button.
/// </summary>
public sealed class ItemBadgeTests : IDisposable
{
    /// <summary>
    /// Built inside each case because the profile differs, so it stays null if a case fails before
    /// that; Dispose allows for this.
    /// </summary>
    ShippedMenuBed? bed;

    public void Dispose() => bed?.Dispose();

    static void MarkNew(string name, ItemType type) => Data.Player.NewItems[name] = new PlayerDataManager.NewItem(name, type);

    /// <summary>
    /// Null stands for a badge that is missing or switched off, so a wrong path looks the same as a
    /// hidden badge. The cases that expect "1" on the same paths guard against that.
    /// </summary>
    static UINotification? Badge(string path) =>
        GameObject.Find(path) is { } found && found.activeSelf ? found.GetComponent<UINotification>() : null;

    /// <summary>
    /// A null count expects no badge, and an empty skin name marks nothing as new. The part before
    /// the underscore ties a skin to its item: "Street Vest_Camo" doesn't count while "Kevlar Vest"
    /// is worn.
    /// </summary>
    [Theory]
    [InlineData("MaskButton", "Canvas/MaskScreen/MaskPanel/Costumize/CostumizeMaskButton/MaskSkinNotification", ItemType.MaskSkin, "Clown_Neon", "1")]
    [InlineData("MaskButton", "Canvas/MaskScreen/MaskPanel/Costumize/CostumizeMaskButton/MaskSkinNotification", ItemType.MaskSkin, "", null)]
    [InlineData("ArmorButton", "Canvas/ArmorScreen/ArmorPanel/Costumize/CostumizeArmorButton/ArmorSkinNotification", ItemType.ArmorSkin, "Kevlar Vest_Camo", "1")]
    // A new skin of another armour is not this armour's.
    [InlineData("ArmorButton", "Canvas/ArmorScreen/ArmorPanel/Costumize/CostumizeArmorButton/ArmorSkinNotification", ItemType.ArmorSkin, "Street Vest_Camo", null)]
    public void A_skin_screen_badges_the_new_skins_of_the_item_it_shows(string entry, string badge, ItemType kind, string newSkin, string? count)
    {
        bed = new ShippedMenuBed(() =>
        {
            ItemsFixture.Give(ItemType.Mask, "Clown");
            ItemsFixture.Give(ItemType.Armor, "Kevlar Vest");
            foreach (var skin in (string[])["Clown_Original", "Kevlar Vest_Original"])
                ItemsFixture.Give(skin.StartsWith("Clown", StringComparison.Ordinal) ? ItemType.MaskSkin : ItemType.ArmorSkin, skin);
            Data.Player.CurrentLoadout = [new PlayerDataManager.CurrentLoadout("", "", "Kevlar Vest", "Clown", "")];
            Data.Player.LoadoutIndex = 0;
            if (newSkin.Length > 0)
                MarkNew(newSkin, kind);
        });

        Click(entry);

        Assert.Equal(count, Badge(badge)?.NotificationText!.text);
    }

    [Fact]
    public void The_weapon_screen_badges_a_new_attachment_on_its_slot_tab_and_the_sum_on_its_customise_button()
    {
        const string Screen = "Canvas/WeaponScreen/WeaponPanel";
        bed = new ShippedMenuBed(() =>
        {
            CardTables.BuildUnlockTables();
            Data.Player.Level = 5;
            Data.Player.AddNewItem(new PlayerDataManager.Item(ItemType.Primary, "Falcon", 5, 0, ["Falcon_Barrel_Original"], "Falcon_Original",
                AttachmentType.None, 0), false, [], []);
            foreach (var part in (string[])["Falcon_Barrel_Original", "Multi_Muzzle_Silencer"])
                ItemsFixture.Give(ItemType.Attachment, part);
            ItemsFixture.Give(ItemType.WeaponSkin, "Falcon_Original");
            Data.Player.CurrentLoadout = [new PlayerDataManager.CurrentLoadout("Falcon", "", "", "", "")];
            Data.Player.LoadoutIndex = 0;
            // The new-item key joins the attachment and the weapon, unlike the owned attachment
            // given above, whose name has no weapon suffix.
            MarkNew("Multi_Muzzle_Silencer_Falcon", ItemType.Attachment);
        });

        Click("WeaponsButton");

        // The sum is one new attachment plus no new skins, so 1.
        Assert.Equal("1", Badge(Screen + "/Costumize/CostumizeWeaponButton/CostumizeNotification")?.NotificationText!.text);
        Assert.Equal("1", Badge(Screen + "/AttachmentScroll/Tabs/MuzzleTab/MuzzleNotification")?.NotificationText!.text);
        // The barrel part is owned but was not marked as new, so its tab shows no badge.
        Assert.Null(Badge(Screen + "/AttachmentScroll/Tabs/BarrelTab/BarrelNotification"));
    }
}
