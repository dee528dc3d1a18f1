using System.Numerics;

namespace Engine.Geometry;

/// <summary>
/// A box with its world axes worked out once, so separating-axis tests and contact clipping project onto them
/// without rotating the unit axes again for every axis they try.
/// </summary>
internal readonly struct BoxFrame
{
    public readonly Vector3 Center;
    public readonly Vector3 X;
    public readonly Vector3 Y;
    public readonly Vector3 Z;
    public readonly Vector3 Half;

    public BoxFrame(in ConvexShape box)
    {
        Center = box.A;
        X = Vector3.Transform(Vector3.UnitX, box.Rotation);
        Y = Vector3.Transform(Vector3.UnitY, box.Rotation);
        Z = Vector3.Transform(Vector3.UnitZ, box.Rotation);
        Half = box.Half;
    }

    BoxFrame(in BoxFrame frame, Vector3 half)
    {
        Center = frame.Center;
        X = frame.X;
        Y = frame.Y;
        Z = frame.Z;
        Half = half;
    }

    /// <summary>The same box grown by <paramref name="margin"/> on every side.</summary>
    public BoxFrame Grown(float margin) => new(this, Half + new Vector3(margin));

    /// <summary>Half the box's extent along a unit axis.</summary>
    public float Radius(Vector3 axis) =>
        Half.X * MathF.Abs(Vector3.Dot(X, axis)) + Half.Y * MathF.Abs(Vector3.Dot(Y, axis)) + Half.Z * MathF.Abs(Vector3.Dot(Z, axis));

    public void Corners(Span<Vector3> corners)
    {
        var x = X * Half.X;
        var y = Y * Half.Y;
        var z = Z * Half.Z;
        for (var i = 0; i < 8; i++)
            corners[i] = Center + ((i & 1) != 0 ? x : -x) + ((i & 2) != 0 ? y : -y) + ((i & 4) != 0 ? z : -z);
    }

    /// <summary>Whether a point lies in the box grown by <paramref name="margin"/> on every side.</summary>
    public bool Contains(Vector3 p, float margin)
    {
        var d = p - Center;
        return MathF.Abs(Vector3.Dot(d, X)) <= Half.X + margin && MathF.Abs(Vector3.Dot(d, Y)) <= Half.Y + margin && MathF.Abs(Vector3.Dot(d, Z)) <= Half.Z + margin;
    }
}
