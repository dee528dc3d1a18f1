namespace Engine.Toolkit.BehaviorTrees;

/// <summary>Runs its child again (once per tick) until it fails, then ends with that failure.</summary>
public class UntilFailure : Decorator
{
    BehaviorStatus _status;

    public override bool CanExecute() => _status is BehaviorStatus.Inactive or BehaviorStatus.Success;

    public override void OnChildExecuted(BehaviorStatus childStatus) => _status = childStatus;

    public override void OnEnd() => _status = BehaviorStatus.Inactive;
}
