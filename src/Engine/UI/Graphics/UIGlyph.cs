using System.Numerics;

namespace Engine.UI;

/// <summary>
/// One character to draw. <see cref="position"/> is the top of the font's line box at the glyph's left edge (the
/// baseline sits the font's ascent below it); <see cref="size"/> is the pixel height from ascent to descent.
/// </summary>
public struct UIGlyph(int codepoint, Vector2 position, float size, Color32 color, FontStyle style, Font font)
{
    public int codepoint = codepoint;
    public Vector2 position = position;
    public float size = size;
    public Color32 color = color;
    public FontStyle style = style;
    public Font font = font;
}
