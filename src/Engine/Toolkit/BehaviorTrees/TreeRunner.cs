/*
 * Drives the tasks of one tree copy through their hooks. Tick handles nested calls and runs
 * TickOnce, which lets Reevaluate interrupt the running branch and then has Execute recurse from
 * the root; ExecuteChildren asks a parent which child comes next, and Finish or Abort ends tasks.
 * They share the run state held in the tasks: IsRunning, LastStatus and FinishedTick. A hook may
 * call Stop in the middle of a tick, which the epoch makes visible to the calls still on the
 * stack. Bind must come before the first tick if tasks use their owner.
 */
namespace Engine.Toolkit.BehaviorTrees;

/// <summary>
/// Runs one tree copy. Each tick first evaluates again the conditionals that composites with aborts watch, then
/// walks from the root down the running branch, starting and ending tasks until a task is running or the root ends.
/// </summary>
sealed class TreeRunner
{
    const int MaxRequeuedTicks = 16;

    readonly BehaviorTask[] _tasks;
    int _tickNumber;
    /// <summary>
    /// Counts calls to Stop; a value other than the one a tick holds means the tree was stopped
    /// during that tick.
    /// </summary>
    int _epoch;
    bool _ticking;
    int _requeued;

    public TreeRunner(BehaviorTask root)
    {
        Root = root;
        var all = new List<BehaviorTask>();
        Collect(root, all);
        _tasks = [.. all];
    }

    public BehaviorTask Root { get; }
    public IReadOnlyList<BehaviorTask> Tasks => _tasks;

    /// <summary>The root's result once it has ended; inactive before the first tick, running meanwhile.</summary>
    public BehaviorStatus Status { get; private set; }

    public bool IsComplete => Status is BehaviorStatus.Success or BehaviorStatus.Failure;

    public void Bind(BehaviorTree owner)
    {
        // Two loops, so that all owners are set before the first OnAwake runs and may look at
        // other tasks.
        foreach (var task in _tasks)
            task.Owner = owner;
        foreach (var task in _tasks)
            task.OnAwake();
    }

    /// <summary>
    /// Advances the tree one step. A tick asked for while this tree is already ticking (a task ticking its own tree)
    /// runs right after the current one, inside the same call.
    /// </summary>
    public void Tick()
    {
        if (_ticking)
        {
            _requeued++;
            return;
        }
        _ticking = true;
        try
        {
            var runs = 0;
            do
            {
                TickOnce();
                // The first tick counts too, so the loop ends after 17 runs at the latest: that
                // one and 16 requeued ones.
                if (++runs > MaxRequeuedTicks)
                {
                    Debug.LogError($"Behaviour tree {Root.FriendlyName}: a task asked for more than {MaxRequeuedTicks} ticks of its own tree in one tick; the rest are dropped");
                    break;
                }
            }
            while (_requeued-- > 0);
        }
        finally
        {
            // Reset even when a task throws; otherwise later calls to Tick would only be counted
            // and nothing would run.
            _requeued = 0;
            _ticking = false;
        }
    }

    /// <summary>Ends every running task (their <c>OnEnd</c> runs) and returns the tree to its unstarted state.</summary>
    public void Stop()
    {
        // Raised before the hooks run, so that an Execute further up the stack gives up once the
        // hook that called Stop returns.
        _epoch++;
        Abort(Root);
        // Abort skips tasks that are not running, so the results of those that have ended are
        // cleared here.
        foreach (var task in _tasks)
            task.LastStatus = BehaviorStatus.Inactive;
        Status = BehaviorStatus.Inactive;
    }

    void TickOnce()
    {
        // Raised before any task runs, so a FinishedTick equal to it means the task ended in this
        // tick.
        _tickNumber++;
        // Only a running root has a branch to check. A root that has ended is entered again by
        // Execute, so a further tick restarts the tree.
        if (Root.IsRunning)
            Reevaluate(Root);
        var epoch = _epoch;
        var status = Execute(Root, epoch);
        // After a Stop during the tick, Status is already Inactive and the outdated result must
        // not replace it.
        if (epoch == _epoch)
            Status = status;
    }

