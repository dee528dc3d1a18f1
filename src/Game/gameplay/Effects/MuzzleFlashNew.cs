using Engine.Rendering;

/// <summary>A particle muzzle flash: its particles play on its first frame and on every spawn from a pool.</summary>
public class MuzzleFlashNew : Behaviour
{
    public ParticleSystem[] ParticleSystems = [];

    protected override void Awake() => ParticleSystems = GetComponentsInChildren<ParticleSystem>(true);

    protected override void Start() => EnableMuzzleFlash();

    public void OnSpawned() => EnableMuzzleFlash();

    public void EnableMuzzleFlash()
    {
        foreach (var particles in ParticleSystems)
            particles.Play();
    }
}
