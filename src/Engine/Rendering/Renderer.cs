using System.Numerics;

namespace Engine.Rendering;

/// <summary>Base of everything that puts geometry into the frame. Only enabled renderers on active objects draw.</summary>
public abstract class Renderer : Behaviour
{
    internal static readonly List<Renderer> Enabled = [];

    public Material? sharedMaterial { get; set; }

    /// <summary>This renderer's own copy of its material, made on first read so changes touch no other renderer.</summary>
    public Material material
    {
        get
        {
            var source = sharedMaterial;
            if (source.Exists() && source.instanceOwner == this)
                return source;
            var copy = source.Exists() ? new Material(source) { name = source.name + " (Instance)" } : new Material();
            copy.instanceOwner = this;
            sharedMaterial = copy;
            return copy;
        }
        set => sharedMaterial = value;
    }

    /// <summary>The geometry to draw this frame, or null to draw nothing.</summary>
    internal abstract Mesh? drawMesh { get; }

    /// <summary>Where <see cref="drawMesh"/> goes in the world.</summary>
    internal virtual Matrix4x4 drawMatrix => transform.localToWorldMatrix;

    /// <summary>The world box around what this renderer draws.</summary>
    public Bounds bounds => drawMesh is { } mesh ? RenderFrame.WorldBounds(mesh.bounds, drawMatrix) : new Bounds(transform.position, Vector3.Zero);

    protected override void OnEnable() => Enabled.Add(this);

    protected override void OnDisable() => Enabled.Remove(this);
}
