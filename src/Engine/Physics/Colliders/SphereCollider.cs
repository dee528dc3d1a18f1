/*
 * Supplies a sphere as the collider's world shape, built from a local centre and radius whose
 * setters mark the shape for recomputation.
 */
using System.Numerics;
using Engine.Geometry;

namespace Engine;

public sealed class SphereCollider : Collider
{
    Vector3 localCenter;
    float localRadius = 0.5f;

    public Vector3 center
    {
        get => localCenter;
        set
        {
            localCenter = value;
            ShapeChanged();
        }
    }

    public float radius
    {
        get => localRadius;
        set
        {
            localRadius = value;
            ShapeChanged();
        }
    }

    internal override ConvexShape ShapeAt(Vector3 position, Quaternion rotation)
    {
        var scale = transform.lossyScale;
        // The largest axis scale wins, so the sphere stays round: radius 0.5 at scale (1, -3, 2)
        // gives 1.5.
        var r = MathF.Abs(localRadius) * MaxAbs(scale.X, MaxAbs(scale.Y, scale.Z));
        return ConvexShape.Sphere(position + Vector3.Transform(localCenter * scale, rotation), r);
    }
}