    BehaviorStatus Execute(BehaviorTask task, int epoch)
    {
        if (!task.IsRunning)
        {
            // Set before OnStart, so that a Stop from inside that hook finds the task running and
            // calls its OnEnd.
            task.IsRunning = true;
            task.LastStatus = BehaviorStatus.Inactive;
            var parentTask = task as ParentTask;
            if (parentTask is not null)
            {
                // Results of an earlier run must go, because Reevaluate and parallel parents take
                // a status other than Inactive to mean that the child ended in this run.
                foreach (var child in parentTask.ChildList)
                    child.LastStatus = BehaviorStatus.Inactive;
            }
            task.OnStart();
            if (epoch != _epoch)
                return BehaviorStatus.Inactive;
            // Reevaluate left the child to resume at. It is applied after OnStart, which would
            // reset the position: with 2 pending, an ordered composite starts at child 2, not at
            // its first.
            if (parentTask is { PendingAbortChild: >= 0 })
            {
                parentTask.OnConditionalAbort(parentTask.PendingAbortChild);
                parentTask.PendingAbortChild = -1;
            }
        }
        var status = task is ParentTask parent ? ExecuteChildren(parent, epoch) : task.OnUpdate();
        if (epoch != _epoch)
            return BehaviorStatus.Inactive;
        if (status != BehaviorStatus.Running)
            Finish(task, status);
        return status;
    }

    BehaviorStatus ExecuteChildren(ParentTask parent, int epoch)
    {
        var children = parent.ChildList;
        if (parent.CanRunParallelChildren())
        {
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                // A child that has ended keeps its result and is not run again until the parallel
                // parent itself restarts.
                if (!child.IsRunning && child.LastStatus != BehaviorStatus.Inactive)
                    continue;
                if (!child.IsRunning)
                    parent.OnChildStarted(i);
                var childStatus = Execute(child, epoch);
                if (epoch != _epoch)
                    return BehaviorStatus.Inactive;
                if (childStatus != BehaviorStatus.Running)
                    parent.OnChildExecuted(i, childStatus);
            }
            // Running is passed in, so a parallel parent ends only when its own OverrideStatus
            // returns something else.
            var result = parent.OverrideStatus(BehaviorStatus.Running);
            if (result != BehaviorStatus.Running)
                AbortChildren(parent);
            return result;
        }

