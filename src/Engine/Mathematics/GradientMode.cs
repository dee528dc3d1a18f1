namespace Engine;

public enum GradientMode
{
    /// <summary>Interpolates linearly between neighbouring keys.</summary>
    Blend,

    /// <summary>Holds each key's value from the previous key up to its own time.</summary>
    Fixed,
}
