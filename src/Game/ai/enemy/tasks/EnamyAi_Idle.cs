using Engine.Toolkit.BehaviorTrees;

/// <summary>Stands in the relaxed stance for good.</summary>
public class EnamyAi_Idle : EnemyAi_Action
{
    public override void OnStart() => _enemy?.AimControl?.SetIdleState(0f);

    public override BehaviorStatus OnUpdate() => BehaviorStatus.Running;
}
