using Engine.UI;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Draws the frame's UI (<see cref="UIDrawList"/>) over the 3D picture: batches in order, each command with its
/// texture and clip rectangle, glyphs with the fonts the layout measured.</summary>
public static class CanvasDrawer
{
    const int Triangles = 0x0004;
    const int VerticesPerChunk = 3 * 1024;

    static UIFontCache? fonts;

    /// <summary>Call between BeginDrawing and EndDrawing, after the 3D pass; textures go through the window's cache.</summary>
    internal static void Draw(TextureCache textures)
    {
        fonts ??= new UIFontCache();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        foreach (var batch in UIDrawList.batches)
            foreach (var command in batch.commands)
            {
                // A hidden overlay (a fade or a flash at rest) often stays on screen wholly transparent: a software
                // renderer would still blend each of its pixels.
                if (command.kind == UIDrawKind.Triangles && Transparent(batch.vertices.Slice(command.start, command.count)))
                    continue;
                if (command.clipped)
                {
                    var clip = command.clip;
                    Rl.BeginScissorMode((int)MathF.Floor(clip.xMin), WindowSpace.TopOf(clip.yMin, clip.height), (int)MathF.Ceiling(clip.width), (int)MathF.Ceiling(clip.height));
                }
                if (command.kind == UIDrawKind.Triangles)
                    DrawTriangles(batch.vertices.Slice(command.start, command.count), textures.Get(command.texture).Id);
                else
                    DrawGlyphs(batch.glyphs.Slice(command.start, command.count));
                if (command.clipped)
                    Rl.EndScissorMode();
            }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Frees the fonts; call before the window closes.</summary>
    public static void Unload()
    {
        fonts?.Dispose();
        fonts = null;
    }

    static bool Transparent(ReadOnlySpan<UIVertex> vertices)
    {
        foreach (var vertex in vertices)
            if (vertex.color.a != 0)
                return false;
        return true;
    }

    // Texture rows go up from v = 0 as the engine's do, so texture coordinates pass unchanged.
    static void DrawTriangles(ReadOnlySpan<UIVertex> vertices, uint id)
    {
        for (var start = 0; start < vertices.Length; start += VerticesPerChunk)
        {
            var chunk = vertices.Slice(start, Math.Min(VerticesPerChunk, vertices.Length - start));
            // From an empty batch, Begin opens a triangle draw and SetTexture gives it the texture (the other order
            // leaves the default texture, and a texture change inside a started draw opens one without a mode).
            Rlgl.DrawRenderBatchActive();
            Rlgl.Begin(Triangles);
            Rlgl.SetTexture(id);
            foreach (var v in chunk)
            {
                Rlgl.Color4ub(v.color.r, v.color.g, v.color.b, v.color.a);
                Rlgl.TexCoord2f(v.uv.X, v.uv.Y);
                Rlgl.Vertex2f(v.position.X, WindowSpace.FlipY(v.position.Y));
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    static void DrawGlyphs(ReadOnlySpan<UIGlyph> glyphs)
    {
        foreach (var g in glyphs)
        {
            var font = fonts!.Get(g.font.FacePath(g.style), g.size);
            var color = new Raylib_cs.Color(g.color.r, g.color.g, g.color.b, g.color.a);
            Rl.DrawTextCodepoint(font, g.codepoint, WindowSpace.Flip(g.position), g.size, color);
        }
    }
}
