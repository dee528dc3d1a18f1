using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Levels of detail: of its levels (most detailed first) the main camera draws the first, from the quality settings'
/// maximum LOD level on, whose transition height the group's share of the screen's height (times the LOD bias) still
/// reaches; past the last level none draws.
/// </summary>
public sealed class LODGroup : Behaviour
{
    internal static readonly List<LODGroup> Enabled = [];

    LOD[] lods = [];

    /// <summary>The group's size in metres, scaled by its object's largest scale.</summary>
    public float size { get; set; } = 1f;

    /// <summary>The group's centre in its object's space.</summary>
    public Vector3 localReferencePoint { get; set; }

    public int lodCount => lods.Length;

    public LOD[] GetLODs() => (LOD[])lods.Clone();

    public void SetLODs(LOD[] levels) => lods = (LOD[])levels.Clone();

    protected override void OnEnable() => Enabled.Add(this);

    protected override void OnDisable() => Enabled.Remove(this);

    /// <summary>The level the camera draws, or -1 for none.</summary>
    internal int LevelFor(Camera camera)
    {
        var scale = transform.lossyScale;
        var worldSize = size * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        var distance = Vector3.Distance(camera.transform.position, transform.TransformPoint(localReferencePoint));
        var viewHeight = camera.orthographic
            ? camera.orthographicSize * 2f
            : 2f * MathF.Max(distance, 1e-4f) * MathF.Tan(camera.fieldOfView * 0.5f * MathUtil.Deg2Rad);
        var share = worldSize / viewHeight * QualitySettings.lodBias;
        for (var i = Math.Max(0, QualitySettings.maximumLODLevel); i < lods.Length; i++)
            if (share >= lods[i].screenRelativeTransitionHeight)
                return i;
        return -1;
    }

    /// <summary>Adds the renderers the camera does not draw this frame: those of every level but the chosen one.</summary>
    internal void CollectHidden(Camera camera, HashSet<Renderer> hidden)
    {
        var level = LevelFor(camera);
        for (var i = 0; i < lods.Length; i++)
            if (i != level)
                foreach (var renderer in lods[i].renderers)
                    hidden.Add(renderer);
        // A renderer the chosen level shares with another still draws.
        if (level >= 0)
            foreach (var renderer in lods[level].renderers)
                hidden.Remove(renderer);
    }
}
