using Engine.Toolkit.BehaviorTrees;

/// <summary>Claims a random free stroll waypoint, giving up the one held; running while the scene has no waypoints.</summary>
public class CivilianChoosePoint : CivilianAction
{
    // Civilians stroll all mission long: each pick reuses the list.
    readonly List<CivilianWaypoint> _candidates = [];

    public override BehaviorStatus OnUpdate()
    {
        if (Civilian is not { } civilian)
            return BehaviorStatus.Failure;
        var waypoints = civilian.CivilianWaypoints.Length == 0 ? civilian.GetWaypoints() : civilian.CivilianWaypoints;
        if (waypoints.Length == 0)
            return BehaviorStatus.Running;
        var candidates = _candidates;
        candidates.Clear();
        foreach (var waypoint in waypoints)
        {
            if (waypoint.Exists() && !waypoint.Entrance && !waypoint.ExitPoint && !waypoint.Occupied && waypoint != civilian.OccupiedWaypoint)
                candidates.Add(waypoint);
        }
        if (candidates.Count == 0)
            return BehaviorStatus.Failure;
        if (civilian.OccupiedWaypoint.Exists())
            civilian.OccupiedWaypoint.Occupied = false;
        civilian.OccupiedWaypoint = candidates[GameRandom.Range(0, candidates.Count)];
        civilian.OccupiedWaypoint.Occupied = true;
        return BehaviorStatus.Success;
    }
}
