using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.UI;

/// <summary>What a graphic draws, in its local space: triangles (three vertices each) and text glyphs.</summary>
public sealed class UIMesh
{
    /// <summary>The vertices of one quad: two triangles.</summary>
    public const int QuadVertices = 6;

    internal readonly List<UIVertex> vertices = [];
    internal readonly List<UIGlyph> glyphs = [];

    public int vertexCount => vertices.Count;

    public int glyphCount => glyphs.Count;

    public void Clear()
    {
        vertices.Clear();
        glyphs.Clear();
    }

    /// <summary>Makes room for this many vertices and glyphs, so that filling the mesh up to them allocates nothing.</summary>
    public void Reserve(int vertexCount, int glyphCount)
    {
        vertices.EnsureCapacity(vertexCount);
        glyphs.EnsureCapacity(glyphCount);
    }

    public void AddTriangle(UIVertex a, UIVertex b, UIVertex c)
    {
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
    }

    /// <summary>Adds an axis-aligned quad with texture coordinates stretched over it.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color32 color)
    {
        if (max.X <= min.X || max.Y <= min.Y)
            return;
        var a = new UIVertex(min, color, uvMin);
        var b = new UIVertex(new Vector2(min.X, max.Y), color, new Vector2(uvMin.X, uvMax.Y));
        var c = new UIVertex(max, color, uvMax);
        var d = new UIVertex(new Vector2(max.X, min.Y), color, new Vector2(uvMax.X, uvMin.Y));
        AddTriangle(a, b, c);
        AddTriangle(c, d, a);
    }

    public void AddGlyph(UIGlyph glyph) => glyphs.Add(glyph);

    public UIVertex GetVertex(int index) => vertices[index];

    public void SetVertex(int index, UIVertex vertex) => vertices[index] = vertex;

    public UIGlyph GetGlyph(int index) => glyphs[index];

    public void SetGlyph(int index, UIGlyph glyph) => glyphs[index] = glyph;

    /// <summary>Puts a copy of the last <paramref name="vertexCount"/> vertices and <paramref name="glyphCount"/> glyphs
    /// in front of everything (so it draws below), moved by <paramref name="offset"/> and coloured.</summary>
    public void PrependCopy(int vertexCount, int glyphCount, Vector2 offset, Color color, bool multiplyAlpha)
    {
        // Shifted up in place and the copies written in front: a rebuild of a shadowed text or image allocates nothing.
        var vertexSpan = ShiftUp(vertices, vertexCount);
        for (var i = 0; i < vertexCount; i++)
        {
            var v = vertexSpan[vertexSpan.Length - vertexCount + i];
            v.position += offset;
            v.color = Tinted(color, v.color, multiplyAlpha);
            vertexSpan[i] = v;
        }

        var glyphSpan = ShiftUp(glyphs, glyphCount);
        for (var i = 0; i < glyphCount; i++)
        {
            var g = glyphSpan[glyphSpan.Length - glyphCount + i];
            g.position += offset;
            g.color = Tinted(color, g.color, multiplyAlpha);
            glyphSpan[i] = g;
        }
    }

    /// <summary>Moves every item up by <paramref name="count"/> places; the list's first places are left to be written.</summary>
    static Span<T> ShiftUp<T>(List<T> list, int count)
    {
        var n = list.Count;
        CollectionsMarshal.SetCount(list, n + count);
        var span = CollectionsMarshal.AsSpan(list);
        span[..n].CopyTo(span[count..]);
        return span;
    }

    static Color32 Tinted(Color color, Color32 original, bool multiplyAlpha) =>
        new Color(color.r, color.g, color.b, multiplyAlpha ? color.a * original.a / 255f : color.a);
}
