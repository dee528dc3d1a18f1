using Engine.Toolkit.BehaviorTrees;

/// <summary>Ends a shield bearer's advance when its movement control says stop; a seen target frees it from its area.</summary>
public class EnemyAi_CheckStop : EnemyAi_Action
{
    // One tree tick of the shield bearer's stop countdown.
    const float TickSeconds = 0.34f;

    public override BehaviorStatus OnUpdate()
    {
        if (_enemy?.MoveControl is not { } move)
            return BehaviorStatus.Failure;
        var data = _enemy.SensoryData;
        var stop = move.ShouldStop(TickSeconds);
        if (_enemy.StayInArea && data.Target is { } target && target.Exists() && data.VisibleTarget.Contains(target))
        {
            _enemy.StayInArea = false;
            move.MoveTo(target.position);
        }
        if (stop)
        {
            move.Stop(_enemy.transform.position);
            return BehaviorStatus.Success;
        }
        return data.IsTargetVisible ? BehaviorStatus.Running : BehaviorStatus.Failure;
    }
}
