namespace Engine.Toolkit.BehaviorTrees;

/// <summary>
/// Ticks the started trees: all of them once per frame after Update, or, with <see cref="UpdateIntervalType.Manual"/>,
/// only when <see cref="Tick(BehaviorTree)"/> is called (also from inside a tick).
/// </summary>
public static class BehaviorManager
{
    static readonly List<BehaviorTree> Trees = [];
    static BehaviorTree[] _snapshot = [];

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
        Array.Clear(_snapshot);
        UpdateInterval = UpdateIntervalType.EveryFrame;
    }
}
