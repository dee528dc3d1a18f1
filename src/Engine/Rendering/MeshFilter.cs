namespace Engine.Rendering;

/// <summary>Holds the mesh a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? sharedMesh { get; set; }

    /// <summary>This filter's own copy of its mesh, made on first read so edits touch no other object.</summary>
    public Mesh? mesh
    {
        get
        {
            var source = sharedMesh;
            if (!source.Exists() || source.instanceOwner == this)
                return source;
            var copy = source.Copy();
            copy.instanceOwner = this;
            sharedMesh = copy;
            return copy;
        }
        set => sharedMesh = value;
    }
}
