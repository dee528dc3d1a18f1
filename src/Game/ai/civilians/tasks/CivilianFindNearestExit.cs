using Engine.Toolkit.BehaviorTrees;

/// <summary>Gives up the cover and heads for the nearest exit; always success.</summary>
public class CivilianFindNearestExit : CivilianAction
{
    public override BehaviorStatus OnUpdate()
    {
        if (Civilian is { } civilian)
        {
            civilian.CurrentCover = null;
            civilian.OccupiedWaypoint = civilian.NearestExit();
        }
        return BehaviorStatus.Success;
    }
}
