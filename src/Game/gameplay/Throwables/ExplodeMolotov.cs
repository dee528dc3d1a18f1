using Engine.Audio;
using Engine.Rendering;

/// <summary>A thrown molotov: it bursts into fire at every contact and burns on for 20 s after the last one.</summary>
public class ExplodeMolotov : Behaviour
{
    const float BurnTime = 20f;
    const float Lift = 0.1f;
    const int SeedCount = 150;

    public ParticleSystem? BreakBottle;
    public ParticleSystem? ExplosionParticles;
    public ParticleSystem? FireAfterExplosionParticles;

    /// <summary>The burning rag.</summary>
    public ParticleSystem? FireParticle;

    /// <summary>The bottle's own renderers, hidden once it bursts.</summary>
    public Renderer[] ChildrenRenderers = [];

    public AudioClip? FireCrackling;

    Rigidbody? body;
    AudioSource? audioSource;
    bool destroying;
    float destroyDelay = BurnTime;
    bool cracklingStarted;

    // Cached before the first enable so that the pool's first hand-out finds the body.
    protected override void Awake()
    {
        body = GetComponent<Rigidbody>();
        audioSource = GetComponent<AudioSource>();
    }

    protected override void OnEnable()
    {
        destroyDelay = BurnTime;
        SetBottleShown(true);
        if (body.Exists())
            body.isKinematic = false;
    }

    protected override void OnDisable() => destroying = false;

    void OnCollisionEnter(Collision collision)
    {
        Explode();
        Replay(BreakBottle);
        destroying = true;
        destroyDelay = BurnTime;
    }

    /// <summary>A random side: −1 for just over half of the draws (0 to 500 of 0 to 999), else +1.</summary>
    public static int GetSign() => GameRandom.Range(0, 1000) < 501 ? -1 : 1;

    /// <summary>The bottle bursts where it is: it stops, stands upright, the rag goes out and the fire starts.</summary>
    public void Explode()
    {
        if (body.Exists())
        {
            body.velocity = Vector3.Zero;
            body.isKinematic = true;
        }
        transform.eulerAngles = Vector3.Zero;
        transform.position += new Vector3(0f, Lift, 0f);
        if (FireParticle.Exists())
            FireParticle.Stop(true);
        Replay(ExplosionParticles);
        Replay(FireAfterExplosionParticles);
        SetBottleShown(false);
    }

    protected override void Update()
    {
        if (destroying)
        {
            destroyDelay -= Time.deltaTime;
            if (destroyDelay < 0f)
            {
                gameObject.SetActive(false);
                return;
            }
        }
        if (!destroying || cracklingStarted || !audioSource.Exists() || audioSource.isPlaying)
            return;
        audioSource.clip = FireCrackling;
        audioSource.loop = true;
        audioSource.Play();
        cracklingStarted = true;
    }

    // Each burst looks a little different: a fresh seed, started again from its beginning.
    static void Replay(ParticleSystem? system)
    {
        if (!system.Exists())
            return;
        system.randomSeed = (uint)GameRandom.Range(0, SeedCount);
        system.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        system.Play(true);
    }

    void SetBottleShown(bool shown)
    {
        foreach (var renderer in ChildrenRenderers)
        {
            if (renderer.Exists())
                renderer.enabled = shown;
        }
    }
}
