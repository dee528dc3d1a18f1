using Engine.Toolkit.BehaviorTrees;

/// <summary>Falls back to the chosen node, spending one retreat; the node is not marked as a destination.</summary>
public class EnemyAi_MoveToRetreatNode : EnemyAi_Action
{
    /// <summary>Takes the last chosen node other than the hiding node and walks there; false when there is none.</summary>
    protected bool StartRetreat()
    {
        if (_enemy is null)
            return false;
        var data = _enemy.SensoryData;
        data.CurrentNodeCover = null;
        if (data.CurrentNodeHidding is { } hiding)
            data.CurrentPathCovers.Remove(hiding);
        data.CurrentNodeCover = data.CurrentPathCovers.Count > 0 ? data.CurrentPathCovers[^1] : null;
        if (data.CurrentNodeCover is null)
            return false;
        _enemy.CoverControl?.ResetCover();
        _enemy.MoveControl?.MoveToCover();
        data.RetreatNumber -= 1f;
        return true;
    }

    public override void OnStart() => StartRetreat();

    public override BehaviorStatus OnUpdate()
    {
        if (_enemy?.MoveControl is not { } move || _enemy.SensoryData.CurrentNodeCover is null)
        {
            _enemy?.MoveControl?.Stop();
            return BehaviorStatus.Failure;
        }
        if (!move.IsOnCoverPosition())
            return BehaviorStatus.Running;
        move.Stop(EnemyAi_Tasks.Destination(_enemy));
        return BehaviorStatus.Success;
    }
}
