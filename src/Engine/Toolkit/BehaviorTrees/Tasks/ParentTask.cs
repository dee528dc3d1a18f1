namespace Engine.Toolkit.BehaviorTrees;

/// <summary>
/// A task with children. The run time asks <see cref="CanExecute"/> and <see cref="CurrentChildIndex"/>, runs that
/// child, and reports its end through <see cref="OnChildExecuted(BehaviorStatus)"/>; the parent's result is the last
/// child's result passed through <see cref="OverrideStatus"/>.
/// </summary>
public abstract class ParentTask : BehaviorTask
{
    internal readonly List<BehaviorTask> ChildList = [];
    internal int PendingAbortChild = -1;

    public IReadOnlyList<BehaviorTask> Children => ChildList;

    public virtual int MaxChildren => int.MaxValue;

    public virtual int CurrentChildIndex() => 0;

    public virtual bool CanExecute() => true;

    public virtual void OnChildStarted() { }

    public virtual void OnChildExecuted(BehaviorStatus childStatus) { }

    /// <summary>When true, every child runs on each tick and reports through the indexed overloads.</summary>
    public virtual bool CanRunParallelChildren() => false;

    public virtual void OnChildStarted(int childIndex) { }

    public virtual void OnChildExecuted(int childIndex, BehaviorStatus childStatus) { }

    /// <summary>A conditional abort restarts this parent at the given child.</summary>
    public virtual void OnConditionalAbort(int childIndex) { }

    public virtual BehaviorStatus OverrideStatus(BehaviorStatus status) => status;

    /// <summary>Called once the tree copy's children are all in place, so per-child state is made with the copy.</summary>
    internal virtual void ChildrenAttached() { }
}
