using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.Menu;

/// <summary>The shipped menu's top bar: the screen's title, often the player's name, keeps clear of the rank badge and the balances.</summary>
public sealed class HeaderLayoutTests : IDisposable
{
    readonly ShippedMenuBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void The_title_stays_left_of_the_cash_and_diamond_boxes_and_shrinks_a_long_name_to_its_box()
    {
        var header = Header.Instance!.transform;

        var title = Span(header.Find("Title")!);
        Assert.All(new[] { "RankBadge", "Cash", "Diamonds", "Settings" }, box => Assert.True(title.Right < Span(header.Find(box)!).Left,
            $"the title ends at {title.Right}, past the left edge of {box} at {Span(header.Find(box)!).Left}"));
        var text = header.Find("Title")!.GetComponent<Text>()!;
        Assert.True(text.resizeTextForBestFit && text.horizontalOverflow == HorizontalWrapMode.Overflow, "a long title would run out of its box");
    }

    static (float Left, float Right) Span(Transform element)
    {
        var corners = new Vector3[4];
        element.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return (corners.Min(c => c.X), corners.Max(c => c.X));
    }
}
