using Engine.Toolkit.BehaviorTrees;

/// <summary>Success while the enemy's target counts as visible.</summary>
public class EnemyAi_IsTargetVisible : EnemyAi_Action
{
    public override BehaviorStatus OnUpdate() =>
        _enemy is { SensoryData.IsTargetVisible: true } ? BehaviorStatus.Success : BehaviorStatus.Failure;
}
