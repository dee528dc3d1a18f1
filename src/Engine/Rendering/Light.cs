namespace Engine.Rendering;

/// <summary>A light source. Directional lights shine along the object's forward axis.</summary>
public sealed class Light : Behaviour
{
    internal static readonly List<Light> Enabled = [];

    public LightType type { get; set; } = LightType.Point;

    public Color color { get; set; } = Color.white;

    public float intensity { get; set; } = 1f;

    /// <summary>How far a point or spot light reaches, in metres.</summary>
    public float range { get; set; } = 10f;

    /// <summary>Full angle of a spot light's cone in degrees.</summary>
    public float spotAngle { get; set; } = 30f;

    /// <summary>Baked lights belong to the scene's fixed lighting: systems that switch real-time lights by distance
    /// (light LOD) leave them alone. Without light maps the window still lights with them.</summary>
    public LightmapBakeType lightmapBakeType { get; set; }

    public LightBakingOutput bakingOutput => new(lightmapBakeType != LightmapBakeType.Realtime, lightmapBakeType);

    protected override void OnEnable() => Enabled.Add(this);

    protected override void OnDisable() => Enabled.Remove(this);
}
