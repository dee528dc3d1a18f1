using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Where an edited touch button may go, measured in screen pixels for the finger and in world space for the
/// rectangles: it stays whole on the screen, inside its panel and off every masked area.
/// </summary>
static class LayoutGeometry
{
    static readonly Vector3[] Corners = new Vector3[4];

    /// <summary>Whether a finger at <paramref name="point"/> keeps the whole (scaled) button on the screen.</summary>
    public static bool InBounds(RectTransform button, Vector2 point)
    {
        var (min, max) = WorldRect(button);
        var camera = CanvasCamera(button);
        var size = RectTransformUtility.WorldToScreenPoint(camera, max) - RectTransformUtility.WorldToScreenPoint(camera, min);
        var half = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)) / 2f;
        return point.X > half.X && point.X < Screen.width - half.X && point.Y > half.Y && point.Y < Screen.height - half.Y;
    }

    public static bool OnScreen(Vector2 point) => point.X >= 0f && point.X <= Screen.width && point.Y >= 0f && point.Y <= Screen.height;

    /// <summary>Whether all four corners of the button lie inside the panel (the panel's far edges excluded).</summary>
    public static bool InCanvas(RectTransform button, RectTransform panel)
    {
        var (panelMin, panelMax) = WorldRect(panel);
        button.GetWorldCorners(Corners);
        foreach (var corner in Corners)
            if (corner.X < panelMin.X || corner.X >= panelMax.X || corner.Y < panelMin.Y || corner.Y >= panelMax.Y)
                return false;
        return true;
    }

    /// <summary>Whether the button overlaps any of the masks; rectangles that only touch do not.</summary>
    public static bool Masked(RectTransform button, IEnumerable<RectTransform?> masks)
    {
        var (min, max) = WorldRect(button);
        foreach (var mask in masks)
        {
            if (!mask.Exists() || !mask.gameObject.activeInHierarchy)
                continue;
            var (maskMin, maskMax) = WorldRect(mask);
            if (min.X < maskMax.X && max.X > maskMin.X && min.Y < maskMax.Y && max.Y > maskMin.Y)
                return true;
        }
        return false;
    }

    /// <summary>The world point under a screen point, in the plane of the button's parent.</summary>
    public static Vector3? WorldPoint(RectTransform button, Vector2 point) =>
        button.parent?.GetComponent<RectTransform>() is { } parent && RectTransformUtility.ScreenPointToWorldPointInRectangle(parent, point, CanvasCamera(button), out var world)
            ? world : null;

    /// <summary>Whether the screen point lies on the button.</summary>
    public static bool Hits(RectTransform button, Vector2 point) => RectTransformUtility.RectangleContainsScreenPoint(button, point, CanvasCamera(button));

    // A world-space canvas is seen through its camera; the overlay canvases are drawn in screen pixels.
    static Camera? CanvasCamera(RectTransform rect) =>
        rect.GetComponentInParent<Canvas>()?.rootCanvas is { renderMode: RenderMode.WorldSpace } canvas ? canvas.worldCamera ?? Camera.main : null;

    static (Vector3 Min, Vector3 Max) WorldRect(RectTransform rect)
    {
        rect.GetWorldCorners(Corners);
        var min = Vector3.Min(Vector3.Min(Corners[0], Corners[1]), Vector3.Min(Corners[2], Corners[3]));
        var max = Vector3.Max(Vector3.Max(Corners[0], Corners[1]), Vector3.Max(Corners[2], Corners[3]));
        return (min, max);
    }
}
