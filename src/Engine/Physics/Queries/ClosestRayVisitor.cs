/*
 * Keeps the nearest hit by returning its distance as the new limit; Visit overwrites without
 * comparing, so the walk must pass that limit to later visits.
 */
using System.Numerics;
using Engine.Geometry;

namespace Engine;

internal struct ClosestRayVisitor(QueryFilter filter, Vector3 origin, Vector3 dir) : IRayVisitor
{
    public RaycastHit hit;
    public bool found;

    public float Visit(int item, float maxDistance)
    {
        var c = PhysicsWorld.At(item);
        if (!filter.Accepts(c) || !c.CastRay(origin, dir, maxDistance, out var t, out var n, out var tri)) return maxDistance;
        hit = new RaycastHit(origin + dir * t, n, t, c, tri);
        found = true;
        return t;
    }
}
