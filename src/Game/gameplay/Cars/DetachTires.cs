using Engine.Toolkit.Vehicles;

/// <summary>A tyre: it never breaks off; once its hit points are gone it goes flat and stops taking hits.</summary>
public class DetachTires : Behaviour
{
    const float FlatSuspension = 0.05f;

    public float MaxForce;
    public float MinForce;
    public WheelCollider? WheelCollider;

    [NonSerialized] public CarPart? _part;
    [NonSerialized] public CarParts? _carParts;
    [NonSerialized] public Collider? _collider;

    protected override void Start()
    {
        _part = GetComponent<CarPart>();
        _carParts = GetComponentInParent<CarParts>();
        _collider = GetComponent<Collider>();
    }

    /// <summary>A tyre stays on the car.</summary>
    public void Detach()
    {
    }

    /// <summary>The weapons' "OnHit" message.</summary>
    public void OnHit(WeaponInterface.HitObjectInfo? hit)
    {
        if (hit is null || !_carParts.Exists() || _carParts.FromInside(hit) || _part is null || _part.Hp < 1)
            return;
        _part.Hp -= _part.Damage;
        _carParts.MainHp -= _part.Damage;
        if (_part.Hp > 0)
            return;
        if (WheelCollider.Exists())
            WheelCollider.suspensionDistance = FlatSuspension;
        if (_collider.Exists())
            _collider.enabled = false;
    }
}
