namespace Engine.Toolkit.BehaviorTrees;

/// <summary>Runs children in order; fails at the first failure, succeeds after the last.</summary>
public class Sequence : OrderedComposite
{
    protected override BehaviorStatus StopStatus => BehaviorStatus.Failure;
}
