using Engine.Rendering;

/// <summary>
/// A smoke or tear-gas bomb: smoke starts 3 s after it is taken from the pool, stops <see cref="Duration"/> seconds
/// after that hand-out, and the bomb goes back 6 s later, once the last smoke has drifted off.
/// </summary>
public class SmokeBomb : Behaviour
{
    const float SecondarySmokeTime = 2f;
    const float FadeOutTime = 6f;
    const float StartDelay = 3f;
    const string DustName = "TearGasSmoke";

    public ParticleSystem? particle;
    public float startSmoke = StartDelay;
    public float Duration;

    /// <summary>The dust cloud that stays with the bomb once the first smoke has run out.</summary>
    public GameObject? GO;

    public bool isTearGas;

    float secondarySmoke;
    float destroyDelay;
    float emissionOffDelay;

    protected override void OnEnable()
    {
        GO = null;
        startSmoke = StartDelay;
        secondarySmoke = 0f;
        destroyDelay = Duration;
        emissionOffDelay = 0f;
    }

    protected override void Start()
    {
        particle = FirstChildParticles();
        SetEmission(false);
        isTearGas = name.Contains("TearGas", StringComparison.Ordinal);
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        startSmoke = Lower(startSmoke, dt);
        var hadSecondary = secondarySmoke > 0f;
        secondarySmoke = Lower(secondarySmoke, dt);
        destroyDelay = Lower(destroyDelay, dt);
        emissionOffDelay = Lower(emissionOffDelay, dt);
        if (startSmoke < 0f && secondarySmoke == 0f)
        {
            SetEmission(true);
            secondarySmoke = SecondarySmokeTime;
        }
        if (hadSecondary && secondarySmoke <= 0f)
            TakeDust();
        if (GO.Exists())
            GO.transform.position = transform.position;
        if (destroyDelay < 0f && emissionOffDelay == 0f)
        {
            SetEmission(false);
            emissionOffDelay = FadeOutTime;
        }
        else if (emissionOffDelay < 0f)
        {
            if (GO.Exists())
                GO.SetActive(false);
            gameObject.SetActive(false);
        }
    }

    static float Lower(float timer, float dt) => timer > 0f ? timer - dt : timer;

    // The dust cloud comes from the misc pool when it holds one; without it the bomb smokes on alone.
    void TakeDust()
    {
        var dust = ResourceManager.SpawnMisc(DustName);
        if (dust is null)
            return;
        dust.SetParent(null, true);
        GO = dust.gameObject;
    }

    ParticleSystem? FirstChildParticles()
    {
        foreach (var system in GetComponentsInChildren<ParticleSystem>(true))
        {
            if (system.gameObject != gameObject)
                return system;
        }
        return null;
    }

    void SetEmission(bool on)
    {
        if (particle.Exists())
            particle.emission.enabled = on;
    }
}
