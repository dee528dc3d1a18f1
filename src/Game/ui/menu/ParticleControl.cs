using Engine.Rendering;

/// <summary>The menu's background particle systems, started and stopped with the screens the router opens.</summary>
public class ParticleControl : Behaviour
{
    static ParticleSystem[] _particlesInMenu = [];

    static ParticleControl() => Runtime.ResetCallbacks += () => _particlesInMenu = [];

    // With several controls the last one created wins, as the router knows only one set.
    protected override void Awake() => _particlesInMenu = GetComponentsInChildren<ParticleSystem>();

    public static void Show()
    {
        foreach (var system in _particlesInMenu)
            if (system.Exists() && !system.isPlaying)
                system.Play();
    }

    public static void Hide()
    {
        foreach (var system in _particlesInMenu)
            if (system.Exists() && system.isPlaying)
                system.Stop();
    }
}
