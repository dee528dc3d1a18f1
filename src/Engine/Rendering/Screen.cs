namespace Engine.Rendering;

/// <summary>The size of the drawing surface in pixels; the host sets it each frame.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static int width { get; private set; } = DefaultWidth;

    public static int height { get; private set; } = DefaultHeight;

    internal static void SetSize(int newWidth, int newHeight)
    {
        width = Math.Max(1, newWidth);
        height = Math.Max(1, newHeight);
    }

    internal static void Reset() => SetSize(DefaultWidth, DefaultHeight);
}
