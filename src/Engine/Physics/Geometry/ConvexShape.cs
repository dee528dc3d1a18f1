using System.Numerics;

namespace Engine.Geometry;

/// <summary>
/// A convex collider or query volume in world space. Spheres and capsules are a segment A-B swept by
/// <see cref="Radius"/> (A equals B for a sphere); a box is centred on A with <see cref="Rotation"/> and half extents.
/// </summary>
internal struct ConvexShape
{
    public ShapeType Type;
    public Vector3 A;
    public Vector3 B;
    public float Radius;
    public Quaternion Rotation;
    public Vector3 Half;

    public static ConvexShape Sphere(Vector3 center, float radius) =>
        new() { Type = ShapeType.Sphere, A = center, B = center, Radius = radius, Rotation = Quaternion.Identity };

    public static ConvexShape Capsule(Vector3 a, Vector3 b, float radius) =>
        new() { Type = ShapeType.Capsule, A = a, B = b, Radius = radius, Rotation = Quaternion.Identity };

    public static ConvexShape Box(Vector3 center, Quaternion rotation, Vector3 half) =>
        new() { Type = ShapeType.Box, A = center, B = center, Rotation = rotation, Half = half };

    public readonly bool IsRounded => Type != ShapeType.Box;

    public readonly Vector3 Center => Type == ShapeType.Box ? A : (A + B) * 0.5f;

    public readonly Aabb Bounds
    {
        get
        {
            if (Type != ShapeType.Box) return Aabb.Union(Aabb.FromCenter(A, new Vector3(Radius)), Aabb.FromCenter(B, new Vector3(Radius)));
            var m = Matrix4x4.CreateFromQuaternion(Rotation);
            var ext = new Vector3(
                MathF.Abs(m.M11) * Half.X + MathF.Abs(m.M21) * Half.Y + MathF.Abs(m.M31) * Half.Z,
                MathF.Abs(m.M12) * Half.X + MathF.Abs(m.M22) * Half.Y + MathF.Abs(m.M32) * Half.Z,
                MathF.Abs(m.M13) * Half.X + MathF.Abs(m.M23) * Half.Y + MathF.Abs(m.M33) * Half.Z);
            return Aabb.FromCenter(A, ext);
        }
    }

    public readonly Vector3 ToLocal(Vector3 world) => Vector3.Transform(world - A, Quaternion.Conjugate(Rotation));

    public readonly Vector3 ToLocalDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Conjugate(Rotation));

    public readonly Vector3 ToWorld(Vector3 local) => A + Vector3.Transform(local, Rotation);

    public readonly Vector3 ToWorldDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public readonly void Corners(Span<Vector3> corners) => new BoxFrame(this).Corners(corners);

    /// <summary>The same shape after a rigid move that takes <paramref name="from"/> to <paramref name="to"/> rotating by <paramref name="rotation"/>.</summary>
    public readonly ConvexShape Moved(Vector3 from, Quaternion rotation, Vector3 to)
    {
        var s = this;
        s.A = to + Vector3.Transform(A - from, rotation);
        s.B = to + Vector3.Transform(B - from, rotation);
        s.Rotation = Quaternion.Normalize(rotation * Rotation);
        return s;
    }
}
