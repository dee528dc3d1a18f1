using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>
/// The one place that converts between the engine's screen space (pixels from the lower-left corner, y up) and the
/// window's (pixels from the upper-left corner, y down). The flip is its own inverse.
/// </summary>
static class WindowSpace
{
    /// <summary>Height of the space being drawn into: the screen, or a render target while one is bound.</summary>
    public static int height { get; set; } = Screen.height;

    public static float FlipY(float y) => height - y;

    public static Vector2 Flip(Vector2 point) => new(point.X, height - point.Y);

    /// <summary>A movement: y turns sign, nothing is offset.</summary>
    public static Vector2 FlipDelta(Vector2 delta) => new(delta.X, -delta.Y);

    /// <summary>The top row in window space of a rectangle whose bottom is <paramref name="y"/> in screen space.</summary>
    public static int TopOf(float y, float rectHeight) => (int)MathF.Floor(height - y - rectHeight);

    /// <summary>Row <paramref name="row"/> counted from the bottom, as a row from the top of a picture of that many rows.</summary>
    public static int RowFromTop(int row, int rows) => rows - 1 - row;
}
