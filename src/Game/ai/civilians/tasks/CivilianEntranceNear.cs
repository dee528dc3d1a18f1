using Engine.Toolkit.BehaviorTrees;

/// <summary>Success, with the nearest exit chosen, when an entrance is less than 10 m away.</summary>
public class CivilianEntranceNear : CivilianCondition
{
    const float NearDistance = 10f;

    public override BehaviorStatus OnUpdate()
    {
        if (Civilian is not { } civilian)
            return BehaviorStatus.Failure;
        var nearest = civilian.EntrancePoints.Where(e => e.Exists())
            .Select(e => Vector3.Distance(civilian.transform.position, e.transform.position)).DefaultIfEmpty(1000f).Min();
        if (nearest >= NearDistance)
            return BehaviorStatus.Failure;
        civilian.CurrentCover = null;
        civilian.OccupiedWaypoint = civilian.NearestExit();
        return BehaviorStatus.Success;
    }
}
