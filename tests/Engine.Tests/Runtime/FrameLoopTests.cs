using Engine.Tests.Objects;

namespace Engine.Tests.FrameLoop;

public class FrameLoopTests : EngineTest
{
    readonly List<(FrameStage, Action)> hooks = [];

    public override void Dispose()
    {
        foreach (var (stage, hook) in hooks)
            Runtime.RemoveStage(stage, hook);
        base.Dispose();
    }

    void Hook(FrameStage stage)
    {
        Action hook = () => Log.Add(stage.ToString());
        hooks.Add((stage, hook));
        Runtime.AddStage(stage, hook);
    }

    [Fact]
    public void StagesAndCallbacksRunInFrameOrder()
    {
        foreach (var stage in Enum.GetValues<FrameStage>())
            Hook(stage);
        new GameObject("b").AddComponent<Recorder>();
        Runtime.Tick(0.02f);
        Take();

        Runtime.Tick(0.02f);

        Assert.Equal(
            ["Input", "b.FixedUpdate", "FixedPhysics", "b.Update", "PostUpdate", "Animation", "b.LateUpdate", "PreRender", "Render", "EndOfFrame"],
            Take(includeFixed: true));
    }

    [ExecutionOrder(100)]
    public sealed class LateRecorder : Recorder;

    [ExecutionOrder(-100)]
    public sealed class EarlyRecorder : Recorder;

    [Fact]
    public void BehavioursRunByTheirTypesExecutionOrderThenByWhenTheyJoined()
    {
        new GameObject("late").AddComponent<LateRecorder>();
        new GameObject("plain").AddComponent<Recorder>();
        new GameObject("early").AddComponent<EarlyRecorder>();
        new GameObject("plain 2").AddComponent<Recorder>();
        Runtime.Tick(0.02f);
        Take();

        Runtime.Tick(0.02f);

        string[] order = ["early", "plain", "plain 2", "late"];
        Assert.Equal([.. order.Select(n => n + ".Update"), .. order.Select(n => n + ".LateUpdate")], Take());
    }

    [Fact]
    public void ABehaviourJoiningOrLeavingAnotherBandDuringARunChangesOnlyTheNextRun()
    {
        var late = new GameObject("late").AddComponent<LateRecorder>();
        var plain = new GameObject("plain").AddComponent<Recorder>();
        plain.onUpdate = () =>
        {
            if (plain.onUpdate is null)
                return;
            plain.onUpdate = null;
            late.enabled = false;
            new GameObject("early").AddComponent<EarlyRecorder>();
        };
        Runtime.Tick(0.02f);
        Take();

        Runtime.Tick(0.02f);
        Assert.DoesNotContain("late.Update", Take());

        Runtime.Tick(0.02f);
        Assert.Equal(["early.Update", "plain.Update", "early.LateUpdate", "plain.LateUpdate"], Take());
    }

    [Fact]
    public void BehavioursSwitchedOffAndOnRunInTheOrderTheyRejoinedWhateverHolesTheyLeave()
    {
        var recorders = Enumerable.Range(0, 12).Select(i => new GameObject($"r{i}").AddComponent<Recorder>()).ToArray();
        Runtime.Tick(0.02f);
        Take();
        var expected = recorders.Select(r => r.name).ToList();
        // Per frame, who switches off and then who switches back on: some frames leave a hole or two behind, others
        // leave a band that is a third holes, and some members go and come back within one frame.
        (int[] off, int[] on)[] frames =
        [
            ([3], []), ([], [3]), ([0, 5], [0]), ([1, 2, 4, 6], [5, 2]), ([7], [7, 1]), ([8, 9, 10, 11], [6, 4]), ([], [8, 11, 10, 9]),
        ];

        foreach (var (off, on) in frames)
        {
            foreach (var i in off)
            {
                recorders[i].enabled = false;
                expected.Remove(recorders[i].name);
            }
            foreach (var i in on)
            {
                recorders[i].enabled = true;
                expected.Add(recorders[i].name);
            }
            Runtime.Tick(0.02f);

            Assert.Equal(expected.Select(n => n + ".Update"), Take().Where(e => e.EndsWith(".Update", StringComparison.Ordinal)));
            Assert.Equal(expected.Count, Lifecycle.Updates.Count);
        }
    }

