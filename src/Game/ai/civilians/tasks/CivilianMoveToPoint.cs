/*
 * Starts a walk, passing false where the tasks that run pass true, then polls the distance to the
 * waypoint and fails if it no longer exists.
 */
using Engine.Toolkit.BehaviorTrees;

/// <summary>Walks to the held waypoint and turns to its facing.</summary>
public class CivilianMoveToPoint : CivilianAction
{
    const float ArrivedDistance = 0.5f;

    public override void OnStart()
    {
        if (Move is not { } move)
            return;
        Network?.CivMoveToPointOnClient(false, move.MoveToPosition(false));
    }

    public override BehaviorStatus OnUpdate()
    {
        if (Civilian is not { } civilian || !civilian.OccupiedWaypoint.Exists())
            return BehaviorStatus.Failure;
        var waypoint = civilian.OccupiedWaypoint.transform;
        if (Flat(civilian.transform.position, waypoint.position) >= ArrivedDistance)
            return BehaviorStatus.Running;
        // The same forward vector goes to the local civilian and to the clients, so that both are
        // told one facing.
        Move?.Stop();
        Move?.LookAt(waypoint.forward);
        Network?.CivStopOnClient(waypoint.forward);
        return BehaviorStatus.Success;
    }
}
