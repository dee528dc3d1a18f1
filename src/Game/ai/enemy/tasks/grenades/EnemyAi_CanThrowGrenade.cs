using Engine.Toolkit.BehaviorTrees;

/// <summary>A grenade may go at a still target between 4.5 and 18 m once the shared cooldown is over and its arc is clear.</summary>
public class EnemyAi_CanThrowGrenade : EnemyAi_Action
{
    const float MinDistance = 4.5f;
    const float MaxDistance = 18f;

    public override BehaviorStatus OnUpdate()
    {
        if (_enemy is null || _enemy.GrenadeType == EnemyAIControl.GrenadeType.None || _enemy.SensoryData is not { Target: { } target } data || !target.Exists())
            return BehaviorStatus.Failure;
        var distance = Vector3.Distance(_enemy.transform.position, target.position);
        if (!(distance > MinDistance && distance < MaxDistance) || !data.TargetPosition.Exists() || !data.TargetPosition.IsStatic()
            || ResourceManager.Tickets is not { } tickets || !tickets.Exists() || !tickets.CanThrowGrenade() || !_enemy.GrenadeControl.Exists())
            return BehaviorStatus.Failure;
        return EnemyAi_Sight.IsGrenadePathClearVisible(_enemy.transform.position, data.CurrentNodeHidding, data.TargetPosition, _enemy.GrenadeControl)
            ? BehaviorStatus.Success : BehaviorStatus.Failure;
    }
}