        var last = BehaviorStatus.Inactive;
        // A Repeater with Count 2 and a child that succeeds at once returns Running in the first
        // tick, since the child has already ended in it, and Success in the second.
        while (parent.CanExecute())
        {
            var index = parent.CurrentChildIndex();
            if (index < 0 || index >= children.Count)
                break;
            var child = children[index];
            // A child that already ended in this tick runs again on the next one, so loops cannot spin within a tick.
            if (!child.IsRunning && child.FinishedTick == _tickNumber)
                return BehaviorStatus.Running;
            if (!child.IsRunning)
                parent.OnChildStarted();
            var childStatus = Execute(child, epoch);
            if (epoch != _epoch)
                return BehaviorStatus.Inactive;
            if (childStatus == BehaviorStatus.Running)
                return BehaviorStatus.Running;
            parent.OnChildExecuted(childStatus);
            last = childStatus;
        }
        // No child ended in this call, as with a Selector without children or a Repeater with
        // Count 0; that counts as success.
        if (last == BehaviorStatus.Inactive)
            last = BehaviorStatus.Success;
        // Decorate comes first, so OverrideStatus has the last word.
        if (parent is Decorator decorator)
            last = decorator.Decorate(last);
        return parent.OverrideStatus(last);
    }

    void Finish(BehaviorTask task, BehaviorStatus status)
    {
        // The state is settled before OnEnd, so a hook that stops the tree finds this task ended
        // and Abort does not call OnEnd a second time.
        task.IsRunning = false;
        task.LastStatus = status;
        task.FinishedTick = _tickNumber;
        task.OnEnd();
    }

    /// <summary>
    /// Ends children before their parent and leaves tasks that are not running untouched.
    /// FinishedTick stays as it was, so an interrupted task can be entered again in the same tick.
    /// </summary>
    void Abort(BehaviorTask task)
    {
        if (!task.IsRunning)
            return;
        if (task is ParentTask parent)
            AbortChildren(parent);
        task.IsRunning = false;
        task.LastStatus = BehaviorStatus.Inactive;
        task.OnEnd();
    }

    void AbortChildren(ParentTask parent)
    {
        foreach (var child in parent.ChildList)
            Abort(child);
    }

    // Walks the running branch from the top; the first watched conditional whose result changed interrupts it.
    bool Reevaluate(BehaviorTask task)
    {
        if (task is not ParentTask parent)
            return false;
        var children = parent.ChildList;
        // Children of a parallel parent are not watched at this level, but its running children
        // are still searched below.
        if (!parent.CanRunParallelChildren())
        {
            var watchesSelf = parent is Composite { AbortType: AbortType.Self or AbortType.Both };
            for (var j = 0; j < children.Count; j++)
            {
                var child = children[j];
                // Only a child that has ended in this run has a result to compare with.
                if (child.IsRunning || child.LastStatus == BehaviorStatus.Inactive)
                    continue;
                if (watchesSelf && Changed(child))
                {
                    Interrupt(parent, j);
                    return true;
                }
                if (child is Composite { AbortType: AbortType.LowerPriority or AbortType.Both } watcher && HasRunningChild(parent))
                {
                    for (var k = 0; k < watcher.ChildList.Count; k++)
                    {
                        var watched = watcher.ChildList[k];
                        if (watched.LastStatus != BehaviorStatus.Inactive && Changed(watched))
                        {
                            // Take a Selector whose child 0 is a LowerPriority Sequence that
                            // failed on its condition while child 1 runs. When the condition now
                            // succeeds, both children are reset, the Selector goes back to 0 and,
                            // later in this tick, the Sequence starts at condition k.
                            Interrupt(parent, j);
                            watcher.PendingAbortChild = k;
                            return true;
                        }
                    }
                }
            }
        }
        // A true result ends the whole walk, so one tick makes at most one interrupt.
        foreach (var child in children)
        {
            if (child.IsRunning && Reevaluate(child))
                return true;
        }
        return false;
    }

    // Children that ended earlier in this run came before the running one, so it has lower priority.
    static bool HasRunningChild(ParentTask parent)
    {
        foreach (var child in parent.ChildList)
        {
            if (child.IsRunning)
                return true;
        }
        return false;
    }

    static bool Changed(BehaviorTask task) => TryEvaluateAgain(task, out var status) && status != task.LastStatus;

    // Conditionals, also under decorators, can be asked again without being entered.
    static bool TryEvaluateAgain(BehaviorTask task, out BehaviorStatus status)
    {
        switch (task)
        {
            case ConditionalTask conditional:
                // OnUpdate is called here without OnStart or OnEnd around it, so a conditional's
                // test must work outside a run. A Running answer counts as no change.
                status = conditional.OnUpdate();
                return status != BehaviorStatus.Running;
            // LastStatus holds the decorated result, so the new one must be decorated too: a
            // condition that turns true under an Inverter is compared as Failure.
            case Decorator { ChildList.Count: 1 } decorator when TryEvaluateAgain(decorator.ChildList[0], out var inner):
                status = decorator.Decorate(inner);
                return true;
            default:
                status = BehaviorStatus.Inactive;
                return false;
        }
    }

    /// <summary>
    /// Resets the given child and those after it by index, including ended ones, whose old results
    /// would otherwise still be watched. The parent keeps running without a new OnStart;
    /// OnConditionalAbort only moves its position.
    /// </summary>
    void Interrupt(ParentTask parent, int childIndex)
    {
        var children = parent.ChildList;
        for (var i = childIndex; i < children.Count; i++)
        {
            Abort(children[i]);
            children[i].LastStatus = BehaviorStatus.Inactive;
        }
        parent.OnConditionalAbort(childIndex);
    }

    /// <summary>
    /// Lists parents before their children, which is also the order in which Bind calls OnAwake.
    /// </summary>
    static void Collect(BehaviorTask task, List<BehaviorTask> all)
    {
        all.Add(task);
        if (task is ParentTask parent)
        {
            foreach (var child in parent.ChildList)
                Collect(child, all);
        }
    }
}
