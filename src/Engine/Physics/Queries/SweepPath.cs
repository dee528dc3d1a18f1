using System.Numerics;
using Engine.Geometry;

namespace Engine;

/// <summary>
/// The path a sphere or capsule sweeps, as a ray from the middle of its segment with the segment and the radius as
/// slack. A long cast's box holds many colliders off its path; a collider whose box the path misses cannot be hit, and
/// the exact sweep it is spared is the dear part of the cast.
/// </summary>
internal readonly struct SweepPath(Vector3 p, Vector3 q, float radius, Vector3 direction)
{
    // Well past the sweep's own touching tolerance, so rounding in the box test never drops a collider it would touch.
    const float Slack = 0.01f;

    readonly Vector3 middle = (p + q) * 0.5f;
    readonly Vector3 inverse = Intersections.SafeInverse(direction);
    readonly Vector3 reach = Vector3.Abs(q - p) * 0.5f + new Vector3(radius + Slack);

    public bool MayHit(in Aabb box, float maxDistance) => new Aabb(box.Min - reach, box.Max + reach).IntersectRay(middle, inverse, maxDistance, out _);
}
