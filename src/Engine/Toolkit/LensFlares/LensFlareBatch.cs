using Engine.Rendering;

namespace Engine.Toolkit.LensFlares;

/// <summary>The scene's set of lens flares and the camera they are placed by.</summary>
public sealed class LensFlareBatch : Behaviour
{
    internal static readonly List<LensFlareBatch> Enabled = [];

    readonly List<LensFlare> flares = [];

    /// <summary>The camera whose view places the flares; none follows the main camera.</summary>
    public Camera? GameCamera { get; set; }

    /// <summary>The camera that draws the flares over the game camera's image, for hosts that stack cameras.</summary>
    public Camera? FlareCamera { get; set; }

    /// <summary>Scales every flare of the batch.</summary>
    public float GlobalScale { get; set; } = 1f;

    public IReadOnlyList<LensFlare> Flares => flares;

    internal Camera? ViewCamera => GameCamera.Exists() ? GameCamera : Camera.main;

    public void AddFlare(LensFlare flare)
    {
        if (flare.Batch.Exists() && flare.Batch != this)
            flare.Batch.RemoveFlare(flare);
        flares.RemoveAll(static each => !each.Exists());
        if (!flares.Contains(flare))
            flares.Add(flare);
        flare.Batch = this;
    }

    public void RemoveFlare(LensFlare flare)
    {
        if (flares.Remove(flare) && flare.Batch == this)
            flare.Batch = null;
    }

    protected override void OnEnable() => Enabled.Add(this);

    protected override void OnDisable() => Enabled.Remove(this);
}
