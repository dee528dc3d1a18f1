using System.Collections;

namespace Engine;

/// <summary>
/// The scripting base. The frame calls only the callbacks a type overrides (found once per type): Awake once when
/// the object is first active, OnEnable/OnDisable on every switch, Start before the first Update, OnDestroy last.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabledSelf = true;

    internal readonly CallbackSet callbacks;
    internal readonly int[] listSlots = [-1, -1, -1];
    internal bool awakened;
    internal bool started;
    internal bool startQueued;

    /// <summary>OnEnable has run and OnDisable not since: the behaviour takes part in the frame.</summary>
    internal bool live;

    internal List<Routine>? routines;

    protected Behaviour() => callbacks = BehaviourCallbacks.For(GetType());

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value)
                return;
            enabledSelf = value;
            if (!IsDestroyed)
                Lifecycle.RequestSync(gameObject);
        }
    }

    public bool isActiveAndEnabled => enabledSelf && gameObject.activeInHierarchy;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationPause(bool pauseStatus)
    {
    }

    protected virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    internal void CallAwake() => Awake();

    internal void CallOnEnable() => OnEnable();

    internal void CallStart() => Start();

    internal void CallUpdate() => Update();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallOnDisable() => OnDisable();

    internal void CallOnDestroy() => OnDestroy();

    internal void CallOnApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void CallOnApplicationFocus(bool focused) => OnApplicationFocus(focused);

    internal void CallOnApplicationQuit() => OnApplicationQuit();

    /// <summary>Runs the routine at once up to its first yield; it stops when the object is deactivated or this behaviour destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine) => RoutineScheduler.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.owner == this)
            routine.Stop();
    }

    /// <summary>Stops the running routine that was started with this enumerator.</summary>
    public void StopRoutine(IEnumerator? routine)
    {
        if (routine is null || routines is null)
            return;
        foreach (var running in routines)
            if (running.origin == routine)
            {
                running.Stop();
                return;
            }
    }

    public void StopAllRoutines() => RoutineScheduler.StopAll(this);

    /// <summary>Calls the named method (no parameters) after <paramref name="time"/> seconds of game time.</summary>
    public void Invoke(string methodName, float time) => DelayedCalls.Invoke(this, methodName, time, 0f);

    /// <summary>Calls the named method after <paramref name="time"/> seconds and then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float time, float repeatRate)
    {
        if (repeatRate <= 0f)
            Debug.LogError($"InvokeRepeating of {methodName} on {name}: the repeat rate must be above 0, not {repeatRate}.");
        else
            DelayedCalls.Invoke(this, methodName, time, repeatRate);
    }

    /// <summary>
    /// Looks up and binds the method <see cref="Invoke"/> will name, and readies one pending call of it, ahead of it: a
    /// pooled copy readied while the mission loads then makes nothing at its first delayed call in a fight.
    /// </summary>
    public void PrepareInvoke(string methodName) => DelayedCalls.Prepare(this, methodName);

    public void CancelInvoke() => DelayedCalls.Cancel(this, null);

    public void CancelInvoke(string methodName) => DelayedCalls.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => DelayedCalls.IsInvoking(this, methodName);
}
