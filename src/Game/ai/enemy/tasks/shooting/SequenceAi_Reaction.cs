using Engine.Toolkit.BehaviorTrees;

/// <summary>Runs its children in order; a priority-ordering parent picks it while its reaction is the pending one.</summary>
public abstract class SequenceAi_Reaction : Sequence
{
    EnemyAi_Container? _enemy;

    protected abstract EnemyEnumerations.ReactionType Reaction { get; }

    public override void OnAwake()
    {
        base.OnAwake();
        _enemy = EnemyAi_Tasks.Container(gameObject);
    }

    public override float GetPriority() => _enemy?.SensoryData.ReactionType == Reaction ? 1f : 0f;
}
