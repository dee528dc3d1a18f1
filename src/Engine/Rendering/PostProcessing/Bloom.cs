namespace Engine.Rendering;

/// <summary>A glow around bright parts of the picture.</summary>
public sealed class Bloom : VolumeComponent
{
    public float intensity { get; set; } = 1f;

    /// <summary>Brightness (0 to 1 and above) where glowing starts.</summary>
    public float threshold { get; set; } = 0.9f;
}
