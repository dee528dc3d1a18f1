namespace Engine.Toolkit.BehaviorTrees;

/// <summary>
/// Runs an <see cref="ExternalBehavior"/> copy on its object. Enabled, the tree is ticked by
/// <see cref="BehaviorManager"/>; disabling stops it (or pauses it, keeping its state, with <see cref="PauseWhenDisabled"/>).
/// </summary>
public class BehaviorTree : Behaviour
{
    readonly Dictionary<string, object?> _overrides = [];
    [NonSerialized] ExternalBehavior? _external;
    [NonSerialized] bool _bound;

    public BehaviorTree() => BehaviorManager.Made();

    public bool StartWhenEnabled { get; set; } = true;
    public bool PauseWhenDisabled { get; set; }
    public bool RestartWhenComplete { get; set; }

    /// <summary>Started and not paused: the manager ticks it.</summary>
    [field: NonSerialized] public bool IsRunning { get; private set; }

    [field: NonSerialized] public bool IsPaused { get; private set; }

    public string BehaviorName => _external?.name ?? string.Empty;

    /// <summary>The root's last result: running while it runs, success or failure once it has ended.</summary>
    public BehaviorStatus ExecutionStatus => _external?.Runner.Status ?? BehaviorStatus.Inactive;

    /// <summary>
    /// The copy this component runs. Assigning stops the one held and takes the new one from any other component;
    /// a started tree goes on with the new copy, with this component's variable overrides applied to it.
    /// </summary>
    public ExternalBehavior? ExternalBehavior
    {
        get => _external;
        set
        {
            if (ReferenceEquals(value, _external))
                return;
            var wasRunning = IsRunning || IsPaused;
            DisableBehavior();
            if (_external is not null)
                _external.Owner = null;
            if (value?.Owner is { } previous && !ReferenceEquals(previous, this))
                previous.ExternalBehavior = null;
            _external = value;
            _bound = false;
            if (value is null)
                return;
            value.Owner = this;
            foreach (var (name, overridden) in _overrides)
                value.Variables.SetValue(name, overridden);
            if (wasRunning || (StartWhenEnabled && isActiveAndEnabled))
                EnableBehavior();
        }
    }

    public BehaviorTask? RootTask => _external?.RootTask;

    /// <summary>Starts the tree (binding its tasks to this object the first time), or resumes it when paused.</summary>
    public void EnableBehavior()
    {
        if (_external is null || IsRunning)
            return;
        if (!_bound)
        {
            _bound = true;
            _external.Runner.Bind(this);
        }
        IsRunning = true;
        IsPaused = false;
        BehaviorManager.Add(this);
    }

    /// <summary>Stops the tree (running tasks end), or with <paramref name="pause"/> only stops ticking it.</summary>
    public void DisableBehavior(bool pause = false)
    {
        if (!IsRunning && !(IsPaused && !pause))
            return;
        BehaviorManager.Remove(this);
        IsRunning = false;
        IsPaused = pause;
        if (!pause)
            _external?.Runner.Stop();
    }

    /// <summary>Ends every running task and starts the tree again from its root on the next tick.</summary>
    public void Restart()
    {
        _external?.Runner.Stop();
        if (!IsRunning)
            EnableBehavior();
    }

    public SharedVariable? GetVariable(string name) => _external?.Variables.Get(name);

    /// <summary>Sets a blackboard value for this tree, kept for any copy assigned later (a per-tree override).</summary>
    public void SetVariableValue(string name, object? value)
    {
        _overrides[name] = value;
        _external?.Variables.SetValue(name, value);
    }

    public T? FindTask<T>() where T : BehaviorTask => _external?.Runner.Tasks.OfType<T>().FirstOrDefault();

    /// <summary>The tree as indented text, one task a line with its state; see <see cref="TreeDump"/>.</summary>
    public string DebugDump() => _external is null ? $"{name}: no tree" : TreeDump.Write(_external);

    internal void Tick()
    {
        if (!IsRunning || _external is null)
            return;
        var runner = _external.Runner;
        if (runner.IsComplete && !RestartWhenComplete)
            return;
        runner.Tick();
    }

    // A copy runs its own copy of the tree, with the original's overrides.
    internal override void CopiedFrom(Component original)
    {
        var source = (BehaviorTree)original;
        foreach (var (name, value) in source._overrides)
            _overrides[name] = value;
        if (source._external is { } tree)
            ExternalBehavior = tree.Copy();
    }

    protected override void OnEnable()
    {
        if (StartWhenEnabled || IsPaused)
            EnableBehavior();
    }

    protected override void OnDisable() => DisableBehavior(PauseWhenDisabled);

    protected override void OnDestroy()
    {
        DisableBehavior();
        if (_external is not null)
            _external.Owner = null;
    }
}
