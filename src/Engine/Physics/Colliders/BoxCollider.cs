/*
 * Describes a box by local centre and size; every setter reports through ShapeChanged, and ShapeAt
 * applies the transform's scale at the pose passed in.
 */
using System.Numerics;
using Engine.Geometry;

namespace Engine;

public sealed class BoxCollider : Collider
{
    Vector3 localCenter;
    Vector3 localSize = Vector3.One;

    public Vector3 center
    {
        get => localCenter;
        set
        {
            localCenter = value;
            ShapeChanged();
        }
    }

    public Vector3 size
    {
        get => localSize;
        set
        {
            localSize = value;
            ShapeChanged();
        }
    }

    internal override ConvexShape ShapeAt(Vector3 position, Quaternion rotation)
    {
        var scale = transform.lossyScale;
        // Abs keeps half extents non-negative under mirroring: size 2 at scale -3 gives 3.
        var half = Vector3.Abs(localSize * scale) * 0.5f;
        return ConvexShape.Box(position + Vector3.Transform(localCenter * scale, rotation), rotation, half);
    }
}
