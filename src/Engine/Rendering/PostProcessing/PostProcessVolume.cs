namespace Engine.Rendering;

/// <summary>Post effects for cameras inside it (its <see cref="bounds"/> around the object) or everywhere when global.
/// Volumes blend by weight in priority order.</summary>
public sealed class PostProcessVolume : Behaviour
{
    internal static readonly List<PostProcessVolume> Enabled = [];

    public VolumeProfile profile { get; set; } = new();

    public bool isGlobal { get; set; } = true;

    public float weight { get; set; } = 1f;

    public float priority { get; set; }

    /// <summary>Size of the box around the object where a local volume applies.</summary>
    public System.Numerics.Vector3 size { get; set; } = System.Numerics.Vector3.One;

    public Bounds bounds => new(transform.position, size);

    protected override void OnEnable() => Enabled.Add(this);

    protected override void OnDisable() => Enabled.Remove(this);
}
