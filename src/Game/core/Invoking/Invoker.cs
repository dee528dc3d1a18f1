/// <summary>
/// Calls a function after a number of real seconds, so delayed calls go on while the game is paused or slowed.
/// One instance per scene: its calls are dropped when the scene unloads.
/// </summary>
public class Invoker : Behaviour
{
    /// <summary>One scheduled call: what to call and when, on the real-time clock.</summary>
    public readonly record struct InvokableItem
    {
        public readonly Invokable? func;
        public readonly float executeAtTime;

        public InvokableItem(Invokable? func, float delay)
        {
            this.func = func;
            // Before the first frame has moved any clock the due time is the delay itself; a game clock held at 0 by
            // time scale 0 is not that moment, so the unscaled clock decides too.
            executeAtTime = Time.time == 0f && Time.unscaledTime == 0f ? delay : Time.realtimeSinceStartup + delay;
        }
    }

    static Invoker? _instance;

    static Invoker() => Runtime.ResetCallbacks += () => _instance = null;

    float fRealTimeLastFrame;
    float fRealDeltaTime;
    readonly List<InvokableItem> invokeList = [];
    readonly List<InvokableItem> invokeListPendingAddition = [];

    // The walk goes over a copy, so a call that cancels others cannot disturb it.
    readonly List<InvokableItem> invokeListWalk = [];

    // How many of the pending calls were added in pendingFrame: those become active only from the next frame on.
    int pendingFrame = -1;
    int pendingAddedInFrame;

    /// <summary>Whether the shared invoker exists, without making one.</summary>
    public static bool Exists => _instance.Exists() && _instance.gameObject.Exists();

    public static Invoker Instance
    {
        get
        {
            if (!_instance.Exists() || !_instance.gameObject.Exists())
                _instance = new GameObject(nameof(Invoker)).AddComponent<Invoker>();
            return _instance;
        }
    }

    /// <summary>Schedules one call of <paramref name="func"/>; it runs in a later frame, never at once, even with no delay.</summary>
    public static void InvokeDelayed(Invokable? func, float delay) => Instance.AddPending(new InvokableItem(func, delay));

    /// <summary>Removes the first active call of <paramref name="func"/>; calls scheduled this frame are not active yet.</summary>
    public void CancelInvoke(Invokable? func)
    {
        var index = invokeList.FindIndex(item => item.func == func);
        if (index >= 0)
            invokeList.RemoveAt(index);
    }

    public void CancleAllInvokes()
    {
        invokeList.Clear();
        invokeListPendingAddition.Clear();
        pendingAddedInFrame = 0;
    }

    /// <summary>Real seconds between the last two frames.</summary>
    public float RealDeltaTime() => fRealDeltaTime;

    protected override void Awake() => fRealTimeLastFrame = Time.realtimeSinceStartup;

    protected override void Update()
    {
        var now = Time.realtimeSinceStartup;
        fRealDeltaTime = now - fRealTimeLastFrame;
        fRealTimeLastFrame = now;
        ActivatePending();
        invokeListWalk.Clear();
        invokeListWalk.AddRange(invokeList);
        foreach (var item in invokeListWalk)
        {
            // A call cancelled by an earlier one in this walk is no longer in the list and does not run.
            if (Time.realtimeSinceStartup >= item.executeAtTime && invokeList.Remove(item))
                item.func?.Invoke();
        }
        invokeListWalk.Clear();
    }

    protected override void OnDestroy() => CancleAllInvokes();

    void AddPending(InvokableItem item)
    {
        if (pendingFrame != Time.frameCount)
        {
            pendingFrame = Time.frameCount;
            pendingAddedInFrame = 0;
        }
        invokeListPendingAddition.Add(item);
        pendingAddedInFrame++;
    }

    void ActivatePending()
    {
        var ready = invokeListPendingAddition.Count - (pendingFrame == Time.frameCount ? pendingAddedInFrame : 0);
        if (ready <= 0)
            return;
        for (var i = 0; i < ready; i++)
            invokeList.Add(invokeListPendingAddition[i]);
        invokeListPendingAddition.RemoveRange(0, ready);
    }
}
