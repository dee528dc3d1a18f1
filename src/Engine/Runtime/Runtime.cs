using Engine.SceneManagement;

namespace Engine;

/// <summary>
/// The frame loop. A host (the window, a test, a benchmark) calls Tick once per frame: input, fixed steps,
/// Update, routines, delayed calls, animation, LateUpdate, rendering, end of frame.
/// </summary>
public static class Runtime
{
    static readonly (int Order, Action Callback)[][] Stages = [.. Enumerable.Repeat(Array.Empty<(int, Action)>(), Enum.GetValues<FrameStage>().Length)];
    static double fixedAccumulator;

    /// <summary>Raised by Reset after every object is gone, for engine modules to clear their static state.</summary>
    public static event Action? ResetCallbacks;

    /// <summary>True while Tick runs a frame.</summary>
    internal static bool InFrame { get; private set; }

    /// <summary>Adds a callback the frame calls at that stage after the engine's own systems, after those added before it. Kept across Reset.</summary>
    public static void AddStage(FrameStage stage, Action callback) => AddStage(stage, StageOrder.Unplaced, callback);

    /// <summary>Adds a callback at its fixed place in the stage (see <see cref="StageOrder"/>); equal places keep the order added. Kept across Reset.</summary>
    public static void AddStage(FrameStage stage, int order, Action callback)
    {
        var callbacks = Stages[(int)stage];
        var at = callbacks.Length;
        while (at > 0 && callbacks[at - 1].Order > order)
            at--;
        Stages[(int)stage] = [.. callbacks[..at], (order, callback), .. callbacks[at..]];
    }

    /// <summary>What runs in the stage, in order, as the type and method of each callback.</summary>
    internal static IEnumerable<string> StageMembers(FrameStage stage) =>
        Stages[(int)stage].Select(c => $"{c.Callback.Method.DeclaringType?.Name}.{c.Callback.Method.Name}");

    public static void RemoveStage(FrameStage stage, Action callback)
    {
        var callbacks = Stages[(int)stage];
        var index = Array.FindIndex(callbacks, c => c.Callback == callback);
        if (index >= 0)
            Stages[(int)stage] = [.. callbacks[..index], .. callbacks[(index + 1)..]];
    }

