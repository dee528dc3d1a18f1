/*
 * Fills its mesh with one quad over the whole rectangle; the setters mark the mesh dirty, and the
 * inherited UpdateMesh rebuilds it through OnPopulateMesh.
 */
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Draws a texture (or plain colour without one) over the rectangle, showing <see cref="uvRect"/> of it.</summary>
public sealed class RawImage : Graphic
{
    Texture? textureValue;
    Rect uvRectValue = new(0, 0, 1, 1);

    public Texture? texture
    {
        get => textureValue;
        set
        {
            textureValue = value;
            SetVerticesDirty();
        }
    }

    public Rect uvRect
    {
        get => uvRectValue;
        set
        {
            uvRectValue = value;
            SetVerticesDirty();
        }
    }

    public override Texture? mainTexture => textureValue;

    protected override void OnPopulateMesh(UIMesh mesh)
    {
        var r = rectTransform.rect;
        // The uvRect corners become the quad's texture coordinates: x 0.5 with width 0.5 stretches
        // the texture's right half over the rectangle.
        mesh.AddQuad(r.min, r.max, uvRectValue.min, uvRectValue.max, color);
    }

    private protected override (int vertices, int glyphs) MeshRoom() => (UIMesh.QuadVertices, 0);
}
