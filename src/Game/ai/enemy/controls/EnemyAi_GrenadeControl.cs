using Engine.Animation;
using Engine.Toolkit.Pooling;

/// <summary>
/// Throws the enemy's flash-bang or gas grenade: one from the scene's pool is held in the hand while the throw plays
/// and launched at the release on a 30-degree arc; a grenade still held when the enemy dies is dropped.
/// </summary>
public class EnemyAi_GrenadeControl : Behaviour, IPoolPrepared
{
    public const float ThrowAngle = 30f;
    const float ShowGrenadeDelay = 1.2f;
    const float ResetThrowDelay = 1f;
    const float ColliderDelay = 0.3f;
    const float DropColliderDelay = 0.15f;
    const float Spin = 1000f;

    EnemyAi_Container? _enemy;
    public float currentSpeed;
    public float currentAngle;
    public float currentTimeOfFlight;
    int _hash_Throw;
    Vector3 _target;
    [NonSerialized] public Transform? Grenade;
    [NonSerialized] public Rigidbody? GrenadeRigidbody;
    [NonSerialized] public Collider? GrenadeCollider;
    bool _isThrowingInProgress;
    bool _throwCallsReady;

    protected override void Awake()
    {
        _enemy = GetComponent<EnemyAi_Container>();
        _hash_Throw = Animator.StringToHash("Throw");
        ReadyFirstThrow();
    }

    /// <summary>Readies a pooled copy's first throw while the mission loads, not at its first spawn in a fight.</summary>
    public void PrepareForPool()
    {
        _enemy ??= GetComponent<EnemyAi_Container>();
        ReadyFirstThrow();
    }

    // Room in the hand for the grenade and the throw's delayed calls bound, so the first throw makes nothing; an enemy
    // made outside a pool readies them at its Awake. The hand's room is made again then, as the gun may have joined it;
    // the calls are bound once, since each binding readies pending records of its own.
    void ReadyFirstThrow()
    {
        Hand.EnsureChildCapacity(Hand.childCount + 1);
        if (_throwCallsReady)
            return;
        _throwCallsReady = true;
        PrepareInvoke(nameof(ShowGrenade));
        PrepareInvoke(nameof(ResetThrow));
        PrepareInvoke(nameof(TurnOnCollider));
    }

    Animator? Anim => _enemy.Exists() && _enemy.Anim.Exists() ? _enemy.Anim : null;
    Transform Hand => _enemy.Exists() && _enemy.GrenadeFirePoint.Exists() ? _enemy.GrenadeFirePoint : transform;
    float Gravity => Physics.gravity.Length();

    /// <summary>Takes a grenade into the hand and starts the throw; false, with nothing taken, when the enemy has no grenade kind or the point is out of a 30-degree arc's reach.</summary>
    public bool StartThrowGrenade(Vector3 targetPosition)
    {
        if (!_enemy.Exists() || _enemy.GrenadeType == EnemyAIControl.GrenadeType.None)
            return false;
        if (LaunchSpeed(Hand.position, targetPosition) is null)
            return false;
        var grenade = EnemyGrenades.Spawn(_enemy.GrenadeType == EnemyAIControl.GrenadeType.FlashBang ? EnemyGrenades.FlashBang : EnemyGrenades.GasBomb);
        if (grenade is null)
            return false;
        Grenade = grenade;
        GrenadeRigidbody = grenade.GetComponent<Rigidbody>();
        GrenadeCollider = grenade.GetComponent<Collider>();
        grenade.SetParent(Hand, false);
        grenade.localRotation = Quaternion.Identity;
        grenade.localPosition = Vector3.Zero;
        grenade.localScale = Vector3.One;
        if (GrenadeRigidbody.Exists())
            GrenadeRigidbody.isKinematic = true;
        if (GrenadeCollider.Exists())
            GrenadeCollider.enabled = false;
        Anim?.SetBool(_hash_Throw, true);
        _target = targetPosition;
        _isThrowingInProgress = true;
        Invoke(nameof(ShowGrenade), ShowGrenadeDelay);
        return true;
    }

    // A direct call: a message would look the method up by name over every component of the grenade.
    public void ShowGrenade()
    {
        if (Grenade.Exists() && Grenade.gameObject.activeInHierarchy && Grenade.TryGetComponent<IEnemyGrenade>(out var grenade))
            grenade.ShowTrail();
    }

