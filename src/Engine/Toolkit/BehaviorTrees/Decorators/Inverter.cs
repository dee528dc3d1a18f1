/*
 * Remembers the child's last result so that CanExecute turns false once the child has succeeded or
 * failed; the runner then passes that result through Decorate, and OnEnd clears the memory for the
 * next run.
 */
namespace Engine.Toolkit.BehaviorTrees;

/// <summary>Turns its child's success into failure and failure into success.</summary>
public class Inverter : Decorator
{
    BehaviorStatus _status;

    public override bool CanExecute() => _status is BehaviorStatus.Inactive or BehaviorStatus.Running;

    public override void OnChildExecuted(BehaviorStatus childStatus) => _status = childStatus;

    public override BehaviorStatus Decorate(BehaviorStatus status) => status switch
    {
        BehaviorStatus.Success => BehaviorStatus.Failure,
        BehaviorStatus.Failure => BehaviorStatus.Success,
        _ => status,
    };

    public override void OnEnd() => _status = BehaviorStatus.Inactive;
}
