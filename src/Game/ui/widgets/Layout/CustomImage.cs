using Engine.UI;

/// <summary>Gives each corner of a simple or sliced image its place inside the image's rectangle as the second texture
/// coordinate, for materials that shade by place rather than by texture.</summary>
public class CustomImage : BaseMeshEffect
{
    public override void ModifyMesh(UIMesh mesh)
    {
        if (graphic is not Image { type: ImageType.Simple or ImageType.Sliced } image)
            return;
        var size = image.rectTransform.rect.size;
        for (var i = 0; i < mesh.vertexCount; i++)
        {
            var v = mesh.GetVertex(i);
            v.uv1 = v.position / size + new Vector2(0.5f);
            mesh.SetVertex(i, v);
        }
    }
}
