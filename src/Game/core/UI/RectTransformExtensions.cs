using Engine.UI;

/// <summary>UI rectangles measured in world space, for tests of what a scroll view or screen shows.</summary>
public static class RectTransformExtensions
{
    // Shared by every WorldRectNew call: main thread only.
    static readonly Vector3[] corners = new Vector3[4];

    /// <summary>The rectangle's world-scaled size centred on its world position; assumes a centred pivot and no rotation.</summary>
    public static Rect WorldRect(this RectTransform rectTransform)
    {
        var size = rectTransform.rect.size;
        var scale = rectTransform.lossyScale;
        var width = size.X * scale.X;
        var height = size.Y * scale.Y;
        var position = rectTransform.position;
        return new Rect(position.X - width / 2f, position.Y - height / 2f, width, height);
    }

    /// <summary>From the lower-left world corner to the upper-right one.</summary>
    public static Rect WorldRectNew(this RectTransform rectTransform)
    {
        rectTransform.GetWorldCorners(corners);
        return new Rect(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
    }

    /// <summary>Whether the two world rectangles overlap; touching edges do not.</summary>
    public static bool Overlaps(this RectTransform a, RectTransform b) => Overlap(a.WorldRect(), b.WorldRect());

    /// <summary>As <see cref="Overlaps(RectTransform, RectTransform)"/>; with <paramref name="allowInverse"/> negative extents count as positive.</summary>
    public static bool Overlaps(this RectTransform a, RectTransform b, bool allowInverse) =>
        allowInverse ? a.WorldRect().Overlaps(b.WorldRect()) : Overlaps(a, b);

    // Edges as stored (x is the left edge even when the width is negative); Rect.Overlaps orders them first.
    static bool Overlap(Rect a, Rect b) =>
        a.x < b.x + b.width && a.x + a.width > b.x && a.y < b.y + b.height && a.y + a.height > b.y;
}
