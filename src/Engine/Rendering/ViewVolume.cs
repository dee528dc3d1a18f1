using System.Numerics;

namespace Engine.Rendering;

/// <summary>The six planes of a view volume, taken once from a world-to-clip matrix, so testing many boxes against one
/// view does not rebuild them per box.</summary>
public readonly struct ViewVolume
{
    readonly Vector4 left, right, bottom, top, near, far;

    /// <param name="worldToClip">World to clip space, in row-vector order (view then projection).</param>
    public ViewVolume(Matrix4x4 worldToClip)
    {
        var m = worldToClip;
        // Gribb-Hartmann planes from the combined matrix (row vectors: columns of M).
        left = new(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41);
        right = new(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41);
        bottom = new(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42);
        top = new(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42);
        near = new(m.M14 + m.M13, m.M24 + m.M23, m.M34 + m.M33, m.M44 + m.M43);
        far = new(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43);
    }

    /// <summary>False only when the box lies wholly outside one plane of the volume.</summary>
    public bool Sees(Bounds box) =>
        Inside(left, box) && Inside(right, box) && Inside(bottom, box) && Inside(top, box) && Inside(near, box) && Inside(far, box);

    /// <summary>False only when the box, swept along <paramref name="sweep"/> (every place from where it is to where it
    /// ends up), lies wholly outside one plane of the volume: what a caster's shadow can fall on.</summary>
    public bool Sees(Bounds box, Vector3 sweep) =>
        Inside(left, box, sweep) && Inside(right, box, sweep) && Inside(bottom, box, sweep) && Inside(top, box, sweep)
        && Inside(near, box, sweep) && Inside(far, box, sweep);

    static bool Inside(Vector4 plane, Bounds box, Vector3 sweep = default)
    {
        var normal = new Vector3(plane.X, plane.Y, plane.Z);
        return Vector3.Dot(normal, box.center) + plane.W + Vector3.Dot(box.extents, Vector3.Abs(normal)) + MathF.Max(Vector3.Dot(normal, sweep), 0f) >= 0f;
    }
}
