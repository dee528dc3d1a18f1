using Engine.Toolkit.BehaviorTrees;

/// <summary>Fails only while the target is seen beyond the enemy's shooting range; an unseen target counts as in range.</summary>
public class EnemyAi_IsTargetInShootingRange : EnemyAi_Action
{
    public override BehaviorStatus OnUpdate()
    {
        if (_enemy is null)
            return BehaviorStatus.Success;
        var data = _enemy.SensoryData;
        var distance = data.Target.Exists() ? Vector3.Distance(_enemy.transform.position, data.Target.position) : 0f;
        return data.IsTargetVisible && distance > _enemy.ShootRange ? BehaviorStatus.Failure : BehaviorStatus.Success;
    }
}
