using System.Numerics;

namespace Engine.Rendering;

public sealed class ShapeModule
{
    public bool enabled { get; set; } = true;

    public ParticleSystemShapeType shapeType { get; set; } = ParticleSystemShapeType.Cone;

    public float radius { get; set; } = 1f;

    /// <summary>Degrees from +Z for a cone.</summary>
    public float angle { get; set; } = 25f;

    /// <summary>Size of a box.</summary>
    public Vector3 scale { get; set; } = Vector3.One;
}
