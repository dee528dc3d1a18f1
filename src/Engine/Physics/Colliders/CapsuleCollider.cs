/*
 * Describes a capsule by local centre, radius, total height and axis; every setter reports through
 * ShapeChanged. ShapeAt passes these with the transform's scale to the static Build, which works
 * from its arguments alone and returns the world-space segment and radius.
 */
using System.Numerics;
using Engine.Geometry;

namespace Engine;

public sealed class CapsuleCollider : Collider
{
    Vector3 localCenter;
    float localRadius = 0.5f;
    float localHeight = 2f;
    int axis = 1;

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

    /// <summary>Total height including both caps.</summary>
    public float height
    {
        get => localHeight;
        set
        {
            localHeight = value;
            ShapeChanged();
        }
    }

    /// <summary>Axis of the capsule: 0 = X, 1 = Y, 2 = Z.</summary>
    public int direction
    {
        get => axis;
        set
        {
            // Out-of-range values are clamped rather than rejected, so 5 becomes 2.
            axis = Math.Clamp(value, 0, 2);
            ShapeChanged();
        }
    }

    internal override ConvexShape ShapeAt(Vector3 position, Quaternion rotation) =>
        Build(position, rotation, transform.lossyScale, localCenter, localRadius, localHeight, axis);

    /// <summary>A capsule along a local axis, radius scaled by the larger of the other two scale factors.</summary>
    internal static ConvexShape Build(Vector3 position, Quaternion rotation, Vector3 scale, Vector3 center, float radius, float height, int axis)
    {
        var along = axis == 0 ? scale.X : axis == 1 ? scale.Y : scale.Z;
        var across = axis == 0 ? MaxAbs(scale.Y, scale.Z) : axis == 1 ? MaxAbs(scale.X, scale.Z) : MaxAbs(scale.X, scale.Y);
        var r = MathF.Abs(radius) * across;
        // The caps are part of the height, so the radius comes off each half: height 2 and radius
        // 0.5 leave 0.5. When the radius exceeds half the height, the result is held at 0 and both
        // end points coincide, giving a sphere of that radius.
        var half = MathF.Max(0f, MathF.Abs(height * along) * 0.5f - r);
        var localAxis = axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ;
        // The offset is scaled before it is rotated, because the scale acts along local axes.
        var c = position + Vector3.Transform(center * scale, rotation);
        var d = Vector3.Transform(localAxis, rotation) * half;
        return ConvexShape.Capsule(c - d, c + d, r);
    }
}
