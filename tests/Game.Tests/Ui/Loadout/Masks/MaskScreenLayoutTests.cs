using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Menu;

namespace Game.Tests.Items;

/// <summary>
/// The shipped mask screen on wide, short and small screens: its name box and loadout panel keep below the menu header,
/// and the strip of mask tiles, once slid in, stands whole above the screen's foot and below the loadout panel.
/// </summary>
public sealed class MaskScreenLayoutTests : IDisposable
{
    ShippedMenuBed? bed;

    public void Dispose() => bed?.Dispose();

    static (float Bottom, float Top) Span(string path)
    {
        var corners = new Vector3[4];
        GameObject.Find(path)!.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return (corners.Min(c => c.Y), corners.Max(c => c.Y));
    }

    [Theory]
    [InlineData(1600, 600)]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    public void The_name_box_and_the_loadout_stand_below_the_header_and_the_tiles_whole_above_the_foot(int width, int height)
    {
        bed = new ShippedMenuBed(() =>
        {
            EngineSandbox.SetScreenSize(width, height);
            Data.Player.AddNewItem(new PlayerDataManager.Item(Enumerations.ItemType.Mask, "Clown", 1, 0, [], "Clown_Original", Enumerations.AttachmentType.None, 0), false, [], []);
            Data.Player.AddNewItem(new PlayerDataManager.Item(Enumerations.ItemType.MaskSkin, "Clown_Original", 1, 1, [], "", Enumerations.AttachmentType.None, 0), false, [], []);
            Data.Player.CurrentLoadout = [new PlayerDataManager.CurrentLoadout("", "", "", "Clown", "")];
        });
        ShippedMenuBed.Click("MaskButton");
        // The strip slides in.
        EngineSandbox.Tick(60, ShippedMenuBed.Frame);

        var header = Span("MenuHeader");
        var name = Span("MaskPanel/Title/BackgroundName");
        var loadout = Span("MaskPanel/Stats");
        var tiles = Span("MaskPanel/MasksPanel");
        Assert.True(name.Top < header.Bottom, $"the name box reaches {name.Top} px, the header starts at {header.Bottom} px");
        Assert.True(loadout.Top <= header.Bottom, $"the loadout panel reaches {loadout.Top} px, the header starts at {header.Bottom} px");
        Assert.True(tiles.Bottom > -0.5f && tiles.Top <= loadout.Bottom, $"the tiles span {tiles.Bottom} to {tiles.Top} px, the loadout panel starts at {loadout.Bottom} px");
        Assert.Empty(bed.Errors);
    }
}
