/*
 * Drives behaviour trees tick by tick and checks the order in which their tasks start, update and
 * end, along with the status of the tree. Tests build a tree in code or from JSON, put it on an
 * actor and call BehaviorManager.Tick. The small task classes at the bottom do the observing: some
 * write to the shared static Log, others keep counters that tests read through FindTask. Two tests
 * measure allocated bytes instead, so their leaf tasks avoid the log or are not ticked in the
 * measured span.
 */
using Engine.Toolkit.BehaviorTrees;
using static Engine.Toolkit.BehaviorTrees.TreeBuilder;

namespace Engine.Tests.Toolkit;

public sealed class BehaviorTreeTests : IDisposable
{
    /// <summary>
    /// Static because the trees create and copy the task objects, also from JSON, which leaves no
    /// simple way to hand them a list of one test.
    /// </summary>
    static readonly List<string> Log = [];

    readonly EngineSandbox engine = new();

    /// <summary>
    /// xUnit builds a new instance for every test, so this is where state left in static members is
    /// reset. With Manual updating, trees advance when a test calls Tick, which makes the expected
    /// logs exact.
    /// </summary>
    public BehaviorTreeTests()
    {
        Log.Clear();
        BehaviorManager.UpdateInterval = UpdateIntervalType.Manual;
    }

    public void Dispose() => engine.Dispose();

    static BehaviorTree Actor(ExternalBehavior behavior, string name = "actor")
    {
        var tree = new GameObject(name).AddComponent<BehaviorTree>();
        tree.ExternalBehavior = behavior;
        return tree;
    }

    [Fact]
    public void LowerPriorityAbortInterruptsTheRunningBranchWhenTheConditionFlips()
    {
        var tree = Actor(new ExternalBehavior(Tree(
            Parent<Selector>(
                Parent<Sequence>(AbortType.LowerPriority, Leaf<FlagIsSet>().Bind("Flag", "Alert"), Leaf<Note>(t => t.Text = "alarm")),
                Leaf<RunForever>(t => t.Text = "patrol")),
            ("Alert", new SharedBool()))));

        // Two ticks with Alert false let the sequence fail and patrol run. Once the flag is set,
        // the third tick must end patrol before the alarm, without a further "update patrol".
        BehaviorManager.Tick(tree);
        BehaviorManager.Tick(tree);
        tree.SetVariableValue("Alert", true);
        BehaviorManager.Tick(tree);

        Assert.Equal(["start patrol", "update patrol", "update patrol", "end patrol", "alarm"], Log);
        Assert.Equal(BehaviorStatus.Success, tree.ExecutionStatus);
    }

    [Fact]
    public void SelfAbortEndsTheSequenceWhenItsConditionFails()
    {
        var tree = Actor(new ExternalBehavior(Tree(
            Parent<Sequence>(AbortType.Self, Leaf<FlagIsSet>().Bind("Flag", "Alert"), Leaf<RunForever>(t => t.Text = "fight")),
            ("Alert", (SharedBool)true))));

        // The first tick passes the condition and leaves fight Running. The second must check the
        // condition again although it had already succeeded, end fight without updating it, and
        // fail the tree.
        BehaviorManager.Tick(tree);
        tree.SetVariableValue("Alert", false);
        BehaviorManager.Tick(tree);

        Assert.Equal(["start fight", "update fight", "end fight"], Log);
        Assert.Equal(BehaviorStatus.Failure, tree.ExecutionStatus);
    }

    [Fact]
    public void PrioritySelectorTriesChildrenByDescendingPriority()
    {
        var tree = Actor(new ExternalBehavior(Tree(Parent<PrioritySelector>(
            Leaf<Ranked>(t => (t.Text, t.Priority, t.Result) = ("low", 0.2f, BehaviorStatus.Success)),
            Leaf<Ranked>(t => (t.Text, t.Priority, t.Result) = ("high", 0.9f, BehaviorStatus.Failure)),
            Leaf<Ranked>(t => (t.Text, t.Priority, t.Result) = ("middle", 0.5f, BehaviorStatus.Success))))));

        // One tick is enough: 0.9 runs first and fails, 0.5 succeeds, and the selector stops
        // there, so "low" at 0.2 is missing from the log.
        BehaviorManager.Tick(tree);

        Assert.Equal(["high", "middle"], Log);
        Assert.Equal(BehaviorStatus.Success, tree.ExecutionStatus);
    }

