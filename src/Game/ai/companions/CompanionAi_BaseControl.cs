/*
 * Keeps the health that CompanionAIHit and explosions lower, and ends the companion's life when it
 * runs out. Lethal damage goes through Die, which stops the shooting, takes the companion off the
 * shared list, leaves a ragdoll and switches the object off. ResetHealth must run after the tuning
 * is loaded, because it copies the maximum from the container's parameters; the container calls it
 * at the end of its own set-up, and Start calls it again. IsInDanger and ShouldStop only read
 * state.
 */
using Engine.Toolkit.AudioItems;
using Engine.Rendering;
using Engine.InputSystem;

/// <summary>A companion's health: bullets and explosions lower it, death leaves a ragdoll; also the danger tests its tasks use.</summary>
public class CompanionAi_BaseControl : Behaviour
{
    const string DamageSound = "EnemyDamage";
    const string PainSound = "HitEnemyGeneralPain";
    const string HitParticle = "Particle_Hit_Enemy_01";
    const string PlayerName = "Player";
    const int PainChancePercent = 30;
    const float DeveloperKillDamage = 50f;
    const float PlayerTooCloseDistance = 1f;
    const int ExposedCoverScore = 5;
    const float EnemyTooCloseDistance = 2f;

    [NonSerialized] public CompanionAi_Container? _companion;
    /// <summary>
    /// Stays at -1 until ResetHealth has found the container.
    /// </summary>
    public float _health = -1f;
    public float _startingHealth;

    /// <summary>A bar the scene may give; the companion leaves it alone.</summary>
    public HUDHealthbarEnemy? _healthBar;

    public GameObject? _healthBarGO;
    [NonSerialized] public ParticleSystem[] _particles = [];

    protected override void Start() => ResetHealth();

    /// <summary>Full health: the companion's loaded maximum.</summary>
    public void ResetHealth()
    {
        // Looked up here and not just in Start, because the container calls this from its Awake,
        // before Start has run.
        _companion = GetComponent<CompanionAi_Container>();
        if (_companion.Exists())
            _health = _startingHealth = _companion.Parameters.Basic.Health;
    }

    protected override void Update()
    {
        if (CustomInput.GetKeyDown(KeyCode.Alpha5))
            DeveloperKill();
    }

    void DeveloperKill()
    {
        var colliders = GetComponentsInChildren<Collider>();
        // The upper bound is exclusive, so the index stays inside the array; with no colliders the
        // ragdoll gets no struck part.
        var collider = colliders.Length > 0 ? colliders[GameRandom.Range(0, colliders.Length)] : null;
        Die(collider, DeveloperKillDamage, new Vector3(-1f, 0f, 0f), false);
    }

    public float GetCurrentHealth() => _health;

    public float GetStartingHealth() => _startingHealth;

    /// <summary>A bullet that leaves exactly 0 health does not kill; the next one does.</summary>
    public void BulletHit(float damage, WeaponInterface.HitObjectInfo hitObjectInfo)
    {
        if (MissionManager.IntroInProgress || MissionManager.MissionEnded)
            return;
        // CompanionAIHit already turns away shots by weapon owner; this test goes by the shooter's
        // object name and also covers direct callers.
        if (hitObjectInfo.Shooter.Exists() && hitObjectInfo.Shooter.name == PlayerName)
            return;
        _health -= damage;
        if (_health < 0f)
        {
            _health = 0f;
            // Health loses the damage already scaled by body part, but the ragdoll gets the
            // weapon's unscaled figure. With 20 health, a hit of 15 on a part with factor 2 takes
            // 30 and kills, and Die receives 15.
            Die(hitObjectInfo.RaycastHit.collider, hitObjectInfo.Damage, hitObjectInfo.ShootRay.direction, false);
            return;
        }
        AudioController.PlayPooled(DamageSound, transform.position);
        PlayPainSound();
    }

