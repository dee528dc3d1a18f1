using Engine.Toolkit.BehaviorTrees;

/// <summary>Orders a walk to the target while it is in sight and the movement control agrees; never waits.</summary>
public class EnemyAi_GoToTarget : EnemyAi_Action
{
    public override BehaviorStatus OnUpdate()
    {
        if (_enemy?.SensoryData.Target is not { } target || !target.Exists())
            return BehaviorStatus.Failure;
        if (_enemy.MoveControl is { } move && move.ShoulGoToTarget() && _enemy.SensoryData.VisibleTarget.Contains(target))
            move.MoveTo(target.position);
        _enemy.AimControl?.SetIdleState(0f);
        return BehaviorStatus.Success;
    }
}
