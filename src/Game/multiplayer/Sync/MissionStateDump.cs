/// <summary>
/// Writes <see cref="MissionStateText"/> to the log at every whole <see cref="PeriodSeconds"/> of the wall clock
/// while a co-op mission's sync object is in the scene, as "Mission state at SECONDS: ...". Programs on one machine
/// share that clock, so their lines of the same second describe the same moment. The play scripts turn it on.
/// </summary>
public sealed class MissionStateDump : Behaviour
{
    public const string Prefix = "Mission state at ";
    public const int PeriodSeconds = 2;

    static MissionStateDump? running;
    long lastTick;

    static MissionStateDump() => Runtime.ResetCallbacks += () => running = null;

    public static void TurnOn() => running ??= Create();

    public static void TurnOff()
    {
        if (running.Exists())
            Destroy(running.gameObject);
        running = null;
    }

    static MissionStateDump Create()
    {
        var holder = new GameObject(nameof(MissionStateDump));
        DontDestroyOnLoad(holder);
        return holder.AddComponent<MissionStateDump>();
    }

    protected override void Update()
    {
        #pragma warning disable RS0030 // Two programs log their state in the same wall-clock periods.
        var tick = DateTimeOffset.UtcNow.ToUnixTimeSeconds() / PeriodSeconds;
        #pragma warning restore RS0030
        if (tick == lastTick)
            return;
        lastTick = tick;
        if (SyncGameState.Instance is { } sync && sync.Exists() && sync.isActiveAndEnabled)
            Debug.Log(Prefix + tick * PeriodSeconds + ": " + MissionStateText.Write());
    }
}
