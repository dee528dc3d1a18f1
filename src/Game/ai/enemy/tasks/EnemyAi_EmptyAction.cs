using Engine.Toolkit.BehaviorTrees;

/// <summary>Runs for ever; holds a tree branch that has nothing to do.</summary>
public class EnemyAi_EmptyAction : ActionTask
{
    public override BehaviorStatus OnUpdate() => BehaviorStatus.Running;
}
