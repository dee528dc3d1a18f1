namespace Engine.Rendering;

/// <summary>Draws the mesh of the <see cref="MeshFilter"/> on its object with its material.</summary>
public sealed class MeshRenderer : Renderer
{
    internal override Mesh? drawMesh => TryGetComponent<MeshFilter>(out var filter) ? filter.sharedMesh : null;
}
