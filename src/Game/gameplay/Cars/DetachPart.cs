using Engine.Toolkit.AudioItems;

/// <summary>
/// A car part that takes hits until its hit points are gone, then breaks off with a sound and a push, tumbles as a
/// loose body and settles as static debris. Each kind sets where its push starts, how it pushes and what it sounds like.
/// </summary>
public abstract class DetachPart : Behaviour
{
    const float SettledSpeed = 0.01f;

    public Vector3 ForceOrigin;
    public float MaxForce;
    public float MinForce;
    public float DestroyDelay = 2f;

    [NonSerialized] public CarPart? _part;
    [NonSerialized] public bool _destroying;
    [NonSerialized] public bool _startDestroying;
    [NonSerialized] public CarParts? _carParts;
    [NonSerialized] public Rigidbody? _rig;

    /// <summary>Where the push starts, from the parent's position.</summary>
    protected abstract Vector3 Offset { get; }

    protected abstract string DetachSound { get; }

    /// <summary>False for parts that jump again on every hit while loose.</summary>
    protected virtual bool IgnoresHitsOnceOff => true;

    protected override void Start()
    {
        _part = GetComponent<CarPart>();
        _carParts = GetComponentInParent<CarParts>();
        _rig = GetComponent<Rigidbody>();
        ForceOrigin = OriginNow();
    }

    Vector3 OriginNow() => transform.parent.Exists() ? transform.parent.position + Offset : LooseOrigin();

    /// <summary>The push origin of a part that has no parent any more.</summary>
    protected virtual Vector3 LooseOrigin() => Offset;

    /// <summary>The weapons' "OnHit" message: a counted hit takes the part's damage from it and from the car.</summary>
    public void OnHit(WeaponInterface.HitObjectInfo? hit)
    {
        if (hit is null || _part is null || !_carParts.Exists() || _carParts.FromInside(hit))
            return;
        if (IgnoresHitsOnceOff && !transform.parent.Exists())
            return;
        if (_part.Hp < 1)
            Detach();
        if (_part.Hp < 0)
            return;
        _part.Hp -= _part.Damage;
        _carParts.MainHp -= _part.Damage;
    }

    /// <summary>Breaks the part off: a loose body pushed away from <see cref="ForceOrigin"/>; also the message "Detach".</summary>
    public virtual void Detach()
    {
        if (!_rig.Exists())
            return;
        ForceOrigin = OriginNow();
        BeforeUnparent();
        _rig.isKinematic = false;
        // Attached, the part is left out of the car's contacts; loose, it bounces off everything.
        _rig.detectCollisions = true;
        transform.SetParent(null, true);
        if (_part is not null)
            _part.Hp = 0;
        AudioController.PlaySound(DetachSound, transform);
        Push(_rig);
        _destroying = true;
    }

    protected virtual void BeforeUnparent()
    {
    }

    /// <summary>Pushes (as acceleration) and spins (as torque) the loose part.</summary>
    protected abstract void Push(Rigidbody body);

    /// <summary>A fresh random strength between the two limits.</summary>
    protected float Strength() => GameRandom.Range(MinForce, MaxForce);

    /// <summary>From the push origin to the part, read after the part has come loose.</summary>
    protected Vector3 FromOrigin() => transform.position - ForceOrigin;

    protected override void Update()
    {
        if (!_destroying || _startDestroying || !_rig.Exists())
            return;
        var speed = _rig.velocity.Length();
        if (speed < SettledSpeed && speed != 0f)
        {
            _startDestroying = true;
            Destroy(_rig);
            Destroy(this);
        }
    }
}
