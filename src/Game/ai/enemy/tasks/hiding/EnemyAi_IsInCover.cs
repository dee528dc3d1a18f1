using Engine.Toolkit.BehaviorTrees;

/// <summary>Success while the enemy is hidden.</summary>
public class EnemyAi_IsInCover : EnemyAi_Condition
{
    public override BehaviorStatus OnUpdate() =>
        _enemy?.CoverControl is { } cover && cover.Exists() && cover.IsHidden() ? BehaviorStatus.Success : BehaviorStatus.Failure;
}
