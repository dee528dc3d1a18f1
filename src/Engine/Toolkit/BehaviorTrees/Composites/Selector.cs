namespace Engine.Toolkit.BehaviorTrees;

/// <summary>Runs children in order; succeeds at the first success, fails after the last.</summary>
public class Selector : OrderedComposite
{
    protected override BehaviorStatus StopStatus => BehaviorStatus.Success;
}
