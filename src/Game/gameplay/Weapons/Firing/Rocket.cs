using Engine.Rendering;

/// <summary>
/// The rocket of a rocket launcher: it sits in the launcher's magazine until fired, then flies straight toward a
/// point beyond the aim point and bursts on the first surface its nose meets, or turns off after 5 s of flight.
/// </summary>
public class Rocket : Behaviour
{
    const float Speed = 40f;
    const float LifeTime = 5f;
    const float ContactRay = 50f;
    const float ContactDistance = 0.8f;
    const float TargetBeyondAim = 5f;
    const int TrailSeeds = 150;

    // Every layer but 9, 17, 18, 19 and 23: other rockets, effects, pass-through volumes and the player.
    public LayerMask MaskToIgnore = ~((1 << 9) | (1 << 17) | (1 << 18) | (1 << 19) | (1 << 23));

    public ParticleSystem? Trail;

    /// <summary>The burst on contact; a rocket without one hits nothing but the surface.</summary>
    public ProjectileExplosion Explosion = new();

    /// <summary>The launcher it belongs to, so its contact silences its own launcher and no other.</summary>
    public RocketLauncher? Launcher;

    Vector3 _target;
    bool _fired;
    Vector3 _startPos;
    float _speed = Speed;
    float _lifeTime = LifeTime;

    public bool Fired => _fired;

    protected override void Awake()
    {
        var first = transform.childCount > 0 ? transform.GetChild(0) : null;
        Trail = first.Exists() ? first.GetComponent<ParticleSystem>() : null;
        TakeStart();
    }

    protected override void OnEnable() => TakeStart();

    void TakeStart()
    {
        _startPos = transform.localPosition;
        _speed = Speed;
    }

    /// <summary>Leaves the launcher toward a point five aim-distances beyond the aim point.</summary>
    public void FireRocket(GameObject? crosshair)
    {
        ResourceManager.ShootOutStarted = true;
        // It leaves from where and the way the launcher's shots are reckoned, not as the hands draw the tube.
        if (Launcher.Exists())
            transform.SetPositionAndRotation(Launcher.Reckoned(transform.position), Launcher.Reckoned(transform.rotation));
        var aim = crosshair.Exists() ? crosshair.transform.position : transform.position + transform.forward * ContactRay;
        _target = aim + TargetBeyondAim * (aim - transform.position);
        transform.SetParent(null, true);
        _fired = true;
        ActivateEffect();
    }

    public void ActivateEffect()
    {
        if (!Trail.Exists())
            return;
        Trail.randomSeed = (uint)GameRandom.Range(0, TrailSeeds);
        ParticleRestart.Restart(Trail, true);
    }

    /// <summary>Back under the launcher at its place in the magazine.</summary>
    public void ResetPosition()
    {
        if (!Launcher.Exists())
            return;
        transform.SetParent(Launcher.transform, false);
        transform.localPosition = _startPos;
        transform.localEulerAngles = Vector3.Zero;
    }

    protected override void FixedUpdate()
    {
        if (!_fired)
            return;
        var step = Time.fixedDeltaTime;
        transform.position = VectorExt.MoveTowards(transform.position, _target, _speed * step);
        if (_target != transform.position)
            transform.rotation = Rotation.LookRotation(_target - transform.position);
        _lifeTime -= step;
        if (HitsSurface())
        {
            Explosion.Explode(transform);
            if (Launcher.Exists())
                Launcher.EndSound();
            Stop();
        }
        else if (_lifeTime < 0f)
            Stop();
    }

    // The player, grenades, navigation nodes and the layers 10 and 19 never stop a rocket.
    bool HitsSurface()
    {
        if (!Physics.Raycast(new Ray(transform.position, Vector3.Normalize(transform.forward)), out var hit, ContactRay, MaskToIgnore) || hit.distance >= ContactDistance)
            return false;
        var other = hit.collider!.gameObject;
        return other.name != "Player" && !other.name.Contains("Grenade", StringComparison.Ordinal) && !other.name.Contains("Node", StringComparison.Ordinal)
            && other.layer != 19 && other.layer != 10;
    }

    void Stop()
    {
        _fired = false;
        _lifeTime = LifeTime;
        gameObject.SetActive(false);
    }
}
