namespace Engine.Toolkit.BehaviorTrees;

/// <summary>Runs children one at a time in an order chosen when it starts, until one ends with <see cref="StopStatus"/>.</summary>
public abstract class OrderedComposite : Composite
{
    int[] _order = [];
    int _position;
    BehaviorStatus _status;

    protected abstract BehaviorStatus StopStatus { get; }

    /// <summary>Fills the run order (child indices); the order given is the children's own.</summary>
    protected virtual void ChooseOrder(int[] order) { }

    internal override void ChildrenAttached() => _order = new int[ChildList.Count];

    public override void OnStart()
    {
        for (var i = 0; i < _order.Length; i++)
            _order[i] = i;
        ChooseOrder(_order);
        _position = 0;
        _status = BehaviorStatus.Inactive;
    }

    public override int CurrentChildIndex() => _order[_position];

    public override bool CanExecute() => _position < _order.Length && _status != StopStatus;

    public override void OnChildExecuted(BehaviorStatus childStatus)
    {
        _position++;
        _status = childStatus;
    }

    public override void OnConditionalAbort(int childIndex)
    {
        _position = Math.Max(0, Array.IndexOf(_order, childIndex));
        _status = BehaviorStatus.Inactive;
    }

    public override void OnEnd()
    {
        _position = 0;
        _status = BehaviorStatus.Inactive;
    }
}