    [Fact]
    public void CallbacksRunByTheirPlaceInTheStageNotByWhenTheyWereAdded()
    {
        void Add(string name, int? order)
        {
            Action hook = () => Log.Add(name);
            hooks.Add((FrameStage.EndOfFrame, hook));
            if (order is { } place)
                Runtime.AddStage(FrameStage.EndOfFrame, place, hook);
            else
                Runtime.AddStage(FrameStage.EndOfFrame, hook);
        }
        Add("unplaced", null);
        Add("tweens", StageOrder.Tweens);
        Add("navigation", StageOrder.Navigation);
        Add("trees", StageOrder.BehaviorTrees);
        Add("navigation 2", StageOrder.Navigation);

        Runtime.Tick(0.02f);

        Assert.Equal(["navigation", "navigation 2", "trees", "tweens", "unplaced"], Take());
    }

    [Fact]
    public void EngineSystemsKeepTheirWrittenPlaceWhateverIsUsedFirst()
    {
        Engine.Toolkit.Tweening.Tweens.Value(0f, 1f, 1f, _ => Log.Add("tween"));
        Engine.Toolkit.BehaviorTrees.BehaviorManager.UpdateInterval = Engine.Toolkit.BehaviorTrees.UpdateIntervalType.EveryFrame;
        var tree = new GameObject("actor").AddComponent<Engine.Toolkit.BehaviorTrees.BehaviorTree>();
        tree.ExternalBehavior = new Engine.Toolkit.BehaviorTrees.ExternalBehavior(
            Engine.Toolkit.BehaviorTrees.TreeBuilder.Tree(Engine.Toolkit.BehaviorTrees.TreeBuilder.Leaf<LogTask>()));
        Runtime.Tick(0.02f);
        Take();

        Runtime.Tick(0.02f);

        Assert.Equal(["tree", "tween"], Take());
    }

    public sealed class LogTask : Engine.Toolkit.BehaviorTrees.ActionTask
    {
        public override Engine.Toolkit.BehaviorTrees.BehaviorStatus OnUpdate()
        {
            Recorder.Log.Add("tree");
            return Engine.Toolkit.BehaviorTrees.BehaviorStatus.Running;
        }
    }

    [Theory]
    [InlineData(1f, 0.05f, 2, 0.05f)]
    [InlineData(1f, 0.1f, 5, 0.1f)]
    [InlineData(1f, 1f, 16, 1f / 3f)]
    [InlineData(0f, 0.1f, 0, 0f)]
    [InlineData(0.5f, 0.08f, 2, 0.04f)]
    public void FixedStepsFollowScaledClampedTime(float timeScale, float delta, int steps, float deltaTime)
    {
        var fixedSteps = 0;
        Action count = () => fixedSteps++;
        hooks.Add((FrameStage.FixedPhysics, count));
        Runtime.AddStage(FrameStage.FixedPhysics, count);
        Time.timeScale = timeScale;

        Runtime.Tick(delta);

        Assert.Equal(steps, fixedSteps);
        Assert.Equal(deltaTime, Time.deltaTime, 5);
        Assert.Equal(delta, Time.unscaledDeltaTime, 5);
        Assert.Equal(delta, Time.realtimeSinceStartup, 5);
        Assert.Equal(1, Time.frameCount);
    }

    [Fact]
    public void FixedStepsCarryTheRemainderAndSeeTheFixedClock()
    {
        var seen = new List<(float delta, float time)>();
        Action record = () => seen.Add((Time.deltaTime, Time.time));
        hooks.Add((FrameStage.FixedPhysics, record));
        Runtime.AddStage(FrameStage.FixedPhysics, record);

        Ticks(3, 0.015f);

        Assert.Equal([(0.02f, 0.02f), (0.02f, 0.04f)], seen.Select(s => (MathF.Round(s.delta, 4), MathF.Round(s.time, 4))));
        Assert.Equal(0.015f, Time.deltaTime, 5);
    }

    [Fact]
    public void ARestartedClockReadsTheGivenTimeWithNoFixedStepPendingAndNeverGoesBack()
    {
        var fixedSteps = 0;
        Action count = () => fixedSteps++;
        hooks.Add((FrameStage.FixedPhysics, count));
        Runtime.AddStage(FrameStage.FixedPhysics, count);
        Ticks(1, 0.015f);

        Runtime.RestartClockAt(100);
        Ticks(1, 0.015f);

        // The 0.015 s carried before the restart is gone: a second 0.015 s frame would otherwise run a fixed step.
        Assert.Equal(0, fixedSteps);
        Assert.Equal(100.015f, Time.time, 3);
        Assert.Equal(100.015f, Time.realtimeSinceStartup, 3);
        Assert.Throws<ArgumentOutOfRangeException>(() => Runtime.RestartClockAt(50));
    }

    static void OnAnotherThread(Action action)
    {
        var thread = new Thread(() => action());
        thread.Start();
        thread.Join();
    }

