namespace Engine.Tests.Objects;

/// <summary>Writes "object.Callback" to a shared log for every callback it gets.</summary>
public class Recorder : Behaviour
{
    public static readonly List<string> Log = [];

    /// <summary>Run inside Update, for tests that change the world mid-frame.</summary>
    public Action? onUpdate;

    protected void Write(string callback) => Log.Add($"{name}.{callback}");

    protected override void Awake() => Write("Awake");

    protected override void OnEnable() => Write("OnEnable");

    protected override void Start() => Write("Start");

    protected override void FixedUpdate() => Write("FixedUpdate");

    protected override void Update()
    {
        Write("Update");
        onUpdate?.Invoke();
    }

    protected override void LateUpdate() => Write("LateUpdate");

    protected override void OnDisable() => Write("OnDisable");

    protected override void OnDestroy() => Write("OnDestroy");
}
