/*
 * Picks the child system with the longest duration on Awake, then polls that one every half second
 * and deactivates the object when it is no longer alive.
 */
using Engine.Rendering;

/// <summary>Deactivates its object once its longest particle system has no live particles left.</summary>
public class TurnOffParticles : Behaviour
{
    const float CheckInterval = 0.5f;

    ParticleSystem[] _particles = [];
    ParticleSystem? _currentParticleToCheck;
    float _checkInterval;

    protected override void Awake()
    {
        _particles = GetComponentsInChildren<ParticleSystem>();
        foreach (var system in _particles)
        {
            // The strict comparison keeps the first of equally long systems; without any system
            // the field stays null and Update never deactivates the object.
            if (_currentParticleToCheck is null || system.main.duration > _currentParticleToCheck.main.duration)
                _currentParticleToCheck = system;
        }
    }

    /// <summary>
    /// Each enabling starts a full interval, so time left over from an earlier use is not carried
    /// on.
    /// </summary>
    protected override void OnEnable() => _checkInterval = CheckInterval;

    protected override void Update()
    {
        _checkInterval -= Time.deltaTime;
        if (_checkInterval >= 0f)
            return;
        if (_currentParticleToCheck.Exists() && !_currentParticleToCheck.IsAlive())
            gameObject.SetActive(false);
        _checkInterval = CheckInterval;
    }
}
