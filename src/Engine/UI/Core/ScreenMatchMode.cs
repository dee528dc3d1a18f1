namespace Engine.UI;

public enum ScreenMatchMode
{
    /// <summary>Blends between matching the width and the height by <see cref="CanvasScaler.matchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,

    /// <summary>Grows the canvas so it is never smaller than the reference resolution.</summary>
    Expand,

    /// <summary>Shrinks the canvas so it is never larger than the reference resolution.</summary>
    Shrink,
}
