using Engine.Toolkit.BehaviorTrees;

/// <summary>
/// Falls back to the chosen node, spending one retreat; the node is not marked as a destination. A walk that stands
/// still for 2 s short of the node fails: a node the walk cannot reach would otherwise hold the enemy there for good.
/// </summary>
public class EnemyAi_MoveToRetreatNode : EnemyAi_Action
{
    const float StallSeconds = 2f, StallDistance = 0.1f;

    Vector3 _lastMoved;
    float _movedAt;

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
        (_lastMoved, _movedAt) = (_enemy.transform.position, Time.time);
        return true;
    }

    /// <summary>Whether the walk has stood still for <see cref="StallSeconds"/>.</summary>
    protected bool Stalled()
    {
        var at = _enemy!.transform.position;
        if (Vector3.Distance(at, _lastMoved) > StallDistance)
            (_lastMoved, _movedAt) = (at, Time.time);
        return Time.time - _movedAt >= StallSeconds;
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
        {
            if (!Stalled())
                return BehaviorStatus.Running;
            move.Stop();
            return BehaviorStatus.Failure;
        }
        move.Stop(EnemyAi_Tasks.Destination(_enemy));
        return BehaviorStatus.Success;
    }
}
