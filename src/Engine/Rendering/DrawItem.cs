using System.Numerics;

namespace Engine.Rendering;

/// <summary>One mesh to draw this frame, placed by its world matrix, with its material (null for none), layer and world box.</summary>
public readonly record struct DrawItem(Mesh mesh, Matrix4x4 localToWorld, Color color)
{
    public Material? material { get; init; }

    public int layer { get; init; }

    public Bounds worldBounds { get; init; }
}
