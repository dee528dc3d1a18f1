/*
 * Starts a run through the move control, then compares the distance to the cover with the previous
 * update's until the civilian arrives. The cover must be chosen before the task starts; losing it
 * midway fails the task.
 */
using Engine.Toolkit.BehaviorTrees;

/// <summary>Runs to the chosen cover point's node; arrives within 0.5 m, or within 1 m once it starts to move away again.</summary>
public class CivilianMoveToCover : CivilianAction
{
    const float ArrivedDistance = 0.5f;
    const float PassedDistance = 1f;

    float _prevDistance = 1000f;

    public override void OnStart()
    {
        _prevDistance = 1000f;
        if (Civilian is not { } civilian || Move is not { } move)
            return;
        // The flag has to be cleared while the reference is still held; once it is null, this task
        // cannot reach the waypoint.
        if (civilian.OccupiedWaypoint.Exists())
            civilian.OccupiedWaypoint.Occupied = false;
        civilian.OccupiedWaypoint = null;
        Network?.CivMoveToPointOnClient(true, move.MoveToPosition(true));
    }

    public override BehaviorStatus OnUpdate()
    {
        if (Civilian is not { CurrentCover: { } cover } civilian)
            return BehaviorStatus.Failure;
        var distance = Flat(civilian.transform.position, cover.InfluenceNode?.Position ?? cover.WorldPositions);
        // The second test catches an overshoot: 0.8 m followed by 0.9 m ends the run, while 1.2 m
        // followed by 1.3 m does not.
        if (distance < ArrivedDistance || distance < PassedDistance && distance > _prevDistance)
        {
            StopFacing(civilian.transform.forward);
            return BehaviorStatus.Success;
        }
        _prevDistance = distance;
        return BehaviorStatus.Running;
    }
}
