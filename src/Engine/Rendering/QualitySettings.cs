namespace Engine.Rendering;

/// <summary>Named quality levels chosen by index, with the few settings the window applies.</summary>
public static class QualitySettings
{
    static readonly string[] DefaultNames = ["Fastest", "FastestHalfRes", "Fast", "Simple", "Good", "Beautiful", "Fantastic"];
    const int DefaultLevel = 4;

    static string[] levelNames = DefaultNames;
    static int level = DefaultLevel;

    /// <summary>The level names in order; a project may set its own list.</summary>
    public static string[] names
    {
        get => (string[])levelNames.Clone();
        set
        {
            levelNames = value.Length > 0 ? (string[])value.Clone() : DefaultNames;
            level = Math.Min(level, levelNames.Length - 1);
        }
    }

    public static ShadowQuality shadows { get; set; } = ShadowQuality.All;

    /// <summary>Frames between screen refreshes to wait for: 0 off, 1 every refresh.</summary>
    public static int vSyncCount { get; set; } = 1;

    /// <summary>Samples per pixel: 0, 2, 4 or 8.</summary>
    public static int antiAliasing { get; set; }

    public static float shadowDistance { get; set; } = 40f;

    /// <summary>The texels of the sun's shadow map: fewer are faster to fill, their shadows' edges coarser.</summary>
    public static ShadowResolution shadowResolution { get; set; } = ShadowResolution.High;

    /// <summary>Whether post-effect volumes' bloom is drawn; off, a camera with only bloom skips its post pass.</summary>
    public static bool bloom { get; set; } = true;

    /// <summary>Milliseconds per frame for uploading loaded assets to the graphics device.</summary>
    public static int asyncUploadTimeSlice { get; set; } = 2;

    /// <summary>Megabytes of the ring buffer asset uploads go through.</summary>
    public static int asyncUploadBufferSize { get; set; } = 4;

    /// <summary>Whether the upload buffer is kept between loads instead of freed.</summary>
    public static bool asyncUploadPersistentBuffer { get; set; } = true;

    public static int pixelLightCount { get; set; } = 4;

    /// <summary>Multiplies every LOD group's share of the screen: above 1 keeps detailed levels further away.</summary>
    public static float lodBias { get; set; } = 1f;

    /// <summary>The most detailed LOD level drawn: 1 skips every group's level 0.</summary>
    public static int maximumLODLevel { get; set; }

    /// <summary>Share of the screen's resolution rendered: 0.5 for the half-resolution levels.</summary>
    public static float resolutionScale => levelNames[level].Contains("HalfRes", StringComparison.Ordinal) ? 0.5f : 1f;

    public static int GetQualityLevel() => level;

    /// <summary>Selects a level by index; one outside the list is logged and ignored.</summary>
    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true)
    {
        if ((uint)index >= (uint)levelNames.Length)
        {
            Debug.LogError($"Quality level {index} does not exist (0..{levelNames.Length - 1}); the level stays {levelNames[level]}.");
            return;
        }
        level = index;
    }

    internal static void Reset()
    {
        levelNames = DefaultNames;
        level = DefaultLevel;
        shadows = ShadowQuality.All;
        vSyncCount = 1;
        antiAliasing = 0;
        shadowDistance = 40f;
        shadowResolution = ShadowResolution.High;
        bloom = true;
        asyncUploadTimeSlice = 2;
        asyncUploadBufferSize = 4;
        asyncUploadPersistentBuffer = true;
        pixelLightCount = 4;
        lodBias = 1f;
        maximumLODLevel = 0;
    }
}
