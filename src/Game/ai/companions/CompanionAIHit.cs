/// <summary>One hit collider of a companion: enemies' bullets hurt it by body part; the local player's only show a protected hit.</summary>
public class CompanionAIHit : Behaviour
{
    const string ProtectedHitParticle = "Particle_Hit_Enemy_Protected_01";

    public Enumerations.BodyParts BodyPart = Enumerations.BodyParts.Body;

    /// <summary>Damage factor of this part; set from the balancing table when the companion is tuned.</summary>
    public float DamageMultiply = 1f;

    [NonSerialized] public CompanionAi_Container? _companionContainer;

    protected override void Start() => _companionContainer = GetComponentInParent<CompanionAi_Container>();

    /// <summary>The weapons' "OnHit" message.</summary>
    public void OnHit(WeaponInterface.HitObjectInfo hitObjectInfo)
    {
        if (MissionManager.IntroInProgress || MissionManager.MissionEnded)
            return;
        if (!_companionContainer.Exists())
            _companionContainer = GetComponentInParent<CompanionAi_Container>();
        if (hitObjectInfo.WeaponOwner == Enumerations.WeaponOwner.Player)
        {
            SpawnHitParticles(hitObjectInfo.RaycastHit.point, ProtectedHitParticle);
            return;
        }
        var control = _companionContainer.Exists() ? _companionContainer.BaseControl : null;
        if (!control.Exists())
            return;
        control.ParticleInstantiate(hitObjectInfo.RaycastHit.point, hitObjectInfo.ShootRay.direction);
        control.BulletHit(hitObjectInfo.Damage * DamageMultiply, hitObjectInfo);
    }

    public void SpawnHitParticles(Vector3 position, string particleName)
    {
        if (ResourceManager.SpawnMisc(particleName) is not { } particle)
            return;
        particle.SetParent(transform);
        particle.position = position;
    }
}
