using Engine.Toolkit.BehaviorTrees;

/// <summary>Success, with the nearest exit chosen, when an entrance is less than 10 m away.</summary>
public class CivilianEntranceNear : CivilianCondition
{
    const float NearDistance = 10f;

    public override BehaviorStatus OnUpdate()
    {
        if (Civilian is not { } civilian)
            return BehaviorStatus.Failure;
        // A loop, not a query: the tree asks every frame.
        var nearest = 1000f;
        foreach (var entrance in civilian.EntrancePoints)
            if (entrance.Exists())
                nearest = MathF.Min(nearest, Vector3.Distance(civilian.transform.position, entrance.transform.position));
        if (nearest >= NearDistance)
            return BehaviorStatus.Failure;
        civilian.CurrentCover = null;
        civilian.OccupiedWaypoint = civilian.NearestExit();
        return BehaviorStatus.Success;
    }
}
