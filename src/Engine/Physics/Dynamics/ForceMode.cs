namespace Engine;

public enum ForceMode
{
    /// <summary>Continuous force, scaled by the step and the mass.</summary>
    Force,
    /// <summary>Continuous acceleration, scaled by the step only.</summary>
    Acceleration,
    /// <summary>Instant change of momentum.</summary>
    Impulse,
    /// <summary>Instant change of velocity.</summary>
    VelocityChange,
}
