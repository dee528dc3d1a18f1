using System.Numerics;

namespace Engine.UI;

/// <summary>Four shadows, one towards each diagonal, which draw an outline around the graphic.</summary>
public sealed class Outline : Shadow
{
    internal override int meshCopies => 4;

    public override void ModifyMesh(UIMesh mesh)
    {
        var vertices = mesh.vertexCount;
        var glyphs = mesh.glyphCount;
        var d = effectDistance;
        ReadOnlySpan<Vector2> offsets = [d, new Vector2(d.X, -d.Y), new Vector2(-d.X, d.Y), -d];
        foreach (var offset in offsets)
            mesh.PrependCopy(vertices, glyphs, offset, effectColor, useGraphicAlpha);
    }
}
