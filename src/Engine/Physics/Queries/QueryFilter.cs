namespace Engine;

/// <summary>Which colliders a query may report: layer mask, triggers, and an optional collider or body to skip.</summary>
internal readonly struct QueryFilter(int layerMask, bool hitTriggers, Collider? ignore = null, Rigidbody? ignoreBody = null)
{
    public bool Accepts(Collider c) =>
        (!c.isTrigger || hitTriggers)
        && (layerMask & (1 << c.gameObject.layer)) != 0
        && c != ignore
        && (ignoreBody is null || c.body != ignoreBody);

    public static bool HitsTriggers(QueryTriggerInteraction q) =>
        q == QueryTriggerInteraction.Collide || (q == QueryTriggerInteraction.UseGlobal && Physics.queriesHitTriggers);
}
