using System.Numerics;

namespace Engine.UI;

/// <summary>Draws a coloured copy of the graphic under it, moved by <see cref="effectDistance"/>.</summary>
public class Shadow : BaseMeshEffect
{
    Color effectColorValue = new(0f, 0f, 0f, 0.5f);
    Vector2 effectDistanceValue = new(1f, -1f);
    bool useGraphicAlphaValue = true;

    public Color effectColor
    {
        get => effectColorValue;
        set
        {
            effectColorValue = value;
            Refresh();
        }
    }

    public Vector2 effectDistance
    {
        get => effectDistanceValue;
        set
        {
            effectDistanceValue = value;
            Refresh();
        }
    }

    /// <summary>Multiplies the copy's alpha by the graphic's own.</summary>
    public bool useGraphicAlpha
    {
        get => useGraphicAlphaValue;
        set
        {
            useGraphicAlphaValue = value;
            Refresh();
        }
    }

    /// <summary>How many copies of the graphic's mesh the effect adds.</summary>
    internal virtual int meshCopies => 1;

    public override void ModifyMesh(UIMesh mesh) =>
        mesh.PrependCopy(mesh.vertexCount, mesh.glyphCount, effectDistanceValue, effectColorValue, useGraphicAlphaValue);
}
