namespace Engine.Toolkit.BehaviorTrees;

/// <summary>Runs every child on each tick; fails as soon as one fails (stopping the others), succeeds when all have.</summary>
public class Parallel : Composite
{
    int _succeeded;
    bool _failed;

    public override bool CanRunParallelChildren() => true;

    public override void OnStart()
    {
        _succeeded = 0;
        _failed = false;
    }

    public override void OnChildExecuted(int childIndex, BehaviorStatus childStatus)
    {
        if (childStatus == BehaviorStatus.Failure)
            _failed = true;
        else if (childStatus == BehaviorStatus.Success)
            _succeeded++;
    }

    public override BehaviorStatus OverrideStatus(BehaviorStatus status) =>
        _failed ? BehaviorStatus.Failure : _succeeded == Children.Count ? BehaviorStatus.Success : BehaviorStatus.Running;
}
