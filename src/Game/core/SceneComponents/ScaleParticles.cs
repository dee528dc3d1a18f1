using Engine.Rendering;

/// <summary>Scales the start sizes of the particle systems among its children with the object's local scale.</summary>
public class ScaleParticles : Behaviour
{
    readonly List<float> initialSizes = [];
    ParticleSystem[] _systems = [];

    /// <summary>Sets each system's start size to its recorded size times the length of the local scale vector.</summary>
    public void UpdateScale()
    {
        var scale = transform.localScale.Length();
        for (var i = 0; i < _systems.Length && i < initialSizes.Count; i++)
            _systems[i].main.startSize = initialSizes[i] * scale;
    }

    protected override void Awake()
    {
        _systems = GetComponentsInChildren<ParticleSystem>();
        foreach (var system in _systems)
            initialSizes.Add(system.main.startSize.constant);
    }
}
