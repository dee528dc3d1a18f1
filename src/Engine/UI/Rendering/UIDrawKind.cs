namespace Engine.UI;

public enum UIDrawKind
{
    /// <summary>Textured triangles from the vertex list (three per triangle).</summary>
    Triangles,

    /// <summary>Characters from the glyph list.</summary>
    Glyphs,
}
