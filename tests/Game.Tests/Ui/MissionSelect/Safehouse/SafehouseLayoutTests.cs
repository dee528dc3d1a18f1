using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.Menu;

/// <summary>
/// The shipped safehouse on short wide, reference and small screens: each of its parts (the player's card, the offers,
/// the buttons, the crate slots, the play button) stands whole on the screen below the menu header.
/// </summary>
public sealed class SafehouseLayoutTests : IDisposable
{
    ShippedMenuBed? bed;

    public void Dispose() => bed?.Dispose();

    static (float Left, float Bottom, float Right, float Top) Box(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
    }

    [Theory]
    [InlineData(1600, 600)]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    public void Every_part_of_the_safehouse_stands_whole_below_the_header(int width, int height)
    {
        bed = new ShippedMenuBed(() => EngineSandbox.SetScreenSize(width, height));
        var header = Box(GameObject.Find("MenuHeader")!.GetComponent<RectTransform>()!);
        // The screen-filling layers (backdrop, dimmers) have no place of their own to check.
        var parts = GameObject.Find("Canvas/SafeHouse")!.transform.Cast<Transform>()
            .Where(t => t.gameObject.activeInHierarchy && t.GetComponent<RectTransform>() is { } rect && !(rect.anchorMin == Vector2.Zero && rect.anchorMax == Vector2.One))
            .Select(t => (t.name, Box: Box(t.GetComponent<RectTransform>()!)))
            .ToList();

        Assert.Contains(parts, p => p.name == "ProfileCard");
        const float Rounding = 0.5f;
        foreach (var (name, box) in parts)
            Assert.True(box.Left >= -Rounding && box.Right <= width + Rounding && box.Bottom >= -Rounding && box.Top <= header.Bottom + Rounding,
                $"the safehouse's {name} spans {box} on the {width}×{height} screen under a header from {header.Bottom} px");
        Assert.Empty(bed.Errors);
    }
}
