namespace Engine.Rendering;

public enum ParticleSystemShapeType
{
    /// <summary>From inside a ball, outward.</summary>
    Sphere,

    /// <summary>From inside a half ball on the +Z side, outward.</summary>
    Hemisphere,

    /// <summary>From a disc of the radius, within the angle around +Z.</summary>
    Cone,

    /// <summary>From inside a box of the scale, along +Z.</summary>
    Box,
}