    [Fact]
    public void CopiesOfOneTreeKeepSeparateStateAndBindToTheirOwnActor()
    {
        var asset = new ExternalBehavior(Tree(Leaf<CountTicks>().Bind("Total", "Ticks"), ("Ticks", new SharedInt())), "enemy");
        var first = Actor(asset.Copy("tree 0"), "first");
        var second = Actor(asset.Copy("tree 1"), "second");

        // Uneven tick counts expose shared state: if both copies used one counter or one variable,
        // both would read 4 instead of 3 and 1. The asset's own Ticks variable must stay at 0.
        for (var i = 0; i < 3; i++)
            BehaviorManager.Tick(first);
        BehaviorManager.Tick(second);

        Assert.Equal(3, first.FindTask<CountTicks>()!.Updates);
        Assert.Equal(1, second.FindTask<CountTicks>()!.Updates);
        Assert.Equal(3, first.GetVariable("Ticks")!.GetValue());
        Assert.Equal(1, second.GetVariable("Ticks")!.GetValue());
        Assert.Equal(0, asset.Variables.Get<SharedInt>("Ticks")!.Value);
        Assert.Equal("first", first.FindTask<CountTicks>()!.BoundTo);
        Assert.Equal("second", second.FindTask<CountTicks>()!.BoundTo);
    }

    [Fact]
    public void ReassigningACopyMovesItAndStopsItsRunningTasks()
    {
        var copy = new ExternalBehavior(Tree(Leaf<RunForever>(t => t.Text = "guard")));
        var first = Actor(copy, "first");
        BehaviorManager.Tick(first);

        // A behaviour has one owner at a time. Giving it to the second actor clears it from the
        // first and ends the running guard task. There is no second "start guard" because nothing
        // ticks the second tree.
        var second = Actor(copy, "second");

        Assert.Null(first.ExternalBehavior);
        Assert.Same(second, copy.Owner);
        Assert.Equal(["start guard", "update guard", "end guard"], Log);
    }

    [Fact]
    public void TickFromInsideATickRunsTheTreeOnceMore()
    {
        // TickOwnTree asks for another tick while the tree is being ticked. CountTicks stays
        // Running, so the extra pass resumes there instead of starting TickOwnTree again, and the
        // count ends at 2.
        var tree = Actor(new ExternalBehavior(Tree(Parent<Sequence>(Leaf<TickOwnTree>(), Leaf<CountTicks>()))));

        BehaviorManager.Tick(tree);

        Assert.Equal(2, tree.FindTask<CountTicks>()!.Updates);
    }

    [Fact]
    public void HundredTreesTickedATenthPerFrameStayInStep()
    {
        var asset = new ExternalBehavior(Tree(Leaf<CountTicks>()));
        var slots = Enumerable.Range(0, 100).Select(i => Actor(asset.Copy($"tree {i}"), $"enemy {i}")).ToArray();
        var counter = 0;

        // A frame ticks ten trees, ten slots apart: frame 0 takes slots 0, 10, 20 up to 90, and
        // frame 1 takes 1, 11, 21 and so on. After ten frames all hundred have had one tick, which
        // the check inside the loop confirms at frames 9, 19 and 29.
        for (var frame = 0; frame < 35; frame++)
        {
            for (var j = 0; j < 10; j++)
                BehaviorManager.Tick(slots[counter + 10 * j]);
            counter = (counter + 1) % 10;
            if (frame % 10 == 9)
                Assert.All(slots, s => Assert.Equal(frame / 10 + 1, s.FindTask<CountTicks>()!.Updates));
        }

        // The last five of the 35 frames reach slots whose index ends in 0 to 4, so those have 4
        // updates and the rest 3.
        Assert.All(slots, (s, i) => Assert.Equal(i % 10 < 5 ? 4 : 3, s.FindTask<CountTicks>()!.Updates));
    }

    [Fact]
    public void PausingKeepsTheRunningTaskAndStoppingEndsIt()
    {
        var tree = Actor(new ExternalBehavior(Tree(Leaf<RunForever>(t => t.Text = "idle"))));
        BehaviorManager.Tick(tree);

        // While paused, a tick adds nothing to the log, and enabling resumes the same run without
        // a second "start idle". Switching the component off is a real stop: it logs "end idle",
        // and the next tick starts the task afresh.
        tree.DisableBehavior(pause: true);
        BehaviorManager.Tick(tree);
        tree.EnableBehavior();
        BehaviorManager.Tick(tree);
        tree.enabled = false;
        tree.enabled = true;
        BehaviorManager.Tick(tree);

        Assert.Equal(["start idle", "update idle", "update idle", "end idle", "start idle", "update idle"], Log);
    }

    [Fact]
    public void DecoratorsRepeatOncePerTickAndInvert()
    {
        var tree = Actor(new ExternalBehavior(Tree(Parent<Sequence>(
            Parent<Repeater>(Leaf<Note>(t => t.Text = "step")).With("Count", 3),
            Parent<Inverter>(Leaf<FlagIsSet>())))));

        // The repeater runs its child once per tick, so after two ticks the tree is still Running.
        // The third repeat completes it, and the sequence goes on to the inverter within that same
        // tick, where the unset flag fails and is inverted to Success.
        BehaviorManager.Tick(tree);
        BehaviorManager.Tick(tree);
        Assert.Equal(BehaviorStatus.Running, tree.ExecutionStatus);
        BehaviorManager.Tick(tree);

        Assert.Equal(["step", "step", "step"], Log);
        Assert.Equal(BehaviorStatus.Success, tree.ExecutionStatus);
    }

