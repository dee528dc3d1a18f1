/*
 * Opens the shipped menu on a profile with two loadouts and checks the equipment grids and the
 * compact loadout panel through their live objects. Each test calls Open first, which builds the
 * bed with the profile set-up, then clicks to the screen it needs. Grid positions are compared
 * with a slot formula and bounds with world corners, while clicks and slot switches are judged by
 * the static EquipItem and Data state they leave. Dispose tolerates a test that never opened the
 * bed.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Items;
using static Enumerations;
using static Game.Tests.Menu.ShippedMenuBed;

namespace Game.Tests.Menu;

/// <summary>
/// The shipped equipment screen's armour and mask grids, two rows filled column by column in their screens' order,
/// whose tiles open those screens, and the compact loadout beside the crime map's mission panel.
/// </summary>
public sealed class EquipmentInventoryTests : IDisposable
{
    const string Inventory = "Canvas/Equipment/Inventory";

    ShippedMenuBed? bed;

    public void Dispose() => bed?.Dispose();

    /// <summary>
    /// Must run before a test clicks or reads the bed. The profile owns two primaries, two armours
    /// and two masks, one of each per loadout, so a slot switch is visible in every one of those
    /// places.
    /// </summary>
    void Open() => bed = new ShippedMenuBed(() =>
    {
        foreach (var (type, name) in new[] { (ItemType.Primary, "Falcon"), (ItemType.Primary, "Kestrel"), (ItemType.Secondary, "Sidekick"),
                     (ItemType.Armor, "Street Vest"), (ItemType.Armor, "Kevlar Vest"), (ItemType.Mask, "Clown"), (ItemType.Mask, "Skull") })
            ItemsFixture.Give(type, name);
        // Both loadouts share Sidekick and Robber; the primary, armour and mask differ and are
        // what the slot test compares.
        Data.Player.CurrentLoadout = [new("Falcon", "Sidekick", "Street Vest", "Clown", "Robber"), new("Kestrel", "Sidekick", "Kevlar Vest", "Skull", "Robber")];
        Data.Player.LoadoutIndex = 0;
    });

    static T Grid<T>(string name) where T : Component => GameObject.Find($"{Inventory}/{name}")!.GetComponent<T>()!;

    [Fact]
    public void The_grids_hold_every_item_in_its_screens_order_two_rows_column_by_column()
    {
        Open();
        Click("EquipmentButton");

        var armors = Grid<ArmorsPanel>("Armors");
        // The expected order comes from the armour screen's own sorting, so the test follows a
        // change of that rule without being edited.
        var order = ArmorPanel.StripOrder(Data.UI_UXGetAllArmors()).Select(a => a.Name).ToList();
        Assert.Equal(order.Count, armors.Tiles.Count);
        for (var slot = 0; slot < order.Count; slot++)
        {
            var tile = armors.Tiles[order[slot]];
            Assert.Equal(slot, tile._buttonPosition);
            // Integer division gives the column and the remainder the row. Slot 3 is column 1, row
            // 1, so it stands at x 38 + 377 = 415 and y -36 - 251 = -287.
            Assert.Equal(new Vector2(38f + 377f * (slot / 2), -36f - 251f * (slot % 2)), tile.GetComponent<RectTransform>()!.anchoredPosition);
        }
        // Adding one before halving rounds the column count up, so a half-filled last column still
        // gets its width. Five tiles need three columns: 38 + 377 * 3 = 1169.
        Assert.Equal(38f + 377f * ((order.Count + 1) / 2), armors.Scrol!.sizeDelta.X);
        Assert.True(armors.Tiles["Street Vest"].Equiped);

        var masks = Grid<MasksPanel>("Masks");
        // Tiles are sorted by button position because the dictionary's own order says nothing
        // about where they stand.
        Assert.Equal(MaskPanel.StripOrder(Data.UI_UXGetAllMasks()).Select(m => m.Name), masks.Tiles.OrderBy(t => t.Value._buttonPosition).Select(t => t.Key));
        Assert.True(masks.Tiles["Clown"].Equiped);
        // Hockey is not among the items given, so this also shows that the grid has tiles for
        // masks the player does not own.
        Assert.False(masks.Tiles["Hockey"].Equiped);
    }

    // The grids show all their columns at once: a badge at a tile's right edge must not run past the panel's.
    [Theory]
    [InlineData("Armors")]
    [InlineData("Masks")]
    public void Every_tile_and_its_try_badge_lie_inside_the_grids_panel(string grid)
    {
        Open();
        Click("EquipmentButton");
        // The viewport is the limit, not the scrolled content, which can be wider than what is
        // visible.
        var panel = Span(GameObject.Find($"{Inventory}/{grid}/Viewport")!.transform);
        var tiles = grid == "Masks"
            ? Grid<MasksPanel>(grid).Tiles.Values.Select(t => t.transform)
            : Grid<ArmorsPanel>(grid).Tiles.Values.Select(t => t.transform);

        Assert.All(tiles, tile =>
        {
            // The Preview child is measured separately because a tile's own rectangle does not
            // grow to cover a child that sticks out.
            foreach (var part in new[] { tile, tile.Find("Preview")! })
            {
                var (min, max) = Span(part);
                Assert.True(min.X >= panel.Min.X && max.X <= panel.Max.X && min.Y >= panel.Min.Y && max.Y <= panel.Max.Y,
                    $"{tile.name}/{part.name} spans {min}..{max}, outside the grid's {panel.Min}..{panel.Max}");
            }
        });
    }

    /// <summary>
    /// Takes the smallest and largest coordinate over the four world corners, so the result does
    /// not depend on the order in which the corners come.
    /// </summary>
    static (Vector3 Min, Vector3 Max) Span(Transform element)
    {
        var corners = new Vector3[4];
        element.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return (Vector3.Min(Vector3.Min(corners[0], corners[1]), Vector3.Min(corners[2], corners[3])),
            Vector3.Max(Vector3.Max(corners[0], corners[1]), Vector3.Max(corners[2], corners[3])));
    }

    [Theory]
    [InlineData("Masks", "Skull", "MaskScreen")]
    [InlineData("Armors", "Kevlar Vest", "ArmorScreen")]
    public void A_grid_tile_opens_its_screen_on_its_item(string grid, string item, string screen)
    {
        Open();
        Click("EquipmentButton");
        var tile = grid == "Masks" ? Grid<MasksPanel>(grid).Tiles[item].gameObject : Grid<ArmorsPanel>(grid).Tiles[item].gameObject;

        // Clicks by full path under this grid, using the tile object's own name, so a like-named
        // object elsewhere cannot be hit.
        Click($"{Inventory}/{grid}/Viewport/Content/{tile.name}");

        Assert.True(UI_PanelControlWithFade.IsPanelActive(screen));
        Assert.Equal(item, grid == "Masks" ? EquipItem.CurrentMaskName : EquipItem.CurrentArmorName);
    }

    [Fact]
    public void The_compact_loadout_shows_with_the_mission_panel_switches_the_slot_and_hides_with_the_panel()
    {
        Open();
        Click("CrimeMapButton");
        var panel = GameObject.FindObjectOfType<LoadoutPanel>(true)!;
        var mission = GameObject.FindObjectOfType<MissionPanelNew>(true)!;
        // The mission has to be chosen before CustomEnable, so that the panel opens with it in
        // place.
        EquipItem.MissionData = BackendService.GSObject.FromJson(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json")));

        mission.CustomEnable();
        Settle();
        Assert.True(panel.GetComponent<CanvasGroup>()!.alpha > 0f);
        Assert.Equal(("Falcon", "Clown"), (panel.Primary!.WeaponName, panel.Mask!.MaskName));

        // Button indices count from zero, so this picks the second loadout, the one with Kestrel.
        panel.LoadoutButtons[1].onClick.Invoke();
        Settle();
        Assert.Equal(1, Data.Player.LoadoutIndex);
        Assert.Contains(bed!.Backend.Held, h => h.Key == "UPDATE_PLAYER" && h.Payload.Contains("LoadoutIndex", StringComparison.Ordinal));
        Assert.Equal(("Kestrel", "Kevlar Vest", "Skull"), (panel.Primary.WeaponName, panel.Armor!.ArmorName, panel.Mask.MaskName));
        // Three markers, one per slot button, with just the middle one lit for index 1.
        Assert.Equal([false, true, false], panel.LoautButtonsActive.Select(m => m.activeSelf));

        mission.CustomDisable();
        Settle();
        Assert.Equal(0f, panel.GetComponent<CanvasGroup>()!.alpha);
    }
}
