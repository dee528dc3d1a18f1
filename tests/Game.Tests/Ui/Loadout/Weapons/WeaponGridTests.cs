/*
 * Opens the menu on a prepared profile, clicks through the equipment screen to a weapon slot, and
 * works the grid there as a player would. Open has to come first in each test, since it builds the
 * menu bed that the path helpers search. A tap on an owned weapon's tile puts a popup under that
 * tile, and its buttons equip the weapon or lead to the weapon screen. Results are read from the
 * tiles, the current loadout and the static fields of EquipItem.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Items;
using static Enumerations;
using static Game.Tests.Menu.ShippedMenuBed;

namespace Game.Tests.Menu;

/// <summary>
/// The shipped weapons screen the equipment screen's weapon slots open: the grid of every weapon of the slot's kind,
/// two rows filled column by column in the weapon screen's order, and the tile popup that equips a weapon or shows it
/// on the weapon screen.
/// </summary>
public sealed class WeaponGridTests : IDisposable
{
    const string Screen = "Canvas/WeaponGrid";

    /// <summary>
    /// Null until Open has run, so Dispose also copes with a test that fails before it.
    /// </summary>
    ShippedMenuBed? bed;

    public void Dispose() => bed?.Dispose();

    /// <summary>
    /// Prepares a profile with two primaries, one equipped and one free to equip, then clicks to
    /// the grid. The slot name is also the name of the button on the equipment screen.
    /// </summary>
    void Open(string slot)
    {
        bed = new ShippedMenuBed(() =>
        {
            foreach (var (type, name) in new[] { (ItemType.Primary, "Falcon"), (ItemType.Primary, "Kestrel"), (ItemType.Secondary, "Sidekick"),
                         (ItemType.Armor, "Street Vest"), (ItemType.Mask, "Clown") })
                ItemsFixture.Give(type, name);
            Data.Player.CurrentLoadout = [new PlayerDataManager.CurrentLoadout("Falcon", "Sidekick", "Street Vest", "Clown", "Robber")];
            Data.Player.LoadoutIndex = 0;
        });
        Click("EquipmentButton");
        Click("Canvas/Equipment/" + slot);
    }

    static WeaponGrid Grid(string kind) => GameObject.Find($"{Screen}/{kind}")!.GetComponent<WeaponGrid>()!;

    /// <summary>
    /// Tiles are keyed by weapon name while their objects are named otherwise, so the path is made
    /// from the object found through the dictionary.
    /// </summary>
    static void Tap(string kind, string weapon) => Click($"{Screen}/{kind}/Viewport/Content/{Grid(kind).Tiles[weapon].gameObject.name}");

    /// <summary>
    /// The popup is instantiated under its tile, hence "(Clone)", so a failed search for this path
    /// means that the tile has no popup.
    /// </summary>
    static string PopUp(string kind, string weapon) => $"{Screen}/{kind}/Viewport/Content/{Grid(kind).Tiles[weapon].gameObject.name}/TilePopUp(Clone)";

    /// <summary>
    /// Runs the same checks for both kinds, whose grids are both in the scene; the one not asked
    /// for is invisible, with an alpha of 0.
    /// </summary>
    [Theory]
    [InlineData("Primary", true)]
    [InlineData("Secondary", false)]
    public void A_weapon_slot_opens_the_grid_of_its_kind_in_the_weapon_screens_order(string slot, bool primary)
    {
        Open(slot);

        Assert.True(UI_PanelControlWithFade.IsPanelActive("WeaponGrid"));
        var (shown, hidden) = primary ? ("Primary", "Secondary") : ("Secondary", "Primary");
        Assert.Equal((1f, 0f), (GameObject.Find($"{Screen}/{shown}")!.GetComponent<CanvasGroup>()!.alpha, GameObject.Find($"{Screen}/{hidden}")!.GetComponent<CanvasGroup>()!.alpha));
        var grid = Grid(shown);
        var order = WeaponPanel.StripOrder(Data.UI_UXGetAllWeapons(primary)).Select(w => w.Name).ToList();
        Assert.Equal(order.Count, grid.Tiles.Count);
        for (var slotIndex = 0; slotIndex < order.Count; slotIndex++)
        {
            // Integer division gives the column and the remainder the row. Index 3 is column 1,
            // row 1: x = 38 + 377 = 415 and y = -36 - 251 = -287.
            var place = new Vector2(38f + 377f * (slotIndex / 2), -36f - 251f * (slotIndex % 2));
            var tile = grid.Tiles[order[slotIndex]];
            Assert.Equal((place, place), (tile.ButtonPosition, tile.GetComponent<RectTransform>()!.anchoredPosition));
        }
        // Adding 1 before halving rounds up, so an odd last weapon still gets a full column: 5
        // weapons make 3 columns and a width of 38 + 1131 = 1169.
        Assert.Equal(38f + 377f * ((order.Count + 1) / 2), grid.Scrol!.sizeDelta.X);
        Assert.True(grid.Tiles[primary ? "Falcon" : "Sidekick"].Equiped);
    }

    /// <summary>
    /// The steps build on each other: the second tap must remove the first popup, and equipping
    /// must close the second one, move the mark between the tiles and leave the grid open.
    /// </summary>
    [Fact]
    public void A_tiles_popup_equips_its_weapon_and_the_next_tile_closes_the_popup_before_it()
    {
        Open("Primary");

        Tap("Primary", "Falcon");
        // The weapon already in its slot offers nothing to equip.
        Assert.False(GameObject.Find(PopUp("Primary", "Falcon") + "/Equip")?.activeSelf ?? false);
        Tap("Primary", "Kestrel");
        Assert.Null(GameObject.Find(PopUp("Primary", "Falcon")));
        Click(PopUp("Primary", "Kestrel") + "/Equip");

        Assert.Equal("Kestrel", Data.CurrentLoadoutEntry()?.PrimaryWeapon);
        Assert.Null(GameObject.Find(PopUp("Primary", "Kestrel")));
        Assert.True(Grid("Primary").Tiles["Kestrel"].Equiped);
        Assert.False(Grid("Primary").Tiles["Falcon"].Equiped);
        Assert.True(UI_PanelControlWithFade.IsPanelActive("WeaponGrid"));
    }

    // An owned weapon reaches the weapon screen through its popup; one not found, which has none, at once.
    [Theory]
    [InlineData("Kestrel", true)]
    [InlineData(null, false)]
    public void A_weapon_is_shown_on_the_weapon_screen_through_its_popup_or_at_once_when_not_found(string? owned, bool popUp)
    {
        Open("Primary");
        // A null name stands for any weapon not found yet. It is picked from the grid at run time,
        // so the test does not depend on which weapons the catalogue holds.
        var weapon = owned ?? Grid("Primary").Tiles.Values.First(t => t.NotFound).WeaponName;

        Tap("Primary", weapon);
        Assert.Equal(popUp, GameObject.Find(PopUp("Primary", weapon)) is not null);
        if (popUp)
            Click(PopUp("Primary", weapon) + "/Details");

        Assert.True(UI_PanelControlWithFade.IsPanelActive("WeaponScreen"));
        Assert.Equal(weapon, EquipItem.CurrentWeaponName);
        Assert.True(EquipItem.Primary);
        // Only logged exceptions fail the test; other messages in the log are let through.
        Assert.DoesNotContain(bed!.Errors, e => e.Contains("Exception", StringComparison.Ordinal));
    }
}
