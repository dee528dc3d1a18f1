namespace Engine.Rendering;

/// <summary>How distance fog thickens: linearly between a start and an end distance, or exponentially with a density.</summary>
public enum FogMode
{
    Linear = 1,
    Exponential,
    ExponentialSquared,
}