    /// <summary>Runs one whole frame; real time advances by <paramref name="deltaTime"/>, game time by it clamped and scaled.</summary>
    public static void Tick(float deltaTime)
    {
        if (InFrame)
        {
            Debug.LogError("Runtime.Tick was called from inside a frame; the call is ignored.");
            return;
        }
        if (!(deltaTime >= 0f) || float.IsInfinity(deltaTime))
        {
            Debug.LogError($"Runtime.Tick needs a finite delta of 0 or more, not {deltaTime}; 0 is used.");
            deltaTime = 0f;
        }
        var previousContext = SynchronizationContext.Current;
        MainThread.BindToCurrentThread();
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        InFrame = true;
        try
        {
            RunFrame(deltaTime);
        }
        finally
        {
            InFrame = false;
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    static void RunFrame(float unscaledDelta)
    {
        AdvanceClock(unscaledDelta);
        RunStage(FrameStage.Input);
        Lifecycle.FlushStarts();
        RunFixedSteps();
        MainThread.Drain();
        Lifecycle.FlushStarts();
        Lifecycle.Updates.Run(new UpdateInvoker());
        RoutineScheduler.Run(RoutineStage.AfterUpdate);
        DelayedCalls.Run();
        RunStage(FrameStage.PostUpdate);
        RunStage(FrameStage.Animation);
        Lifecycle.LateUpdates.Run(new LateUpdateInvoker());
        RunStage(FrameStage.PreRender);
        RunStage(FrameStage.Render);
        RoutineScheduler.Run(RoutineStage.EndOfFrame);
        RunStage(FrameStage.EndOfFrame);
        Lifecycle.ProcessDestroyQueue();
        SceneManager.ProcessOperations();
    }

    static void AdvanceClock(float unscaledDelta)
    {
        Time.frameCount++;
        Time.unscaledDeltaTime = unscaledDelta;
        Time.unscaledTimeExact += unscaledDelta;
        Time.realtimeExact += unscaledDelta;
        var delta = Math.Min(unscaledDelta, Time.maximumDeltaTime) * Time.timeScale;
        Time.frameDeltaTime = delta;
        Time.timeExact += delta;
        Time.smoothDeltaTime = Time.frameCount == 1 ? delta : Time.smoothDeltaTime + (delta - Time.smoothDeltaTime) * 0.2f;
        fixedAccumulator += delta;
    }

    static void RunFixedSteps()
    {
        var step = Time.fixedDeltaTime;
        while (fixedAccumulator + Time.DueTolerance >= step)
        {
            fixedAccumulator -= step;
            Time.fixedTimeExact += step;
            Time.inFixedTimeStep = true;
            try
            {
                Lifecycle.FixedUpdates.Run(new FixedUpdateInvoker());
                RunStage(FrameStage.FixedPhysics);
                RoutineScheduler.Run(RoutineStage.FixedStep);
            }
            finally
            {
                Time.inFixedTimeStep = false;
            }
        }
    }

    static void RunStage(FrameStage stage)
    {
        foreach (var (_, callback) in Stages[(int)stage])
        {
            try
            {
                callback();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    /// <summary>
    /// Destroys every scene and object (their OnDisable and OnDestroy run), then clears time, tags, layers, the scene
    /// list, routines, delayed calls and posted work, reseeds <see cref="GameRandom"/> with its fixed seed, and raises
    /// ResetCallbacks. Stage callbacks stay.
    /// </summary>
    public static void Reset()
    {
        SceneManager.Reset();
        Lifecycle.Reset();
        RoutineScheduler.Reset();
        DelayedCalls.Reset();
        MainThread.Clear();
        MainThread.BindToCurrentThread();
        Time.Reset();
        Tags.Reset();
        LayerMask.Reset();
        GameRandom.InitState(GameRandom.ResetSeed);
        fixedAccumulator = 0;
        if (ResetCallbacks is null)
            return;
        foreach (var callback in ResetCallbacks.GetInvocationList())
        {
            try
            {
                ((Action)callback)();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    /// <summary>
    /// Moves every clock forward to <paramref name="seconds"/> with no fixed step pending, as if the program had paused
    /// until then: replays that start a scene at the same time round their float timers the same way.
    /// </summary>
    public static void RestartClockAt(double seconds)
    {
        if (seconds < Time.timeExact || seconds < Time.unscaledTimeExact || seconds < Time.realtimeExact)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "The clock only moves forward.");
        Time.timeExact = Time.fixedTimeExact = Time.unscaledTimeExact = Time.realtimeExact = seconds;
        fixedAccumulator = 0;
    }

    /// <summary>Calls OnApplicationPause on every live behaviour that overrides it.</summary>
    public static void NotifyApplicationPause(bool paused) => ForEachLive(b => b.callbacks.applicationPause, b => b.CallOnApplicationPause(paused));

    /// <summary>Calls OnApplicationFocus on every live behaviour that overrides it.</summary>
    public static void NotifyApplicationFocus(bool focused) => ForEachLive(b => b.callbacks.applicationFocus, b => b.CallOnApplicationFocus(focused));

    /// <summary>Calls OnApplicationQuit on every live behaviour that overrides it.</summary>
    public static void NotifyApplicationQuit() => ForEachLive(static b => b.callbacks.applicationQuit, static b => b.CallOnApplicationQuit());

    static void ForEachLive(Func<Behaviour, bool> overrides, Action<Behaviour> call)
    {
        foreach (var behaviour in EngineObject.FindObjectsOfType<Behaviour>())
        {
            if (!behaviour.live || !overrides(behaviour))
                continue;
            try
            {
                call(behaviour);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }
}
