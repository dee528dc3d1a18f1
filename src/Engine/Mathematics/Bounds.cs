/*
 * Stores a box as its centre and half-size and derives the corners and full size from them on each
 * read. Setting a corner or enclosing a point goes through SetMinMax, which rewrites both fields,
 * while the queries compare against the derived corners. The queries expect extents of zero or
 * more: with a negative one min exceeds max, and Contains is false for every point. A default
 * value is a zero-size box at the origin, so enclosing points from there keeps the origin inside.
 */
using System.Globalization;
using System.Numerics;

namespace Engine;

/// <summary>Axis-aligned box; its faces count as inside.</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 center;

    /// <summary>Half the size.</summary>
    public Vector3 extents;

    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        extents = size * 0.5f;
    }

    public Vector3 size
    {
        readonly get => extents * 2f;
        set => extents = value * 0.5f;
    }

    public Vector3 min
    {
        readonly get => center - extents;
        // The opposite corner stays put, so centre and extents both change: on an axis from 0 to
        // 4, setting min to 2 gives centre 3 and extent 1.
        set => SetMinMax(value, max);
    }

    public Vector3 max
    {
        readonly get => center + extents;
        set => SetMinMax(min, value);
    }

    public void SetMinMax(Vector3 min, Vector3 max)
    {
        // Extents come first because the centre is computed from them.
        extents = (max - min) * 0.5f;
        center = min + extents;
    }

    public readonly bool Contains(Vector3 point)
    {
        Vector3 lo = min, hi = max;
        return point.X >= lo.X && point.X <= hi.X
            && point.Y >= lo.Y && point.Y <= hi.Y
            && point.Z >= lo.Z && point.Z <= hi.Z;
    }

    /// <summary>True when the boxes overlap or touch.</summary>
    public readonly bool Intersects(Bounds other)
    {
        Vector3 lo = min, hi = max, otherLo = other.min, otherHi = other.max;
        return lo.X <= otherHi.X && hi.X >= otherLo.X
            && lo.Y <= otherHi.Y && hi.Y >= otherLo.Y
            && lo.Z <= otherHi.Z && hi.Z >= otherLo.Z;
    }

    /// <summary>Grows the box to include the point.</summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(min, point), Vector3.Max(max, point));

    public void Encapsulate(Bounds bounds)
    {
        // Two opposite corners are enough, since the box is aligned to the axes.
        Encapsulate(bounds.min);
        Encapsulate(bounds.max);
    }

    /// <summary>Adds amount to the size along every axis.</summary>
    public void Expand(float amount) => extents += new Vector3(amount * 0.5f);

    public void Expand(Vector3 amount) => extents += amount * 0.5f;

    /// <summary>The point itself when inside, else the nearest point on the box.</summary>
    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, min, max);

    public readonly float SqrDistance(Vector3 point) => Vector3.DistanceSquared(point, ClosestPoint(point));

    public readonly bool IntersectRay(Ray ray) => IntersectRay(ray, out _);

    /// <summary>Slab test; distance is how far along the ray it enters the box, 0 when it starts inside.</summary>
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        Vector3 lo = min, hi = max;
        // Starting near at 0 limits the test to points ahead of the origin; a box wholly behind
        // makes far negative and so misses.
        float near = 0f, far = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float origin = ray.origin[axis], direction = ray.direction[axis];
            // A ray parallel to this pair of faces never crosses them, and dividing by zero could
            // give NaN, so only the origin's place between them decides.
            if (direction == 0f)
            {
                if (origin < lo[axis] || origin > hi[axis])
                {
                    distance = 0f;
                    return false;
                }
                continue;
            }
            // A negative direction meets the high face first, hence the Min and Max: faces 2 and 4
            // from origin 6 with direction -1 give 4 and 2, so near is 2 and far is 4.
            float t1 = (lo[axis] - origin) / direction, t2 = (hi[axis] - origin) / direction;
            near = MathF.Max(near, MathF.Min(t1, t2));
            far = MathF.Min(far, MathF.Max(t1, t2));
            if (near > far)
            {
                distance = 0f;
                return false;
            }
        }
        distance = near;
        return true;
    }

    public static bool operator ==(Bounds left, Bounds right) => left.Equals(right);

    public static bool operator !=(Bounds left, Bounds right) => !left.Equals(right);

    public readonly bool Equals(Bounds other) => center == other.center && extents == other.extents;

    public override readonly bool Equals(object? obj) => obj is Bounds other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(center, extents);

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"Center: {center}, Extents: {extents}");
}
