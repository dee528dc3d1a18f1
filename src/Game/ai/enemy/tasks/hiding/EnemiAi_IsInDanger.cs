using Engine.Toolkit.BehaviorTrees;

/// <summary>Success while a reaction to being shot at is pending.</summary>
public class EnemiAi_IsInDanger : EnemyAi_Condition
{
    public override BehaviorStatus OnUpdate() =>
        _enemy is not null && _enemy.SensoryData.ReactionType != EnemyEnumerations.ReactionType.None
            ? BehaviorStatus.Success
            : BehaviorStatus.Failure;
}
