/*
 * Measures the top bar of the shipped menu to make sure its parts do not overlap. The
 * ShippedMenuBed loads the menu, the tests find elements below Header.Instance by name, and Span
 * turns each into its left and right edge so that they can be compared.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.Menu;

/// <summary>The shipped menu's top bar: the screen's title, often the player's name, keeps clear of the rank badge and the balances; the badge's rank number is as wide as its text.</summary>
public sealed class HeaderLayoutTests : IDisposable
{
    readonly ShippedMenuBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void The_title_stays_left_of_the_cash_and_diamond_boxes_and_shrinks_a_long_name_to_its_box()
    {
        var header = Header.Instance!.transform;

        var title = Span(header.Find("Title")!);
        // The comparison is strict, so a title that merely touches a box fails as well.
        Assert.All(new[] { "RankBadge", "Cash", "Diamonds", "Settings" }, box => Assert.True(title.Right < Span(header.Find(box)!).Left,
            $"the title ends at {title.Right}, past the left edge of {box} at {Span(header.Find(box)!).Left}"));
        var text = header.Find("Title")!.GetComponent<Text>()!;
        // Checks the two text settings that make a long name shrink; no long name is laid out
        // here.
        Assert.True(text.resizeTextForBestFit && text.horizontalOverflow == HorizontalWrapMode.Overflow, "a long title would run out of its box");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    public void The_rank_number_is_fitted_to_its_text_inside_the_badge_whenever_the_rank_changes(int rank)
    {
        // The rank is not set directly but follows from the rating, so the rating is put at the
        // value that unlocks the wanted tier.
        Data.Player.EloRating = Data.GetTierUnlockCash(rank);
        ShippedMenuBed.Settle();

        var badge = Header.Instance!.transform.Find("RankBadge")!;
        var number = badge.Find("Rank")!;
        var text = number.GetComponent<Text>()!;
        Assert.Equal(rank.ToString(System.Globalization.CultureInfo.InvariantCulture), text.text);
        Assert.Equal(text.preferredWidth, number.GetComponent<RectTransform>()!.rect.width, 0.01f);
        var (inner, outer) = (Span(number), Span(badge));
        Assert.True(outer.Left <= inner.Left && inner.Right <= outer.Right, $"the rank number spans {inner}, outside the badge's {outer}");
    }

    /// <summary>
    /// Uses world corners, so elements under different parents share one scale. Taking the smallest
    /// and largest X makes the order of the corners irrelevant.
    /// </summary>
    static (float Left, float Right) Span(Transform element)
    {
        var corners = new Vector3[4];
        element.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return (corners.Min(c => c.X), corners.Max(c => c.X));
    }
}
