using Engine.Rendering;

/// <summary>Keeps the particle system of a hit effect at hand; its side particles play no part.</summary>
public class DetectParticleCollision : Behaviour
{
    public ParticleSystem? SideParticle;
    public List<ParticleSystem> SideParticles = [];

    ParticleSystem? system;
    bool ready;

    public ParticleSystem? System => system;

    protected override void Awake()
    {
        system = GetComponent<ParticleSystem>();
        ready = true;
    }

    public bool Ready => ready;
}
