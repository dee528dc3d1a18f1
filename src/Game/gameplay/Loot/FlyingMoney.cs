/*
 * Emits one particle from each particle system on or under the object per hit, giving each a new
 * random seed first.
 */
using Engine.Rendering;

/// <summary>Money that bursts out when shot.</summary>
public class FlyingMoney : Behaviour
{
    ParticleSystem[] _particle = [];

    protected override void Awake() => _particle = GetComponentsInChildren<ParticleSystem>(true);

    public void OnHit(WeaponInterface.HitObjectInfo hit)
    {
        foreach (var particles in _particle)
        {
            particles.randomSeed = (uint)GameRandom.Range(0, 150);
            particles.Emit(1);
        }
    }
}
