using Engine;
using Engine.UI;
using static Enumerations;
using static Game.Tests.Menu.ShippedMenuBed;

namespace Game.Tests.Menu;

/// <summary>
/// The shipped mask screen reached from the safehouse's MASKS entry: its row of every mask, the equip button of a
/// mask owned but not worn, and the customise mode's skin row, whose preview panels sit over the mask's own table.
/// </summary>
public sealed class MaskScreenTests : IDisposable
{
    const string Panel = "Canvas/MaskScreen/MaskPanel";

    ShippedMenuBed? bed;

    public void Dispose() => bed?.Dispose();

    void Open(params string[] skins)
    {
        bed = new ShippedMenuBed(() =>
        {
            foreach (var mask in (string[])["Clown", "Skull"])
                Data.Player.AddNewItem(new PlayerDataManager.Item(ItemType.Mask, mask, 1, 0, [], mask + "_Original", AttachmentType.None, 0), false, [], []);
            foreach (var skin in (string[])["Clown_Original", "Skull_Original", .. skins])
                Data.Player.AddNewItem(new PlayerDataManager.Item(ItemType.MaskSkin, skin, 1, 1, [], "", AttachmentType.None, 0), false, [], []);
            Data.Player.CurrentLoadout = [new PlayerDataManager.CurrentLoadout("", "", "", "Clown", "")];
            Data.Player.LoadoutIndex = 0;
        });
        Click("MaskButton");
    }

    static MaskPanel Screen => GameObject.Find(Panel)!.GetComponent<MaskPanel>()!;

    static bool Shown(string path) => GameObject.Find($"{Panel}/{path}")!.GetComponent<CanvasGroup>()!.alpha > 0f;

    string[] Sent => [.. bed!.Backend.Held.Select(h => h.Key)];

    [Fact]
    public void The_row_lists_owned_masks_by_rarity_then_the_others_by_region_and_the_worn_one_has_no_equip_button()
    {
        Open();

        // The rare skull outranks the common clown; masks still to find follow, the nearest region first.
        Assert.Equal(["Skull", "Clown", "Hockey", "Tiger", "Robot", "Gold Face"], Screen.Masks.Select(t => t.MaskName));
        Assert.Equal("Clown", EquipItem.CurrentMaskName);
        Assert.True(Screen.Masks[1].Equiped);
        Assert.False(Shown("EquipMask"));
        Assert.True(Shown("Stats/MaskStatsTabele"));
    }

    [Fact]
    public void An_owned_mask_not_worn_is_equipped_into_the_loadout_by_its_button_and_the_equipment_screen_follows()
    {
        Open();
        Click("Mask0");
        Assert.True(Shown("EquipMask"));

        Click("EquipMaskButton");

        Assert.Equal("Skull", Data.CurrentLoadoutEntry()?.Mask);
        Assert.True(UI_PanelControlWithFade.IsPanelActive("Equipment"), "the equip did not return to the equipment screen");
    }

    [Fact]
    public void A_mask_not_owned_shows_where_it_is_found_and_only_a_lock_in_customise_mode()
    {
        Open();
        Click("Mask4");

        Assert.False(Screen.GetHaveItem());
        Assert.True(Shown("Stats/MaskRank"));
        Assert.False(Shown("EquipMask"));

        Click("CostumizeMaskButton");
        Assert.True(Shown("Stats/MaskLocekd"));
        Assert.False(Shown("Stats/MaskRank"));
    }

    [Theory]
    [InlineData(false, "MaskRankSkin")]
    [InlineData(true, "")]
    public void A_skin_tapped_is_saved_when_owned_and_otherwise_tried_on_over_the_masks_table(bool owned, string previewPanel)
    {
        Open(owned ? ["Clown_Neon"] : []);
        Click("CostumizeMaskButton");
        Click("MaskSkin_Clown_Neon");

        Assert.Equal(owned ? "Clown_Neon" : "Clown_Original", Data.GetCurrentMaskSkin("Clown"));
        Assert.Equal(owned, Sent.Contains("UPDATE_PLAYER_ITEMS"));
        if (previewPanel.Length > 0)
            Assert.True(Shown("Stats/" + previewPanel));
        // Unlike the armour's, the mask's own table stays under a skin's preview panel.
        Assert.True(Shown("Stats/MaskStatsTabele"));
    }

    [Fact]
    public void A_mask_not_owned_in_a_reached_region_offers_its_crate_priced_from_the_wallet()
    {
        Open();
        // The offers price themselves when the screen shows with the wallet's catalogue loaded.
        Game.Tests.Wallet.ShippedShop.Load();
        Screen.OnCustomEnable();
        Click("Mask2");

        Assert.Equal("Hockey", EquipItem.CurrentMaskName);
        Assert.True(Shown("Stats/MaskCrate"));
        var offer = GameObject.Find($"{Panel}/Stats/MaskCrate/VanityOffer")!.GetComponent<ShopButton>()!;
        Assert.Equal(("VG_CRATE_VANITY_1_DIAMONDS", 150), (offer.ItemToBuy?.ShortCode, offer.ItemToBuy?.Price ?? 0));
    }
}
