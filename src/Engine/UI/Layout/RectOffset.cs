/*
 * Holds four whole-number insets, zero unless set, and adds opposite sides on each read, so the
 * horizontal and vertical totals follow later changes to any side.
 */
namespace Engine.UI;

/// <summary>Padding inside a rectangle, in canvas units.</summary>
[Serializable]
public sealed class RectOffset
{
    public RectOffset()
    {
    }

    public RectOffset(int left, int right, int top, int bottom)
    {
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
    }

    public int left { get; set; }

    public int right { get; set; }

    public int top { get; set; }

    public int bottom { get; set; }

    public int horizontal => left + right;

    public int vertical => top + bottom;
}
