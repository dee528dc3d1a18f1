using Platform.Rooms;

public partial class EnemyAi_Container : INameSource
{
    const int EnemyTotalAmmo = 1000;
    const int DontReloadClip = 10;
    const string TargetIkSuffix = " TargetIk";

    /// <summary>The wave the spawner created the enemy for; none for a static enemy.</summary>
    [NonSerialized] public EnemyWaveNew? Wave;

    [NonSerialized] public Enumerations.EnemyType EnemyType;
    [NonSerialized] public int EnemyTypeIndex;
    [NonSerialized] public int EnemySerialNumber;

    /// <summary>Network view id of the target the spawner assigned; -1 for none.</summary>
    [NonSerialized] public int TargetPhotonID = -1;

    [NonSerialized] public Vector3 StartPosition;

    [NonSerialized] (int Wave, int Type, int Serial) _spawnName;

    /// <summary>The hand bone that holds the gun.</summary>
    public Transform? WeaponParent;

    public bool ShootOneBullet;
    public EnemyShield? Shield;
    public HitEffectSystem? ShieldControl;
    [NonSerialized] public Rigidbody? CurrentWeaponRB;

    /// <summary>The point the aim solver turns the gun to.</summary>
    [NonSerialized] public Transform? TargetIK;

    /// <summary>Arms the gun: owner enemy, 1000 rounds, the tuned bullet damage, a full magazine, and its aim target at the origin.</summary>
    public void SetWeapon()
    {
        if (AiGunHand.Take(this, ref Weapon, ref CurrentWeapon, ref CurrentWeaponRB, WeaponParent) is not { } gun)
            return;
        AiGunHand.Load(gun, Enumerations.WeaponOwner.Enemy, EnemyTotalAmmo, Parameters.Weapon.Damage);
        TargetIK = AimTarget();
        if (!GetDataControl.PlayerDataReceived)
            SetShootType(EnemyShootType);
    }

    /// <summary>
    /// The aim target of a pooled copy, made with the copy and named as its first spawn would name it; it waits
    /// under the copy, off with it, until that spawn takes it out into the scene.
    /// </summary>
    void PrepareAimTarget()
    {
        if (TargetIK.Exists())
            return;
        TargetIK = new GameObject(name + TargetIkSuffix).transform;
        TargetIK.SetParent(transform, false);
    }

    // One aim target per object, kept from spawn to spawn and put back where a new one would start.
    Transform AimTarget()
    {
        if (!TargetIK.Exists())
            return AiGunHand.NewAimTarget(null, name + TargetIkSuffix, AimIkSc);
        if (TargetIK.parent == transform)
            TargetIK.SetParent(null, false);
        TargetIK.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        TargetIK.localScale = Vector3.One;
        if (AimIkSc.Exists())
            AimIkSc.Target = TargetIK;
        return TargetIK;
    }

    /// <summary>Names the enemy after its spawn's wave, type and serial; the text is made only if somebody reads the name.</summary>
    // Most spawns' names are never read in a fight, and each would be a new text.
    public void NameAfterSpawn(int waveIndex, int typeIndex, int serialNumber)
    {
        _spawnName = (waveIndex, typeIndex, serialNumber);
        gameObject.NameOnFirstRead(this);
    }

    string INameSource.MakeName() => EnemyInstantiate.EnemyName(_spawnName.Wave, _spawnName.Type, _spawnName.Serial);

    /// <summary>Re-arms the riot shield and finds its hit response.</summary>
    public void SetShield()
    {
        if (!Shield.Exists())
            return;
        Shield.Init();
        if (!ShieldControl.Exists())
            ShieldControl = Shield.GetComponentInChildren<HitEffectSystem>(true);
    }

    /// <summary>Shows the gun again after a death hid it.</summary>
    public void TurnOnWeapon()
    {
        if (CurrentWeapon.Exists() && !CurrentWeapon.gameObject.activeSelf)
            CurrentWeapon.gameObject.SetActive(true);
    }

    /// <summary>In a match, puts the enemy's view back into the service's table unless this very view is there.</summary>
    public void RegisterPhotonView()
    {
        if (!MPHelper.IsMultiplayer() || !PhotonViewEnemy.Exists() || PhotonViewEnemy.ViewID == 0)
            return;
        if (PhotonView.Find(PhotonViewEnemy.ViewID) != PhotonViewEnemy)
            PhotonViewEnemy.ViewID = PhotonViewEnemy.ViewID;
    }

    /// <summary>Each hit collider's damage multiplier by its body part from the enemy's weights row; fingers keep the template's.</summary>
    public void SetUpBodyPartsMultipliers(Assets.DataModels.OneEnemy row)
    {
        foreach (var hit in GetComponentsInChildren<EnemyAi_Hit>(true))
        {
            hit.DamageMultiply = hit.BodyPart switch
            {
                Enumerations.BodyParts.Head => row.B,
                Enumerations.BodyParts.Body => row.C,
                Enumerations.BodyParts.LeftArm or Enumerations.BodyParts.RightArm => row.D,
                Enumerations.BodyParts.LeftForeArm or Enumerations.BodyParts.RightForeArm => row.E,
                Enumerations.BodyParts.LeftLeg or Enumerations.BodyParts.RightLeg => row.F,
                Enumerations.BodyParts.LeftLowerLeg or Enumerations.BodyParts.RightLowerLeg => row.G,
                _ => hit.DamageMultiply,
            };
        }
    }

    // A weapon kept topped up never reloads.
    void TopUpMagazine()
    {
        if (DontReload && CurrentWeapon.Exists())
            CurrentWeapon.BulletsInClip = DontReloadClip;
    }
}
