using Engine.Rendering;

namespace Engine.UI;

/// <summary>A run of one batch's vertices or glyphs drawn with one texture (none: plain white) and one clip rectangle
/// (screen pixels from the lower-left, when <see cref="clipped"/>).</summary>
public struct UIDrawCommand
{
    public UIDrawKind kind;
    public Texture? texture;
    public Rect clip;
    public bool clipped;
    public int start;
    public int count;
}