    public sealed class Awaiter : Behaviour
    {
        public TaskCompletionSource done = new();
        public readonly List<(int thread, bool inFrame, int frame)> resumed = [];

        protected override async void Start()
        {
            await done.Task;
            resumed.Add((Environment.CurrentManagedThreadId, Runtime.InFrame, Time.frameCount));
        }
    }

    [Fact]
    public void AnAwaitInABehaviourResumesInsideTickOnTheMainThread()
    {
        var a = new GameObject("a").AddComponent<Awaiter>();
        Runtime.Tick(0.01f);

        OnAnotherThread(() => a.done.SetResult());
        Assert.Empty(a.resumed);

        Runtime.Tick(0.01f);
        Assert.Equal([(Environment.CurrentManagedThreadId, true, 2)], a.resumed);
    }

    [Fact]
    public void AnAwaitBegunBeforeAResetNeverResumesInTheNextRun()
    {
        var a = new GameObject("a").AddComponent<Awaiter>();
        Runtime.Tick(0.01f);

        Runtime.Reset();
        OnAnotherThread(() => a.done.SetResult());
        Runtime.Tick(0.01f);

        Assert.Empty(a.resumed);
    }

    [Fact]
    public void PostedWorkRunsInTheNextFrameBeforeUpdate()
    {
        var r = new GameObject("r").AddComponent<Recorder>();
        Runtime.Tick(0.01f);
        Take();
        var postedOnMain = false;

        OnAnotherThread(() => MainThread.Post(() =>
        {
            postedOnMain = MainThread.IsMainThread;
            Log.Add("posted");
        }));

        Assert.False(postedOnMain);
        Runtime.Tick(0.01f);
        Assert.True(postedOnMain);
        Assert.Equal(["posted", "r.Update", "r.LateUpdate"], Take());
        Assert.NotNull(r);
    }

    [Fact]
    public void AWaitForPostedWorkWakesForWorkAnotherThreadPostsAndSaysWhenNoneIsQueued()
    {
        Runtime.Tick(0.01f);
        Assert.False(MainThread.WaitForPosted(TimeSpan.Zero));

        var poster = new Thread(() => MainThread.Post(() => Log.Add("posted")));
        poster.Start();
        // The budget only bounds a lost wake-up; a posted reply ends the wait at once.
        Assert.True(MainThread.WaitForPosted(TimeSpan.FromSeconds(30)));
        poster.Join();
        Assert.True(MainThread.WaitForPosted(TimeSpan.Zero));

        Runtime.Tick(0.01f);
        Assert.Contains("posted", Log);
        Assert.False(MainThread.WaitForPosted(TimeSpan.Zero));
    }

    public class Touched : Behaviour
    {
        public readonly List<string> calls = [];

        void OnTouch(string by) => calls.Add("touch " + by);

        void OnPoke() => calls.Add("poke");
    }

    public sealed class Untouched : Behaviour
    {
    }

    [Fact]
    public void ModulesCanAddCallbacksFoundOncePerType()
    {
        var touch = new BehaviourCallback<string>("OnTouch");
        var pokeWithArgument = new BehaviourCallback<string>("OnPoke");
        var poke = new BehaviourCallback("OnPoke");
        var t = new GameObject("t").AddComponent<Touched>();
        var u = t.gameObject.AddComponent<Untouched>();

        Assert.True(touch.Invoke(t, "hand"));
        Assert.True(pokeWithArgument.Invoke(t, "ignored"));
        Assert.True(poke.Invoke(t));
        Assert.False(touch.Invoke(u, "hand"));
        Assert.True(touch.IsDeclaredBy(typeof(Touched)));
        Assert.False(poke.IsDeclaredBy(typeof(Untouched)));
        Assert.True(BehaviourCallbacks.Overrides(typeof(Touched), "OnTouch"));
        Assert.Equal(["touch hand", "poke", "poke"], t.calls);
    }

    public sealed class Pausable : Behaviour
    {
        public readonly List<string> calls = [];

        protected override void OnApplicationPause(bool pauseStatus) => calls.Add($"pause {pauseStatus}");

        protected override void OnApplicationQuit() => calls.Add("quit");
    }

    [Fact]
    public void ApplicationEventsReachLiveBehaviours()
    {
        var live = new GameObject("live").AddComponent<Pausable>();
        var off = new GameObject("off").AddComponent<Pausable>();
        off.enabled = false;

        Runtime.NotifyApplicationPause(true);
        Runtime.NotifyApplicationQuit();

        Assert.Equal(["pause True", "quit"], live.calls);
        Assert.Empty(off.calls);
    }
}
