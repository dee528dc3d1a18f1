/*
 * Works out the post effects one camera gets from the enabled volumes. At starts from None, orders
 * the volumes by priority and lets Blend move the running result towards each profile that reaches
 * the camera. RenderFrame calls it for each camera view it builds. The sorting list is static and
 * refilled on each call, so calls must not overlap.
 */
namespace Engine.Rendering;

/// <summary>The blended post effects for one camera this frame, as the window applies them.</summary>
public record struct PostProcessSettings
{
    /// <summary>
    /// The filter has to be white here because isIdentity compares against it; fields not named
    /// stay zero or null.
    /// </summary>
    public static readonly PostProcessSettings None = new() { colorFilter = Color.white, vignetteColor = Color.black };

    static readonly List<PostProcessVolume> Sorted = [];

    public float bloomIntensity;
    public float bloomThreshold;
    public float postExposure;
    public float contrast;
    public float saturation;
    public Color colorFilter;
    public float vignetteIntensity;
    public float vignetteSmoothness;
    public Color vignetteColor;
    public Texture2D? lookupTexture;
    public float lookupContribution;

    /// <summary>
    /// Threshold, smoothness and vignette colour are not tested, as they only shape effects whose
    /// intensity is.
    /// </summary>
    public readonly bool isIdentity => bloomIntensity <= 0f && postExposure == 0f && contrast == 0f && saturation == 0f
        && colorFilter == Color.white && vignetteIntensity <= 0f && (lookupTexture is null || lookupContribution <= 0f);

    /// <summary>Blends every enabled volume that reaches <paramref name="cameraPosition"/>, lowest priority first.</summary>
    public static PostProcessSettings At(System.Numerics.Vector3 cameraPosition)
    {
        var result = None;
        var volumes = PostProcessVolume.Enabled;
        if (volumes.Count == 0)
            return result;
        Sorted.Clear();
        // Sorting a copy leaves the order of PostProcessVolume.Enabled untouched.
        Sorted.AddRange(volumes);
        // Ascending order blends the highest priority last, so at weight 1 its active effects
        // replace what lower ones set.
        Sorted.Sort(static (a, b) => a.priority.CompareTo(b.priority));
        foreach (var volume in Sorted)
        {
            if (!volume.isGlobal && !volume.bounds.Contains(cameraPosition))
                continue;
            result.Blend(volume.profile, MathUtil.Clamp01(volume.weight));
        }
        return result;
    }

    void Blend(VolumeProfile profile, float w)
    {
        // Without this return a volume of weight 0 would still take over the lookup texture below
        // and drop its contribution to 0.
        if (w <= 0f)
            return;
        if (QualitySettings.bloom && profile.TryGet<Bloom>(out var bloom) && bloom.active)
        {
            // Each volume moves the value part of the way: intensity 1 at weight 0.5 gives 0.5
            // from zero, then 2 at weight 0.5 gives 1.25.
            bloomIntensity = MathUtil.Lerp(bloomIntensity, bloom.intensity, w);
            bloomThreshold = MathUtil.Lerp(bloomThreshold, bloom.threshold, w);
        }
        if (profile.TryGet<ColorAdjustments>(out var adjust) && adjust.active)
        {
            postExposure = MathUtil.Lerp(postExposure, adjust.postExposure, w);
            contrast = MathUtil.Lerp(contrast, adjust.contrast, w);
            saturation = MathUtil.Lerp(saturation, adjust.saturation, w);
            colorFilter = Color.Lerp(colorFilter, adjust.colorFilter, w);
        }
        if (profile.TryGet<Vignette>(out var vignette) && vignette.active)
        {
            vignetteIntensity = MathUtil.Lerp(vignetteIntensity, vignette.intensity, w);
            vignetteSmoothness = MathUtil.Lerp(vignetteSmoothness, vignette.smoothness, w);
            vignetteColor = Color.Lerp(vignetteColor, vignette.color, w);
        }
        if (profile.TryGet<ColorGrading>(out var grading) && grading.active && grading.lookupTexture is not null)
        {
            // One lookup texture at a time: a different one takes over, fading in from nothing.
            var from = lookupTexture == grading.lookupTexture ? lookupContribution : 0f;
            lookupTexture = grading.lookupTexture;
            // With 0.4 so far, a contribution of 1 at weight 0.5 gives 0.7 for the same texture
            // but 0.5 for a different one.
            lookupContribution = MathUtil.Lerp(from, grading.contribution, w);
        }
    }
}
