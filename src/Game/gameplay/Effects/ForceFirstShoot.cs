/// <summary>
/// One harmless shot far below the level when a mission starts, so the first real hit finds its receivers and
/// effects already warmed up.
/// </summary>
public class ForceFirstShoot : Behaviour
{
    static readonly Vector3 Hideout = new(0f, -1000f, 0f);

    readonly WeaponInterface.HitObjectInfo _hitObjectInfo = new() { MultiplayerShooterPhotonviewID = 0 };
    RaycastHit _hitInfo;
    Ray _ray;
    bool _checkOnce;

    /// <summary>The warm-up object with its target just below it, out of sight under the level.</summary>
    public static ForceFirstShoot Create()
    {
        var warmUp = new GameObject(nameof(ForceFirstShoot));
        var target = new GameObject("Target");
        target.transform.SetParent(warmUp.transform, false);
        target.transform.localPosition = new Vector3(0f, -0.5f, 0f);
        target.AddComponent<BoxCollider>();
        return warmUp.AddComponent<ForceFirstShoot>();
    }

    protected override void Start()
    {
        transform.position = Hideout;
        _ray = new Ray(Hideout + Vector3.UnitY * 2f, -Vector3.UnitY);
    }

    protected override void Update()
    {
        if (_checkOnce)
            return;
        _checkOnce = true;
        if (!Physics.Raycast(_ray, out _hitInfo) || !_hitInfo.collider.Exists())
            return;
        _hitObjectInfo.Damage = 0f;
        _hitObjectInfo.ObjectDamage = 0f;
        _hitObjectInfo.ShootRay = _ray;
        _hitObjectInfo.RaycastHit = _hitInfo;
        _hitObjectInfo.Shooter = gameObject;
        _hitObjectInfo.ShootingRayMask = 1 << 0;
        _hitInfo.collider.gameObject.SendMessage("OnHit", _hitObjectInfo, false);
    }
}
