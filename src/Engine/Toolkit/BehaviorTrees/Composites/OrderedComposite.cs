namespace Engine.Toolkit.BehaviorTrees;

/// <summary>Runs children one at a time in an order chosen when it starts, until one ends with <see cref="StopStatus"/>.</summary>
public abstract class OrderedComposite : Composite
{
    // Only composites that choose an order hold one: trees are copied for every pooled actor, and most keep their children's.
    int[]? _order;
    int _position;
    BehaviorStatus _status;

    protected abstract BehaviorStatus StopStatus { get; }

    /// <summary>Whether each start chooses a run order through <see cref="ChooseOrder"/>; else the children's own is kept.</summary>
    protected virtual bool ChoosesOrder => false;

    /// <summary>Fills the run order (child indices); the order given is the children's own.</summary>
    protected virtual void ChooseOrder(int[] order) { }

    internal override void ChildrenAttached()
    {
        if (ChoosesOrder)
            _order = new int[ChildList.Count];
    }

    public override void OnStart()
    {
        if (_order is not null)
        {
            for (var i = 0; i < _order.Length; i++)
                _order[i] = i;
            ChooseOrder(_order);
        }
        _position = 0;
        _status = BehaviorStatus.Inactive;
    }

    public override int CurrentChildIndex() => _order is null ? _position : _order[_position];

    public override bool CanExecute() => _position < ChildList.Count && _status != StopStatus;

    public override void OnChildExecuted(BehaviorStatus childStatus)
    {
        _position++;
        _status = childStatus;
    }

    public override void OnConditionalAbort(int childIndex)
    {
        _position = _order is null ? childIndex : Math.Max(0, Array.IndexOf(_order, childIndex));
        _status = BehaviorStatus.Inactive;
    }

    public override void OnEnd()
    {
        _position = 0;
        _status = BehaviorStatus.Inactive;
    }
}
