namespace Engine.Toolkit.BehaviorTrees;

/// <summary>Runs its child <see cref="Count"/> times (or for ever), at most once per tick; optionally stops at a failure.</summary>
public class Repeater : Decorator
{
    int _runs;
    BehaviorStatus _status;

    public int Count { get; set; } = 1;
    public bool RepeatForever { get; set; }
    public bool EndOnFailure { get; set; }

    public override bool CanExecute() =>
        (RepeatForever || _runs < Count) && !(EndOnFailure && _status == BehaviorStatus.Failure);

    public override void OnChildExecuted(BehaviorStatus childStatus)
    {
        _runs++;
        _status = childStatus;
    }

    public override void OnEnd()
    {
        _runs = 0;
        _status = BehaviorStatus.Inactive;
    }
}
