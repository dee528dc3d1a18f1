using Engine.Toolkit.BehaviorTrees;

/// <summary>Ends the pending reaction and forgets the damage that caused it.</summary>
public class EnemyAi_ResetDangerState : EnemyAi_Action
{
    public override BehaviorStatus OnUpdate()
    {
        if (_enemy is not null)
        {
            _enemy.SensoryData.ReactionType = EnemyEnumerations.ReactionType.None;
            _enemy.SensoryData.TakenDamageWhileMoveOrHide = 0f;
        }
        return BehaviorStatus.Success;
    }
}
