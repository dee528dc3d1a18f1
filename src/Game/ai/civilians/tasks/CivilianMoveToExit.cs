/*
 * Starts a run when the task begins, then polls the distance to OccupiedWaypoint and fails if that
 * waypoint is gone. The exit must be chosen beforehand, as CivilianFindNearestExit and
 * CivilianEntranceNear do.
 */
using Engine.Toolkit.BehaviorTrees;

/// <summary>Runs to the chosen exit.</summary>
public class CivilianMoveToExit : CivilianAction
{
    const float ArrivedDistance = 0.5f;

    public override void OnStart()
    {
        if (Move is { } move)
            Network?.CivMoveToPointOnClient(true, move.MoveToPosition(true));
    }

    public override BehaviorStatus OnUpdate()
    {
        if (Civilian is not { } civilian || !civilian.OccupiedWaypoint.Exists())
            return BehaviorStatus.Failure;
        if (Flat(civilian.transform.position, civilian.OccupiedWaypoint.transform.position) >= ArrivedDistance)
            return BehaviorStatus.Running;
        StopFacing(civilian.transform.forward);
        return BehaviorStatus.Success;
    }
}
