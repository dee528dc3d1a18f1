/*
 * Adds each accepted collider the ray strikes to the caller's list, unsorted; Visit returns
 * maxDistance unchanged, so one hit does not hide those behind it.
 */
using System.Numerics;
using Engine.Geometry;

namespace Engine;

internal readonly struct AllRayVisitor(QueryFilter filter, Vector3 origin, Vector3 dir, List<RaycastHit> hits) : IRayVisitor
{
    public float Visit(int item, float maxDistance)
    {
        var c = PhysicsWorld.At(item);
        if (filter.Accepts(c) && c.CastRay(origin, dir, maxDistance, out var t, out var n, out var tri))
            hits.Add(new RaycastHit(origin + dir * t, n, t, c, tri));
        return maxDistance;
    }
}
