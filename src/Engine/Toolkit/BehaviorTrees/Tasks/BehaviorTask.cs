namespace Engine.Toolkit.BehaviorTrees;

/// <summary>A node of a behaviour tree. The run time calls the hooks; one task object belongs to one tree copy.</summary>
public abstract class BehaviorTask
{
    string? _friendlyName;

    public string FriendlyName
    {
        get => _friendlyName ??= GetType().Name;
        set => _friendlyName = value;
    }

    /// <summary>The tree component the task is bound to; none until its tree is first started on an actor.</summary>
    public BehaviorTree? Owner { get; internal set; }

    public GameObject gameObject => Owner is { } owner ? owner.gameObject : throw new InvalidOperationException($"{FriendlyName} is not bound to a tree");

    public Transform transform => gameObject.transform;

    public ParentTask? Parent { get; internal set; }

    /// <summary>Position among the parent's children (0 for the root).</summary>
    public int ChildIndex { get; internal set; }

    /// <summary>Running while the task runs, else the result of its last run since its parent started (or inactive).</summary>
    public BehaviorStatus Status => IsRunning ? BehaviorStatus.Running : LastStatus;

    internal bool IsRunning;
    internal BehaviorStatus LastStatus;
    internal int FinishedTick = -1;

    /// <summary>Called each time the tree is bound to an actor.</summary>
    public virtual void OnAwake() { }

    /// <summary>Called each time the tree enters the task.</summary>
    public virtual void OnStart() { }

    public virtual BehaviorStatus OnUpdate() => BehaviorStatus.Success;

    /// <summary>Called when the task ends, and when it is interrupted or its tree stops.</summary>
    public virtual void OnEnd() { }

    /// <summary>Asked by priority-ordering composites; the highest runs first.</summary>
    public virtual float GetPriority() => 0f;
}
