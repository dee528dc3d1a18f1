using System.Numerics;

namespace Engine.Toolkit.Curves;

/// <summary>
/// An anchor of a <see cref="BezierCurve"/>: the object's position with two handles kept as offsets in the
/// object's local space (in along the curve, then out).
/// </summary>
public sealed class BezierPoint : Component
{
    Vector3 firstHandle;
    Vector3 secondHandle;

    /// <summary>The curve this point was added to, or none.</summary>
    public BezierCurve? curve { get; internal set; }

    public HandleStyle handleStyle { get; set; } = HandleStyle.Connected;

    public Vector3 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    public Vector3 localPosition
    {
        get => transform.localPosition;
        set => transform.localPosition = value;
    }

    /// <summary>The incoming handle; with <see cref="HandleStyle.Connected"/> the outgoing one becomes its opposite.</summary>
    public Vector3 handle1
    {
        get => firstHandle;
        set
        {
            firstHandle = value;
            if (handleStyle == HandleStyle.Connected)
                secondHandle = -value;
        }
    }

    /// <summary>The outgoing handle; with <see cref="HandleStyle.Connected"/> the incoming one becomes its opposite.</summary>
    public Vector3 handle2
    {
        get => secondHandle;
        set
        {
            secondHandle = value;
            if (handleStyle == HandleStyle.Connected)
                firstHandle = -value;
        }
    }

    public Vector3 globalHandle1
    {
        get => transform.TransformPoint(firstHandle);
        set => handle1 = transform.InverseTransformPoint(value);
    }

    public Vector3 globalHandle2
    {
        get => transform.TransformPoint(secondHandle);
        set => handle2 = transform.InverseTransformPoint(value);
    }

    /// <summary>The point in world space with its handles as world offsets, as the curve evaluates it.</summary>
    internal BezierAnchor ToAnchor()
    {
        var world = position;
        return handleStyle == HandleStyle.None
            ? new BezierAnchor(world, Vector3.Zero, Vector3.Zero)
            : new BezierAnchor(world, globalHandle1 - world, globalHandle2 - world);
    }
}
