/*
 * Drives the shipped menu by clicking its buttons and weapon tiles, then reads the watermark's
 * visibility, wording and position from the scene. The bed's callback sets up the player whose
 * level and items decide each weapon's state, and tests pick tiles by that state, not by a fixed
 * name. The position is checked by comparing the band's anchors with those of a named target under
 * the watermark. Where the view is changed without a click, `Settle` must run before the result is
 * read.
 */
using Engine;
using Engine.UI;
using Game.Tests.Items;
using static Enumerations;
using static Game.Tests.Menu.ShippedMenuBed;

namespace Game.Tests.Menu;

/// <summary>
/// The shipped menu's watermark over the item preview: the weapon screen shows why a weapon the player lacks is not
/// his, on the band above the preview, and hides it for one he owns.
/// </summary>
public sealed class ItemWatermarkTests : IDisposable
{
    const string Watermark = "Canvas/Watermark";

    readonly ShippedMenuBed bed = new(() =>
    {
        // The player has to leave some weapons locked and others unfound, while Falcon is owned
        // for the `Found` case and for the loadout that names it.
        Data.Player.Level = 1;
        if (!Data.Item_Upgradable.ContainsKey("Falcon"))
            ItemsFixture.Give(ItemType.Primary, "Falcon");
        Data.Player.CurrentLoadout = [new PlayerDataManager.CurrentLoadout("Falcon", "", "", "", "")];
        Data.Player.LoadoutIndex = 0;
    });

    public void Dispose() => bed.Dispose();

    static RectTransform Rect(string path) => GameObject.Find(path)!.GetComponent<RectTransform>()!;

    [Theory]
    [InlineData(ItemStateEnum.Found, "")]
    [InlineData(ItemStateEnum.Locked, "Unlocks at level ")]
    [InlineData(ItemStateEnum.NotFound, "Not found yet")]
    public void The_weapon_screen_stamps_a_locked_or_unfound_weapon_and_leaves_an_owned_one_clear(ItemStateEnum state, string text)
    {
        Click("WeaponsButton");
        var tiles = GameObject.Find("Canvas/WeaponScreen/WeaponPanel")!.GetComponent<WeaponPanel>()!.Weapons;
        // `First` throws when no tile is in the wanted state, so the case fails here if the
        // shipped panel offers none.
        var tile = tiles.First(t => Data.GetItemState(t.WeaponName, ItemType.Primary).State == state);
        // A stamp left from another weapon must go when an owned one follows.
        Click(tiles.First(t => Data.GetItemState(t.WeaponName, ItemType.Primary).State == ItemStateEnum.NotFound).name);
        // In the `NotFound` case this is the same tile again, so the stamp must also survive a
        // repeated click.
        Click(tile.name);

        var shown = GameObject.Find(Watermark)!.GetComponent<CanvasGroup>()!.alpha;
        var label = GameObject.Find(Watermark + "/Band/Label")!.GetComponent<Text>()!.text;
        // Visibility is the group's alpha, 0 for hidden and 1 for shown; an owned weapon's label
        // and position do not matter, hence the early return.
        Assert.Equal(state == ItemStateEnum.Found ? 0f : 1f, shown);
        if (state == ItemStateEnum.Found)
            return;
        Assert.StartsWith(text, label, StringComparison.Ordinal);
        // The placeholder must have been replaced by the actual level.
        Assert.DoesNotContain("#NUMBER%", label, StringComparison.Ordinal);
        var (band, place) = (Rect(Watermark + "/Band"), Rect(Watermark + "/Targets/" + UI_WaterMarkControl.PartialPosition));
        Assert.Equal((place.anchorMin, place.anchorMax), (band.anchorMin, band.anchorMax));
    }

    [Fact]
    public void The_full_screen_preview_moves_the_stamp_to_its_own_place_and_leaving_the_screen_hides_it()
    {
        Click("WeaponsButton");
        var tiles = GameObject.Find("Canvas/WeaponScreen/WeaponPanel")!.GetComponent<WeaponPanel>()!.Weapons;
        Click(tiles.First(t => t.NotFound).name);
        var control = UI_WaterMarkControl.Instance!;

        control.SetWatermarkToFullScreen();
        Settle();
        var (band, place) = (Rect(Watermark + "/Band"), Rect(Watermark + "/Targets/" + UI_WaterMarkControl.FullScreenPosition));
        // Equal anchors mean that the band has moved from the partial target to the full-screen
        // one.
        Assert.Equal((place.anchorMin, place.anchorMax), (band.anchorMin, band.anchorMax));

        // The stamp is still showing at this point, so the alpha of 0 below results from leaving
        // the screen.
        ViewControl.Control!.ShowSafeHouseView();
        Settle();
        Assert.Equal(0f, GameObject.Find(Watermark)!.GetComponent<CanvasGroup>()!.alpha);
    }
}
