namespace Engine.Rendering;

/// <summary>What one model file holds: its meshes, each drawn with the material at the same index.</summary>
public sealed class Model(IReadOnlyList<Mesh> meshes, IReadOnlyList<Material> materials)
{
    public IReadOnlyList<Mesh> meshes { get; } = meshes;

    public IReadOnlyList<Material> materials { get; } = materials;
}
