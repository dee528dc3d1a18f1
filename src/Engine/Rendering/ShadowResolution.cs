namespace Engine.Rendering;

/// <summary>How many texels the sun's shadow map has across; each step doubles them.</summary>
public enum ShadowResolution
{
    Low,
    Medium,
    High,
    VeryHigh,
}
