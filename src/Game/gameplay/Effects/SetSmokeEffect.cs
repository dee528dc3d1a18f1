using Engine.Rendering;

/// <summary>A smoke effect that restarts its particles once and then stays at the scene's fire-trail start point.</summary>
public class SetSmokeEffect : Behaviour
{
    const string FireTrailStartName = "FireTrailStart";

    ParticleSystem[] _particleSystems = [];
    GameObject? _fireTrailStart;

    protected override void Start()
    {
        _fireTrailStart = GameObject.Find(FireTrailStartName);
        // Taken once: the effect's particle systems do not change while it lives.
        _particleSystems = GetComponentsInChildren<ParticleSystem>(true);
        foreach (var particles in _particleSystems)
        {
            particles.gameObject.SetActive(false);
            particles.gameObject.SetActive(true);
        }
    }

    protected override void Update()
    {
        if (_fireTrailStart.Exists())
            transform.position = _fireTrailStart.transform.position;
    }
}
