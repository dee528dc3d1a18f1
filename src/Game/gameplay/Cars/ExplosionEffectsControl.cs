using Engine.Rendering;

/// <summary>Sets the car's roof smoking once its hood has been shot off.</summary>
public class ExplosionEffectsControl : Behaviour
{
    const string CrownName = "Crown";
    const string SmokeName = "Smoke_01";
    static readonly Vector3 SmokePlace = new(0f, 0.754f, 1.477f);

    [NonSerialized] Transform? _crown;
    [NonSerialized] ParticleSystem[] _smoke = [];

    protected override void Start() =>
        _crown = GetComponentsInChildren<Transform>(true).LastOrDefault(t => t != transform && t.name == CrownName);

    /// <summary>The hood's message "CrownFire": smoke from the misc pool rises from the roof.</summary>
    public void CrownFire()
    {
        if (!_crown.Exists() || ResourceManager.SpawnMisc(SmokeName) is not { } smoke)
            return;
        smoke.SetParent(_crown, false);
        smoke.localPosition = SmokePlace;
        _smoke = ResourceManager.GetParticlesFromCache(smoke);
        foreach (var particles in _smoke)
        {
            particles.gameObject.SetActive(true);
            particles.Play();
        }
    }

    /// <summary>No explosion comes from here.</summary>
    public void ExplodeEffect()
    {
    }

    protected override void OnDisable() => _smoke = [];

    protected override void OnDestroy() => _smoke = [];
}
