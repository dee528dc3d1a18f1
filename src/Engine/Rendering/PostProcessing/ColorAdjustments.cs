namespace Engine.Rendering;

/// <summary>Whole-picture colour changes: exposure in stops, contrast and saturation from -100 to 100, a tint.</summary>
public sealed class ColorAdjustments : VolumeComponent
{
    public float postExposure { get; set; }

    public float contrast { get; set; }

    public float saturation { get; set; }

    public Color colorFilter { get; set; } = Color.white;
}
