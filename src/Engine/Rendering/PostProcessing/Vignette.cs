/*
 * Carries settings that PostProcessSettings blends by volume weight; the default intensity of 0
 * darkens nothing.
 */
namespace Engine.Rendering;

/// <summary>Darkened corners.</summary>
public sealed class Vignette : VolumeComponent
{
    public float intensity { get; set; }

    public float smoothness { get; set; } = 0.2f;

    public Color color { get; set; } = Color.black;
}
