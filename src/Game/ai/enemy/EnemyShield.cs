using Engine.Toolkit.Pooling;

/// <summary>
/// A shield enemy's riot shield, with its own hit points: it falls away when the enemy dies or the shield is
/// destroyed, lies on the ground for a while, and is back in the hand, whole, at the next spawn.
/// </summary>
public class EnemyShield : Behaviour, IPoolPrepared
{
    const float DroppedSeconds = 10f;
    const float PushForce = 75f;
    const float PushRadius = 7.5f;
    const string DecalMark = "Decal";

    public GameObject? Shield;
    public LifeTime? ScriptLifeTime;
    public Rigidbody? RigidBody;
    public Transform? ShieldHand;
    public HitEffectSystem? HitEffectShield;
    public HitEffectSystem? HitEffectGlass;
    public GameObject? Explosion_offset;

    /// <summary>The shield is off the hand: dropped, or never held.</summary>
    public bool Detached => transform.parent is null;

    [NonSerialized] Vector3 _shieldPosition;
    [NonSerialized] Quaternion _shieldRotation = Quaternion.Identity;
    [NonSerialized] float _shield_HP;
    [NonSerialized] float _glass_HP;
    // The window falls out on its own body when broken; it goes back into its frame at the re-arm.
    [NonSerialized] Vector3 _glassPosition;
    [NonSerialized] Quaternion _glassRotation = Quaternion.Identity;
    [NonSerialized] Enumerations.HitSystemObjects _glassType;
    // A dropped shield is no enemy: its parts leave the enemy layer, so neither the player's aim nor his automatic
    // shooting goes for it, and take it back at the re-arm.
    [NonSerialized] readonly List<(GameObject Part, int Layer)> _enemyParts = [];
    const int EnemyLayer = 13;
    const int DroppedLayer = 0;

    /// <summary>Re-arms the shield at a spawn: a dropped one goes back to the hand with its first pose and hit points.</summary>
    public void Init()
    {
        if (ScriptLifeTime.Exists())
            ScriptLifeTime.enabled = false;
        if (RigidBody.Exists())
            RigidBody.isKinematic = true;
        if (Detached)
        {
            if (Shield.Exists())
                Shield.SetActive(true);
            transform.SetParent(ShieldHand, false);
            transform.localPosition = Vector3.Zero;
            transform.localRotation = Quaternion.Identity;
            if (Shield.Exists())
            {
                Shield.transform.localPosition = _shieldPosition;
                Shield.transform.localRotation = _shieldRotation;
            }
            Rearm(HitEffectShield, _shield_HP);
            Rearm(HitEffectGlass, _glass_HP);
            PutWindowBack();
            foreach (var (part, layer) in _enemyParts)
                part.layer = layer;
            DestroyDecals(transform);
            return;
        }
        if (Shield.Exists())
        {
            _shieldPosition = Shield.transform.localPosition;
            _shieldRotation = Shield.transform.localRotation;
        }
        _shield_HP = HitEffectShield.Exists() ? HitEffectShield.HP : 0f;
        _glass_HP = HitEffectGlass.Exists() ? HitEffectGlass.HP : 0f;
        if (HitEffectGlass.Exists())
        {
            _glassPosition = HitEffectGlass.transform.localPosition;
            _glassRotation = HitEffectGlass.transform.localRotation;
            _glassType = HitEffectGlass.Type;
        }
        FindEnemyParts();
    }

    /// <summary>The pool's copy lists its enemy-layer parts when it is made, so its first spawn grows no list.</summary>
    public void PrepareForPool() => FindEnemyParts();

    void FindEnemyParts()
    {
        _enemyParts.Clear();
        AddEnemyParts(transform);
    }

    // Self first, then each child's subtree: the order of GetComponentsInChildren, walked in place at every spawn.
    void AddEnemyParts(Transform part)
    {
        if (part.gameObject.layer == EnemyLayer)
            _enemyParts.Add((part.gameObject, EnemyLayer));
        foreach (var child in part)
            AddEnemyParts(child);
    }

    void PutWindowBack()
    {
        if (!HitEffectGlass.Exists())
            return;
        var window = HitEffectGlass.transform;
        window.localPosition = _glassPosition;
        window.localRotation = _glassRotation;
        HitEffectGlass.Type = _glassType;
        if (HitEffectGlass.GetComponent<Rigidbody>() is { } body && body.Exists())
        {
            body.isKinematic = true;
            body.useGravity = false;
        }
    }

    static void Rearm(HitEffectSystem? system, float hp)
    {
        if (!system.Exists())
            return;
        system.HP = hp;
        if (!system.gameObject.activeSelf)
            system.gameObject.SetActive(true);
    }

    /// <summary>Drops the shield; in a match the enemy's network control tells the other clients first.</summary>
    public void Detach()
    {
        if (Detached)
            return;
        var network = GetComponentInParent<EnemyAi_NetworkControl>();
        if (network.Exists())
            network.DetachShieldOnClient();
        DetachShield();
    }

    /// <summary>The drop itself: off the hand, pushed away, gone after 10 s.</summary>
    public void DetachShield()
    {
        if (Detached)
            return;
        transform.SetParent(null);
        foreach (var (part, _) in _enemyParts)
            part.layer = DroppedLayer;
        if (ScriptLifeTime.Exists())
        {
            ScriptLifeTime.OnlyDeactivate = true;
            ScriptLifeTime.SetLifeTime(DroppedSeconds);
            ScriptLifeTime.enabled = true;
        }
        if (!RigidBody.Exists())
            return;
        RigidBody.isKinematic = false;
        var origin = Explosion_offset.Exists() ? Explosion_offset.transform.position : transform.position;
        RigidBody.AddExplosionForce(PushForce, origin, PushRadius);
    }

    /// <summary>Hides every object under <paramref name="parent"/>, inactive ones included, whose name holds "Decal".</summary>
    public static void DestroyDecals(Transform parent)
    {
        foreach (var child in parent.GetComponentsInChildren<Transform>(true))
        {
            if (child != parent && child.name.Contains(DecalMark, StringComparison.Ordinal))
                child.gameObject.SetActive(false);
        }
    }
}