    [Fact]
    public void EveryFrameTreesAreTickedByTheFrameLoopAndRestartWhenComplete()
    {
        BehaviorManager.UpdateInterval = UpdateIntervalType.EveryFrame;
        var tree = Actor(new ExternalBehavior(Tree(Leaf<Note>(t => t.Text = "beat"))));
        tree.RestartWhenComplete = true;

        // No direct Tick here: the frame loop must find the tree by itself. Note succeeds at once,
        // so the second "beat" depends on RestartWhenComplete.
        Runtime.Tick(0.02f);
        Runtime.Tick(0.02f);

        Assert.Equal(["beat", "beat"], Log);
    }

    [Fact]
    public void JsonTreeRunsWithItsVariablesOptionsAndAborts()
    {
        // The JSON names tasks by type, so the task classes of this assembly must be registered
        // before the document is parsed.
        TaskRegistry.RegisterAssembly(typeof(BehaviorTreeTests).Assembly);
        const string json = """
            {
              "variables": { "Alert": { "type": "Bool", "value": false } },
              "root": { "type": "Selector", "children": [
                { "type": "Sequence", "abort": "LowerPriority", "children": [
                  { "type": "FlagIsSet", "bind": { "Flag": "Alert" } },
                  { "type": "Note", "values": { "Text": "alarm" } } ] },
                { "type": "RunForever", "name": "Patrol", "values": { "Text": "patrol" } } ] }
            }
            """;
        var tree = Actor(ExternalBehavior.FromJson(json, "guard")!);

        BehaviorManager.Tick(tree);
        // Taken before the flag flips, so the dump shows patrol running and the sequence failed.
        var dump = tree.DebugDump();
        tree.SetVariableValue("Alert", true);
        BehaviorManager.Tick(tree);

        Assert.Equal(["start patrol", "update patrol", "end patrol", "alarm"], Log);
        // The raw string takes its line endings from the source file, so carriage returns are
        // removed before comparing. The empty last line stands for the newline that ends the dump.
        Assert.Equal(
            """
            guard [Running]
              > Selector [Running]
                  Sequence [Failure] abort=LowerPriority
                    FlagIsSet [Failure]
                    Note [Inactive]
                > Patrol [Running]

            """.Replace("\r", ""),
            dump);
    }

    // Pooled actors start their trees mid-fight: a copy's first run must find its composites' state already made.
    [Fact]
    public void AFreshCopysFirstRunAllocatesNothing()
    {
        static TaskNode Ends(BehaviorStatus result) => Leaf<Ends>(t => t.Result = result);
        // Each composite holds a succeeding child that it reaches in any order, and the sequence
        // has no failing one, so all branches succeed and the whole tree finishes in one tick.
        var asset = new ExternalBehavior(Tree(Parent<Engine.Toolkit.BehaviorTrees.Parallel>(
            Parent<Sequence>(Ends(BehaviorStatus.Success), Ends(BehaviorStatus.Success)),
            Parent<Selector>(Ends(BehaviorStatus.Failure), Ends(BehaviorStatus.Success)),
            Parent<PrioritySelector>(Ends(BehaviorStatus.Failure), Ends(BehaviorStatus.Failure), Ends(BehaviorStatus.Success)),
            Parent<RandomSelector>(Ends(BehaviorStatus.Failure), Ends(BehaviorStatus.Success), Ends(BehaviorStatus.Failure)))));
        // A run of another copy first takes one-time costs such as JIT compilation and static
        // initialisation out of the measured span.
        BehaviorManager.Tick(Actor(asset.Copy(), "warm"));
        var fresh = Actor(asset.Copy(), "fresh");

        var before = GC.GetAllocatedBytesForCurrentThread();
        BehaviorManager.Tick(fresh);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(BehaviorStatus.Success, fresh.ExecutionStatus);
        Assert.Equal(0, allocated);
    }

