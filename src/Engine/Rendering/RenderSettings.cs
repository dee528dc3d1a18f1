namespace Engine.Rendering;

/// <summary>
/// The scene's fog, which the window draws over every lit surface: distance fog (linear from
/// <see cref="fogStartDistance"/> to <see cref="fogEndDistance"/>, or exponential by <see cref="fogDensity"/>) and
/// height fog, a colour (its alpha the strength) over what lies below <see cref="heightFogHeight"/>, thinning over
/// <see cref="heightFogFalloff"/> metres above it. Cleared by Runtime.Reset.
/// </summary>
public static class RenderSettings
{
    public static bool fog { get; set; }

    public static Color fogColor { get; set; } = DefaultFogColor;

    public static FogMode fogMode { get; set; } = FogMode.ExponentialSquared;

    public static float fogDensity { get; set; } = 0.01f;

    public static float fogStartDistance { get; set; }

    public static float fogEndDistance { get; set; } = 300f;

    public static bool heightFog { get; set; }

    public static Color heightFogColor { get; set; } = DefaultFogColor;

    /// <summary>World height under which the fog is at full strength.</summary>
    public static float heightFogHeight { get; set; }

    public static float heightFogFalloff { get; set; } = 1f;

    static Color DefaultFogColor => new(0.5f, 0.5f, 0.5f, 1f);

    internal static void Reset()
    {
        fog = false;
        fogColor = DefaultFogColor;
        fogMode = FogMode.ExponentialSquared;
        fogDensity = 0.01f;
        fogStartDistance = 0f;
        fogEndDistance = 300f;
        heightFog = false;
        heightFogColor = DefaultFogColor;
        heightFogHeight = 0f;
        heightFogFalloff = 1f;
    }
}
