using Engine.Toolkit.AimIK;

/// <summary>How an enemy or a companion takes its gun in hand and loads it for a new spawn.</summary>
public static class AiGunHand
{
    /// <summary>
    /// The gun in hand: the one already held, else the character's own (a template's copy when it lies elsewhere),
    /// held still at the hand. None when the character has no gun.
    /// </summary>
    public static WeaponInterface? Take(Component owner, ref WeaponInterface? weapon, ref WeaponInterface? current, ref Rigidbody? body, Transform? hand)
    {
        if (!current.Exists())
        {
            weapon ??= owner.GetComponentInChildren<WeaponInterface>(true);
            if (!weapon.Exists())
                return null;
            current = weapon.transform.IsChildOf(owner.transform) ? weapon : GameObject.Instantiate(weapon.gameObject).GetComponent<WeaponInterface>();
            body = current!.GetComponent<Rigidbody>();
        }
        if (body.Exists())
            body.isKinematic = true;
        if (hand.Exists())
        {
            current.transform.SetParent(hand, false);
            current.transform.localPosition = Vector3.Zero;
            current.transform.localRotation = Quaternion.Identity;
            current.transform.localScale = Vector3.One;
        }
        return current;
    }

    /// <summary>Readies the gun for its owner with the tuned damage, a full magazine and the given reserve.</summary>
    public static void Load(WeaponInterface gun, Enumerations.WeaponOwner owner, int totalAmmo, float damage)
    {
        gun.InitWeapon();
        gun.WeaponOwner = owner;
        gun.CapacityProperties.TotalAmmo = totalAmmo;
        gun.DamageProperties.BulletDamage = damage;
        gun.BulletsInClip = gun.CapacityProperties.MagazineSize;
        gun.OnReloadEnded();
    }

    /// <summary>A fresh point for the aim solver to turn the gun to, in place of the last spawn's.</summary>
    public static Transform NewAimTarget(Transform? old, string name, AimIK? aim)
    {
        if (old.Exists())
            EngineObject.Destroy(old.gameObject);
        var target = new GameObject(name).transform;
        if (aim.Exists())
            aim.Target = target;
        return target;
    }
}
