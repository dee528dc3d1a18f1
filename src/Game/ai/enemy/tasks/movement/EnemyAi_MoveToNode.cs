using Engine.Toolkit.BehaviorTrees;

/// <summary>
/// Walks to the chosen node, or back to the hiding node; ends when there. A destination the players' influence has
/// reached is given up, with the walk, its destination flag and the path flags cleared, and the task succeeds: the
/// fight goes on to hiding and shooting from where the enemy stands. The node also leaves the chosen ones, so the next
/// pass chooses anew: kept, it would be taken and given up at every pass, and an enemy crouched at it would never
/// get up.
/// </summary>
public class EnemyAi_MoveToNode : EnemyAi_Action
{
    const int CoverInfluenceLimit = 1;
    const int NodeInfluenceLimit = 31;

    public SharedBool CancelByTargetVisibility = false;

    public override void OnStart()
    {
        if (_enemy is null)
            return;
        var data = _enemy.SensoryData;
        EnemyAi_Tasks.ReleaseDestination(data);
        data.CurrentNodeCover = null;
        if (data.CurrentNodeHidding is { } hiding)
            data.CurrentPathCovers.Remove(hiding);
        data.CurrentNodeCover = data.CurrentPathCovers.Count > 0 ? data.CurrentPathCovers[^1] : data.CurrentNodeHidding;
        if (data.CurrentNodeCover is null)
            return;
        _enemy.CoverControl?.ResetCover();
        _enemy.MoveControl?.MoveToCover();
        _enemy.AimControl?.TurnOff();
        data.CurrentNodeCover.DestinationNode = true;
    }

    public override BehaviorStatus OnUpdate()
    {
        if (_enemy?.MoveControl is not { } move || !move.Exists())
            return BehaviorStatus.Failure;
        var data = _enemy.SensoryData;
        var node = data.CurrentNodeCover;
        if (node is null || node.Influence >= (node.CoverDataNode is null ? NodeInfluenceLimit : CoverInfluenceLimit))
        {
            move.Stop();
            move.ResetMoveControl();
            if (node is not null)
                data.CurrentPathCovers.Remove(node);
            return BehaviorStatus.Success;
        }
        if (CancelByTargetVisibility.Value && !data.IsTargetVisible)
        {
            move.Stop();
            return BehaviorStatus.Failure;
        }
        if (!move.IsOnCoverPosition())
            return BehaviorStatus.Running;
        move.Stop(move.CoverPosition);
        return BehaviorStatus.Success;
    }
}