    /// <summary>The release, at the throw animation's event: the grenade flies off along the launcher's up axis.</summary>
    public void ThrowGrenade()
    {
        if (!Grenade.Exists() || Grenade.parent != Hand)
            return;
        if (!SetTargetWithAngle(_target, ThrowAngle))
        {
            DropGrenade();
            return;
        }
        if (_enemy!.GrenadeType == EnemyAIControl.GrenadeType.FlashBang)
            ObjectGuideControl.ShowGrenade(Grenade.gameObject);
        else
            ObjectGuideControl.ShowGasGrenade(Grenade.gameObject);
        var direction = _enemy.GrenadeDirection.Exists() ? _enemy.GrenadeDirection.up : Vector3.UnitY;
        Release(direction * currentSpeed, ColliderDelay);
    }

    /// <summary>A grenade still in the hand at death falls out upwards, spinning, and the shared grenade cooldown is freed.</summary>
    public void DropGrenade()
    {
        if (!Grenade.Exists() || Grenade.parent != Hand || Anim is { } anim && !anim.GetBool(_hash_Throw))
            return;
        Release(Vector3.UnitY, DropColliderDelay);
        if (ResourceManager.Tickets.Exists())
            ResourceManager.Tickets.ResetGrenadeTicket();
    }

    void Release(Vector3 velocity, float colliderDelay)
    {
        var grenade = Grenade!;
        grenade.SetParent(null, true);
        grenade.localScale = Vector3.One;
        grenade.rotation = Quaternion.Identity;
        grenade.position = Hand.position;
        if (GrenadeRigidbody.Exists())
        {
            GrenadeRigidbody.isKinematic = false;
            GrenadeRigidbody.velocity = velocity;
            GrenadeRigidbody.AddTorque(GameRandom.onUnitSphere * Spin);
        }
        Invoke(nameof(ResetThrow), ResetThrowDelay);
        Invoke(nameof(TurnOnCollider), colliderDelay);
        Anim?.SetBool(_hash_Throw, false);
    }

    /// <summary>Speed, launcher turn and flight time for a throw from the hand to the point; false when the elevation cannot reach it.</summary>
    public bool SetTargetWithAngle(Vector3 point, float angle)
    {
        currentAngle = angle;
        var hand = Hand.position;
        var planar = new Vector3(point.X - hand.X, 0f, point.Z - hand.Z);
        var height = hand.Y - point.Y;
        var radians = angle * MathF.PI / 180f;
        if (LaunchSpeed(planar.Length(), height, radians) is not { } speed)
            return false;
        currentSpeed = speed;
        SetTurret(planar, currentAngle);
        currentTimeOfFlight = ProjectileMath.TimeOfFlight(currentSpeed, radians, height, Gravity);
        return true;
    }

    public void SetTurret(Vector3 planarDirection, float turretAngle)
    {
        if (!_enemy.Exists() || !_enemy.GrenadeBase.Exists() || !_enemy.GrenadeDirection.Exists())
            return;
        if (planarDirection.LengthSquared() > 1e-10f)
            _enemy.GrenadeBase.rotation = Rotation.LookRotation(planarDirection) * Rotation.FromEuler(-90f, -90f, 0f);
        _enemy.GrenadeDirection.localRotation = Rotation.FromEuler(90f, 90f, 0f) * Rotation.AngleAxis(turretAngle, Vector3.UnitZ);
    }

    /// <summary>The five points of a 30-degree throw from the origin to the target; none when it cannot reach.</summary>
    public Vector3[]? CheckPath(Vector3 origin, Vector3 target)
    {
        currentAngle = ThrowAngle;
        var planar = new Vector3(target.X - origin.X, 0f, target.Z - origin.Z);
        if (LaunchSpeed(origin, target) is not { } speed || !_enemy.Exists() || !_enemy.ProjectileArc.Exists())
            return null;
        currentSpeed = speed;
        var direction = planar.LengthSquared() > 1e-10f ? Vector3.Normalize(planar) : transform.forward;
        return _enemy.ProjectileArc.UpdateArc(speed, planar.Length(), Gravity, ThrowAngle * MathF.PI / 180f, direction, true, origin);
    }

    float? LaunchSpeed(Vector3 from, Vector3 to) =>
        LaunchSpeed(new Vector2(to.X - from.X, to.Z - from.Z).Length(), from.Y - to.Y, ThrowAngle * MathF.PI / 180f);

    // Out of reach (distance × tan(angle) + drop not above 0) there is no speed, not a NaN; a throw at the feet needs none.
    float? LaunchSpeed(float distance, float height, float radians)
    {
        if (distance < 1e-5f)
            return 0f;
        if (distance * MathF.Tan(radians) + height <= 0f)
            return null;
        return ProjectileMath.LaunchSpeed(distance, height, Gravity, radians);
    }

    public void TurnOnCollider()
    {
        if (GrenadeCollider.Exists())
            GrenadeCollider.enabled = true;
    }

    public void ResetThrow() => _isThrowingInProgress = false;

    public bool IsThrowingGrenade() => _isThrowingInProgress;
}
