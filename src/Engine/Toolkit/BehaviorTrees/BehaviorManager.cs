namespace Engine.Toolkit.BehaviorTrees;

/// <summary>
/// Ticks the started trees: all of them once per frame after Update, or, with <see cref="UpdateIntervalType.Manual"/>,
/// only when <see cref="Tick(BehaviorTree)"/> is called (also from inside a tick).
/// </summary>
public static class BehaviorManager
{
    internal static readonly List<BehaviorTree> Trees = [];
    static BehaviorTree[] _snapshot = [];
    static int _made;

    public static UpdateIntervalType UpdateInterval { get; set; }

    public static IReadOnlyList<BehaviorTree> ActiveTrees => Trees;

    /// <summary>Ticks one tree once: every running task advances one step.</summary>
    public static void Tick(BehaviorTree tree)
    {
        if (tree.Exists())
            tree.Tick();
    }

    /// <summary>Ticks every started tree once, in the order they were started.</summary>
    public static void Tick()
    {
        var count = Trees.Count;
        if (_snapshot.Length < count)
            _snapshot = new BehaviorTree[Math.Max(count, _snapshot.Length * 2)];
        Trees.CopyTo(_snapshot);
        for (var i = 0; i < count; i++)
        {
            var tree = _snapshot[i];
            _snapshot[i] = null!;
            if (tree.IsRunning)
                Tick(tree);
        }
    }

    internal static void Install()
    {
        Runtime.AddStage(FrameStage.PostUpdate, StageOrder.BehaviorTrees, OnFrame);
        Runtime.ResetCallbacks += Reset;
    }

    /// <summary>
    /// A tree component was made (a pool's copies are made while their mission loads): the started list takes room
    /// for every tree made since the last reset, so that starting them mid-fight grows nothing.
    /// </summary>
    internal static void Made() => Trees.EnsureCapacity(++_made);

    internal static void Add(BehaviorTree tree)
    {
        if (!Trees.Contains(tree))
            Trees.Add(tree);
    }

    internal static void Remove(BehaviorTree tree) => Trees.Remove(tree);

    static void OnFrame()
    {
        if (UpdateInterval == UpdateIntervalType.EveryFrame)
            Tick();
    }

    static void Reset()
    {
        Trees.Clear();
        _made = 0;
        Array.Clear(_snapshot);
        UpdateInterval = UpdateIntervalType.EveryFrame;
    }
}
