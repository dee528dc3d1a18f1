using System.Numerics;

namespace Engine.Rendering;

/// <summary>Text drawn over the frame it was added in (immediate mode: add it again every frame to keep it).</summary>
public static class ScreenText
{
    internal static readonly FrameBuffer<ScreenTextItem> Buffer = new();

    /// <param name="position">The text's top-left corner in pixels from the screen's lower-left.</param>
    public static void Draw(string text, Vector2 position, float size, Color color) =>
        Buffer.Add(new ScreenTextItem(text, position, size, color));
}
