using Engine.Rendering;

/// <summary>The menu's particle effects: every system below a control is registered and played or stopped together.</summary>
public class ParticleControl : Behaviour
{
    static readonly List<ParticleSystem> Registered = [];

    static ParticleControl() => Runtime.ResetCallbacks += Registered.Clear;

    protected override void Awake() => Registered.AddRange(GetComponentsInChildren<ParticleSystem>(true));

    protected override void OnDestroy() => Registered.RemoveAll(system => !system.Exists() || system.transform.IsChildOf(transform));

    public static void Show()
    {
        foreach (var system in Registered)
            if (system.Exists() && !system.isPlaying)
                system.Play();
    }

    public static void Hide()
    {
        foreach (var system in Registered)
            if (system.Exists() && system.isPlaying)
                system.Stop();
    }
}
