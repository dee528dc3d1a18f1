using Engine.Toolkit.BehaviorTrees;

/// <summary>An enemy tree's action: bound to its tree, it finds the enemy's container through the scheduler's cache.</summary>
public abstract class EnemyAi_Action : ActionTask
{
    protected EnemyAi_Container? _enemy;

    public override void OnAwake() => _enemy = EnemyAi_Tasks.Container(gameObject);
}