    /// <summary>Explosion damage; true when it killed the companion (exactly 0 health kills).</summary>
    public bool TakeDamageExplosion(GameObject explosion, float dmg)
    {
        if (MissionManager.IntroInProgress || MissionManager.MissionEnded)
            return false;
        _health -= dmg;
        if (_health > 0f)
            return false;
        _health = 0f;
        // Points from the blast to the companion, so the ragdoll is thrown outward. At the very
        // centre there is no direction and zero is passed.
        var away = transform.position - explosion.transform.position;
        var direction = away.Length() > 1e-5f ? Vector3.Normalize(away) : Vector3.Zero;
        Die(GetComponentInChildren<Collider>(), dmg, direction, false);
        return true;
    }

    public void Die(Collider? hitObjectCollider, float damage, Vector3 directionOfForce, bool explosion)
    {
        // Lets a death that comes before ResetHealth still find its container.
        _companion ??= GetComponent<CompanionAi_Container>();
        if (!_companion.Exists())
            return;
        _companion.ShootControl?.StopShoot();
        // The object is only switched off below, not destroyed, so it has to leave the list
        // explicitly; CivlianSomeoneNear, among others, walks that list.
        ResourceManager.AllCompanionsAiNew.Remove(_companion);
        SpawnRagdoll(hitObjectCollider.Exists() ? hitObjectCollider.gameObject.name : null, damage, directionOfForce);
        ObjectGuideControl.HideCompanionDanger(gameObject);
        gameObject.SetActive(false);
    }

    void SpawnRagdoll(string? colliderName, float damage, Vector3 direction)
    {
        var pool = ResourceManager.Pool_RagDolls;
        var ragdoll = _companion!.RagDoll;
        // Spawning is the last test, so nothing leaves the pool unless the name is set and the
        // pool knows it. If any test fails, the companion disappears without a body.
        if (ragdoll.Length == 0 || !pool.Exists() || !pool.ContainsPrefabPool(ragdoll) || pool.Spawn(ragdoll) is not { } spawned)
            return;
        if (spawned.TryGetComponent<EnemyRagDoll>(out var body))
            body.InitalizeRagdoll(gameObject, colliderName, damage, direction);
    }

    /// <summary>30 of the 99 equally likely draws play the pain cry.</summary>
    public void PlayPainSound()
    {
        if (GameRandom.Range(1, 100) <= PainChancePercent)
            AudioController.PlayPooled(PainSound, transform.position);
    }

    /// <summary>The blood puff, only where the game camera sees it.</summary>
    public void ParticleInstantiate(Vector3 position, Vector3 direction)
    {
        // The particle is requested last, so an unseen hit takes none.
        if (!ResourceManager.IsGameCameraEnabled() || !MathHelper.IsPointVisible(ResourceManager.GameCamera, position)
            || ResourceManager.SpawnMisc(HitParticle) is not { } particle)
            return;
        particle.SetParent(transform);
        // The puff faces back along the bullet's path. A zero direction has no look rotation, so
        // the particle keeps the one it has.
        if (direction.LengthSquared() > 1e-10f)
            particle.rotation = Rotation.LookRotation(-direction);
        // World position, set after parenting: the puff starts at the hit point and then moves
        // with the companion.
        particle.position = position;
        _particles = ResourceManager.GetParticlesFromCache(particle);
        foreach (var system in _particles)
            system.Play();
    }

    /// <summary>Too close to the player, hiding at an exposed point, or an enemy within 2 m.</summary>
    public bool IsInDanger()
    {
        if (!_companion.Exists())
            return false;
        var player = ResourceManager.PlayerGameObject;
        if (player.Exists() && Vector3.Distance(transform.position, player.transform.position) < PlayerTooCloseDistance)
            return true;
        // The tests run from cheap to costly: one distance, one score, then a walk over the
        // targets in range.
        if (ShouldStop())
            return true;
        foreach (var enemy in _companion.SensoryData.TargetsInRange)
        {
            if (enemy.Exists() && Vector3.Distance(transform.position, enemy.position) < EnemyTooCloseDistance)
                return true;
        }
        return false;
    }

    /// <summary>The hiding point has turned exposed to the enemies.</summary>
    public bool ShouldStop() =>
        _companion.Exists() && _companion.SensoryData.CurrentNodeHidding is { IsGoodForCompanion: > ExposedCoverScore };
}
