using Engine.Rendering;

namespace Engine.Toolkit.LensFlares;

/// <summary>
/// A glow drawn as a screen-space sprite where its object appears through its batch's camera. A flare with no batch
/// joins the first enabled one when it starts; a flare outside every batch is not drawn.
/// </summary>
public sealed class LensFlare : Behaviour
{
    internal static readonly List<LensFlare> Enabled = [];

    public Texture2D? Texture { get; set; }

    public Color Color { get; set; } = Color.white;

    /// <summary>Size as a share of the screen height, before the scales.</summary>
    public float Size { get; set; } = 0.1f;

    /// <summary>The flare's own scale; 0 hides it.</summary>
    public float GlobalScale { get; set; } = 1f;

    /// <summary>From 0 (not drawn) to 1 (full).</summary>
    public float GlobalBrightness { get; set; } = 1f;

    /// <summary>Whether the flare shrinks beyond <see cref="ReferenceDistance"/> from the camera.</summary>
    public bool DistanceScaling { get; set; } = true;

    /// <summary>Metres from the camera within which the flare shows at full size.</summary>
    public float ReferenceDistance { get; set; } = 10f;

    public LensFlareBatch? Batch { get; internal set; }

    protected override void OnEnable() => Enabled.Add(this);

    protected override void OnDisable() => Enabled.Remove(this);

    protected override void Start()
    {
        if (!Batch.Exists() && LensFlareBatch.Enabled.Count > 0)
            LensFlareBatch.Enabled[0].AddFlare(this);
    }
}
