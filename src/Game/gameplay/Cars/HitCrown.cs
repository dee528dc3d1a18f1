/// <summary>The roof: a shot on it passes its whole damage to the car.</summary>
public class HitCrown : Behaviour
{
    [NonSerialized] CarParts? _carParts;

    protected override void Start() => _carParts = GetComponentInParent<CarParts>();

    /// <summary>The weapons' "OnHit" message.</summary>
    public void OnHit(WeaponInterface.HitObjectInfo? hit)
    {
        if (hit is null || !_carParts.Exists() || _carParts.FromInside(hit))
            return;
        _carParts.MainHp -= (int)hit.Damage;
    }
}
