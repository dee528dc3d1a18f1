using Engine.Toolkit.BehaviorTrees;

/// <summary>An enemy tree's condition, bound to the enemy's container like the actions.</summary>
public abstract class EnemyAi_Condition : ConditionalTask
{
    protected EnemyAi_Container? _enemy;

    public override void OnAwake() => _enemy = EnemyAi_Tasks.Container(gameObject);
}
