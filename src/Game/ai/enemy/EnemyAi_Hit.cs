/// <summary>One hit collider of an enemy: it knows its body part and turns a bullet's "OnHit" into health loss.</summary>
public class EnemyAi_Hit : Behaviour
{
    const string HitParticle = "Particle_Hit_Enemy_01";

    public Enumerations.BodyParts BodyPart = Enumerations.BodyParts.Body;

    /// <summary>Damage factor of this part; set from the enemy weights when the enemy is tuned.</summary>
    public float DamageMultiply = 1f;

    public EnemyAi_Container? Enemy;

    /// <summary>The weapons' "OnHit" message: the shot's damage times this part's factor, with a hit effect.</summary>
    public void OnHit(WeaponInterface.HitObjectInfo hit)
    {
        Enemy ??= GetComponentInParent<EnemyAi_Container>();
        var control = Enemy.Exists() ? Enemy.BaseControl : null;
        if (MissionManager.IntroInProgress || MissionManager.MissionEnded || !control.Exists() || control.IsDiedLocaly)
            return;
        var damage = hit.Damage * DamageMultiply;
        if (hit.Shooter.Exists() && hit.Shooter == ResourceManager.PlayerGameObject && ResourceManager.HUDAimCircle.Exists())
            ResourceManager.HUDAimCircle.ShowHitArrow();
        ParticleInstantiate(hit.RaycastHit.point, hit.ShootRay.direction);
        control.BulletHit(damage, hit, BodyPart);
    }

    // The blood puff only where the game camera sees it.
    void ParticleInstantiate(Vector3 position, Vector3 direction)
    {
        var camera = ResourceManager.GameCamera;
        if (!ResourceManager.IsGameCameraEnabled() || !MathHelper.IsPointVisible(camera, position)
            || ResourceManager.SpawnMisc(HitParticle) is not { } particle)
            return;
        particle.SetParent(Enemy!.transform);
        if (direction.LengthSquared() > 1e-10f)
            particle.rotation = Rotation.LookRotation(-direction);
        particle.position = position;
        foreach (var system in ResourceManager.GetParticlesFromCache(particle))
            system.Play();
    }
}
