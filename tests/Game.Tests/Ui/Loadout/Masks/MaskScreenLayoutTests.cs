using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Menu;

namespace Game.Tests.Items;

/// <summary>The shipped mask screen's name box keeps below the menu header on wide, short and small screens.</summary>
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
    public void The_mask_name_box_stands_below_the_header(int width, int height)
    {
        bed = new ShippedMenuBed(() =>
        {
            EngineSandbox.SetScreenSize(width, height);
            Data.Player.AddNewItem(new PlayerDataManager.Item(Enumerations.ItemType.Mask, "Clown", 1, 0, [], "Clown_Original", Enumerations.AttachmentType.None, 0), false, [], []);
            Data.Player.AddNewItem(new PlayerDataManager.Item(Enumerations.ItemType.MaskSkin, "Clown_Original", 1, 1, [], "", Enumerations.AttachmentType.None, 0), false, [], []);
            Data.Player.CurrentLoadout = [new PlayerDataManager.CurrentLoadout("", "", "", "Clown", "")];
        });
        ShippedMenuBed.Click("MaskButton");

        var header = Span("MenuHeader");
        var name = Span("MaskPanel/Title/BackgroundName");
        Assert.True(name.Top < header.Bottom, $"the name box reaches {name.Top} px, the header starts at {header.Bottom} px");
        Assert.Empty(bed.Errors);
    }
}
