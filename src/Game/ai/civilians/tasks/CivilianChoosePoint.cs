using Engine.Toolkit.BehaviorTrees;

/// <summary>Claims a random free stroll waypoint, giving up the one held; running while the scene has no waypoints.</summary>
public class CivilianChoosePoint : CivilianAction
{
    public override BehaviorStatus OnUpdate()
    {
        if (Civilian is not { } civilian)
            return BehaviorStatus.Failure;
        var waypoints = civilian.CivilianWaypoints.Length == 0 ? civilian.GetWaypoints() : civilian.CivilianWaypoints;
        if (waypoints.Length == 0)
            return BehaviorStatus.Running;
        var candidates = waypoints.Where(w => w.Exists() && !w.Entrance && !w.ExitPoint && !w.Occupied && w != civilian.OccupiedWaypoint).ToList();
        if (candidates.Count == 0)
            return BehaviorStatus.Failure;
        if (civilian.OccupiedWaypoint.Exists())
            civilian.OccupiedWaypoint.Occupied = false;
        civilian.OccupiedWaypoint = candidates[GameRandom.Range(0, candidates.Count)];
        civilian.OccupiedWaypoint.Occupied = true;
        return BehaviorStatus.Success;
    }
}