    // Trees are made with their actors (a pool's copies while a mission loads) and started mid-fight.
    [Fact]
    public void StartingMoreTreesThanTheStartedListHadRoomForAllocatesNothing()
    {
        // One more than the list can hold now, so starting them all would grow it inside the
        // measured span unless room was made while the trees were being created.
        var made = BehaviorManager.Trees.Capacity + 1;
        var asset = new ExternalBehavior(Tree(Leaf<Note>()));
        var trees = new BehaviorTree[made];
        for (var i = 0; i < made; i++)
        {
            var actor = new GameObject("sleeper");
            // Inactive actors keep the trees from starting while they are set up, which leaves the
            // start to EnableBehavior below.
            actor.SetActive(false);
            trees[i] = actor.AddComponent<BehaviorTree>();
            trees[i].ExternalBehavior = asset.Copy();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Looping over an array creates no enumerator object, so the loop adds nothing to the byte
        // count.
        foreach (var tree in trees)
            tree.EnableBehavior();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.All(trees, tree => Assert.True(tree.IsRunning));
        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData("""{"root": {"type": "NoSuchTask"}}""", "NoSuchTask")]
    [InlineData("""{"root": {"type": "Note", "values": {"Missing": 1}}}""", "Missing")]
    [InlineData("""{"root": {"type": "FlagIsSet", "bind": {"Flag": "Unknown"}}}""", "Unknown")]
    [InlineData("""{"root": {"type": "Inverter"}}""", "exactly one child")]
    [InlineData("""{"root": {"type": "Sequence", "abort": "Sometimes"}}""", "root.abort")]
    [InlineData("""{"root": """, "position")]
    public void BrokenTreeDocumentsAreLoggedAndGiveNone(string json, string mention)
    {
        TaskRegistry.RegisterAssembly(typeof(BehaviorTreeTests).Assembly);
        using var log = new LogCapture();

        // A bad document must not throw: the result is null and exactly one error is logged. That
        // error has to name the culprit, such as the unknown task type, the missing member or the
        // path "root.abort".
        Assert.Null(ExternalBehavior.FromJson(json, "broken"));
        Assert.Contains(mention, Assert.Single(log.Of(LogType.Error)));
    }

    public sealed class FlagIsSet : ConditionalTask
    {
        /// <summary>
        /// Filled by Bind or by "bind" in JSON. The inverter test binds nothing and relies on the
        /// flag reading as false.
        /// </summary>
        public SharedBool Flag = null!;

        public override BehaviorStatus OnUpdate() => Flag.Value ? BehaviorStatus.Success : BehaviorStatus.Failure;
    }

    public sealed class Note : ActionTask
    {
        /// <summary>
        /// Set by a setup lambda or by "values" in JSON. The empty default lets Leaf&lt;Note&gt;()
        /// be used without setup.
        /// </summary>
        public string Text { get; set; } = "";

        public override BehaviorStatus OnUpdate()
        {
            Log.Add(Text);
            return BehaviorStatus.Success;
        }
    }

    /// <summary>
    /// Never finishes by itself, so an "end" entry in the log proves that something else stopped
    /// it: an abort, a reassignment or a disabled component.
    /// </summary>
    public sealed class RunForever : ActionTask
    {
        public string Text { get; set; } = "";

        public override void OnStart() => Log.Add("start " + Text);

        public override BehaviorStatus OnUpdate()
        {
            Log.Add("update " + Text);
            return BehaviorStatus.Running;
        }

        public override void OnEnd() => Log.Add("end " + Text);
    }

    public sealed class Ranked : ActionTask
    {
        public string Text = "";
        public float Priority;
        public BehaviorStatus Result;

        /// <summary>
        /// Feeds PrioritySelector, which tries the highest value first.
        /// </summary>
        public override float GetPriority() => Priority;

        public override BehaviorStatus OnUpdate()
        {
            Log.Add(Text);
            return Result;
        }
    }

    /// <summary>
    /// Gives a fixed result and logs nothing, since building strings or growing the log would count
    /// as allocation in the test that uses it.
    /// </summary>
    public sealed class Ends : ActionTask
    {
        public BehaviorStatus Result;

        public override BehaviorStatus OnUpdate() => Result;
    }

    /// <summary>
    /// Counts twice on purpose: Updates belongs to the task object and Total to a tree variable, so
    /// a test can tell whether copies share one or the other. Some trees leave Total unbound and
    /// still increment it, so it must hold a value without a Bind.
    /// </summary>
    public sealed class CountTicks : ActionTask
    {
        public SharedInt Total = null!;
        public int Updates;

        public string BoundTo = "";

        /// <summary>
        /// Records the actor the task sees when it awakes, which shows whether a copy was bound to
        /// its own object.
        /// </summary>
        public override void OnAwake() => BoundTo = gameObject.name;

        public override BehaviorStatus OnUpdate()
        {
            Updates++;
            Total.Value++;
            return BehaviorStatus.Running;
        }
    }

    /// <summary>
    /// Makes its nested call in OnStart rather than OnUpdate, so it happens once per start of the
    /// task. It has no OnUpdate of its own and relies on the inherited one to let the sequence move
    /// on.
    /// </summary>
    public sealed class TickOwnTree : ActionTask
    {
        public override void OnStart() => BehaviorManager.Tick(Owner!);
    }
}
