using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Engine.Geometry;

/// <summary>Min/max box used by the trees and the bake; cheaper to combine than centre/extents.</summary>
internal struct Aabb
{
    public Vector3 Min;
    public Vector3 Max;

    public Aabb(Vector3 min, Vector3 max)
    {
        Min = min;
        Max = max;
    }

    public static Aabb Empty => new(new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));

    public readonly Vector3 Center => (Min + Max) * 0.5f;

    public readonly Vector3 Extents => (Max - Min) * 0.5f;

    public readonly float SurfaceArea
    {
        get
        {
            var d = Max - Min;
            return 2f * (d.X * d.Y + d.Y * d.Z + d.Z * d.X);
        }
    }

    public static Aabb FromPoints(Vector3 a, Vector3 b) => new(Vector3.Min(a, b), Vector3.Max(a, b));

    public static Aabb FromCenter(Vector3 center, Vector3 extents) => new(center - extents, center + extents);

    public static Aabb Union(in Aabb a, in Aabb b) => new(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));

    public readonly Aabb Expanded(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public void Encapsulate(Vector3 p)
    {
        Min = Vector3.Min(Min, p);
        Max = Vector3.Max(Max, p);
    }

    /// <summary>
    /// Whether the boxes share a point, as one branch rather than six: tree walks test boxes that overlap about as often
    /// as not, so the six would be mispredicted.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly bool Overlaps(in Aabb o)
    {
        var within = Vector128.LessThanOrEqual(Min.AsVector128Unsafe(), o.Max.AsVector128Unsafe()) & Vector128.GreaterThanOrEqual(Max.AsVector128Unsafe(), o.Min.AsVector128Unsafe());
        return (within.ExtractMostSignificantBits() & 0b111) == 0b111;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly bool Contains(in Aabb o)
    {
        var within = Vector128.LessThanOrEqual(Min.AsVector128Unsafe(), o.Min.AsVector128Unsafe()) & Vector128.GreaterThanOrEqual(Max.AsVector128Unsafe(), o.Max.AsVector128Unsafe());
        return (within.ExtractMostSignificantBits() & 0b111) == 0b111;
    }

    /// <summary>Slab test; inverse direction precomputed by the caller. Gives the entry distance (0 when starting inside).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly bool IntersectRay(Vector3 origin, Vector3 invDir, float maxDistance, out float tEnter)
    {
        var t1 = (Min - origin) * invDir;
        var t2 = (Max - origin) * invDir;
        var lo = Vector3.Min(t1, t2);
        var hi = Vector3.Max(t1, t2);
        tEnter = MathF.Max(MathF.Max(lo.X, lo.Y), MathF.Max(lo.Z, 0f));
        var tExit = MathF.Min(MathF.Min(hi.X, hi.Y), MathF.Min(hi.Z, maxDistance));
        return tEnter <= tExit;
    }
}
