using Assets.DataModels;
using Engine.InputSystem;
using Engine.Toolkit.AudioItems;
using Engine.Toolkit.Pooling;

/// <summary>
/// The firearm of every rifle, pistol, shotgun and sniper model: while the trigger is held it fires on the marked
/// frames of its shot-slot table, casts its bullet rays, delivers the hit records and reloads an empty clip.
/// </summary>
public partial class Ak47 : WeaponInterface, IPoolPrepared
{
    const float PlayerRayLength = 100f;
    const float EnemyReloadDelay = 0.5f;
    const float PlayerReloadDelay = 0.05f;
    const float AiSpread = 0.1f;
    const string CloneSuffix = "(Clone)";
    const int TutorialAmmo = 30;

    public string OverrideAudioName = string.Empty;

    readonly HitObjectInfo _hitObjectInfo = new();
    Ray[] _bulletRay = [];
    RaycastHit _hitInfo;
    float _rayCastDistance;
    short _mpCharacterPhotonId;
    short[] quadrants = new short[4];
    float _globalDamagePlayer = 1f;
    float _globalDamegeEnemy = 1f;
    WeaponSoundNames _sounds = WeaponSoundNames.None;
    bool subscribed;
    bool _firstShot = true;

    /// <summary>The local player's card of this weapon, for the challenge flags.</summary>
    public Card? ThisWeapon;

    protected override void Start()
    {
        base.Start();
        // A pooled copy's arrays are made with it: cleared here rather than made anew at its first spawn.
        if (_bulletRay.Length == _numberOfshotgunPellets)
            Array.Clear(_bulletRay);
        else
            _bulletRay = new Ray[_numberOfshotgunPellets];
        Array.Clear(quadrants);
        TakeHammerRestPose();
        _globalDamagePlayer = _globalDamegeEnemy = GetDataControl.PlayerDataReceived ? 2f : 1f;
        NameAudio();
        if (weaponOwner == Enumerations.WeaponOwner.Player && GetDataControl.PlayerDataReceived && MetaData.Cards is { } cards)
            ThisWeapon = cards.GetValueOrDefault(name);
        Subscribe();
    }

    /// <summary>The bullet rays of the count the gun's set-up will settle, the room for its flashes and its delayed reload, made while the pool makes the copy.</summary>
    public void PrepareForPool()
    {
        _bulletRay = new Ray[PelletsPerShot];
        ReserveMuzzleFlashes();
        PrepareInvoke(nameof(Reload));
    }

    protected override void OnEnable()
    {
        NameAudio();
        Subscribe();
        if (weaponOwner == Enumerations.WeaponOwner.ServerPlayer && !CheckActiveScene.IsMenu())
            SetLayerForServerPlayer(gameObject, 0);
    }

    protected override void OnDisable() => Unsubscribe();

    void NameAudio()
    {
        name = name.Replace(CloneSuffix, string.Empty, StringComparison.Ordinal);
        if (string.IsNullOrEmpty(OverrideAudioName))
            OverrideAudioName = name;
        _weaponName = OverrideAudioName;
        _sounds = WeaponSoundNames.Of(_weaponName);
    }

    protected override void Update()
    {
        if (!_characterContainer.Exists())
            return;
        if (Data.IsDevelopmentBuild() && CustomInput.GetKeyDown(KeyCode.Alpha0))
            silencerAttached = !silencerAttached;
        _mpCharacterPhotonId = -1;
        if (UI_PanelControlWithFade.Pause || MissionManager.MissionEnded)
            return;
        EaseMagazineHome();
        base.Update();
        if (_disableShootIndex != -1)
            _disableShootIndex++;
        var accuracy = Math.Clamp(_accuracy, 0f, 1f);
        if (weaponOwner == Enumerations.WeaponOwner.Player)
        {
            AccuracyRegeneration();
            if (CapacityProperties.TotalAmmo == 0 && Look.SmallZoom)
                Look.SmallZoomToggle(false);
            WorkPumpAfterReload();
            UpdateHammer();
        }
        if (_suspendShootingTime > 0f)
        {
            _suspendShootingTime -= Time.deltaTime;
            return;
        }
        if (_burstModeCurrenPause > 0f)
        {
            _burstModeCurrenPause -= Time.deltaTime;
            return;
        }
        if (_fire && !StartReloading && CapacityProperties.TotalAmmo > 0)
        {
            if (_shootIndex >= _shootCycle)
                _shootIndex = 0;
            if (_shootArray[_shootIndex++])
                Shot(accuracy);
        }
        CheckEmptyClip();
    }

    // A magazine put back under its pivot glides into place instead of jumping.
    void EaseMagazineHome()
    {
        if (!ClipObject.Exists() || !_characterContainer!.MagazineObjectLeft.Exists() || IsMagazineInHand)
            return;
        var clip = ClipObject.transform;
        var step = Time.deltaTime * 10f;
        clip.localPosition = Vector3.Lerp(clip.localPosition, Vector3.Zero, Math.Clamp(step, 0f, 1f));
        clip.localRotation = Rotation.Slerp(clip.localRotation, Quaternion.Identity, step);
    }

    void CheckEmptyClip()
    {
        if (weaponOwner != Enumerations.WeaponOwner.Player)
        {
            if (StartReloading || BulletsInClip > 0)
                return;
            StopShooting();
            if (!IsInvoking(nameof(Reload)))
                Invoke(nameof(Reload), EnemyReloadDelay);
            return;
        }
        if (StartReloading || BulletsInClip > 0)
        {
            CancelInvoke();
            return;
        }
        if (BurstMode)
        {
            _burstModeCurrenPause = 0f;
            _burstModeCurrenBullets = BurstBullets;
        }
        StopShooting();
        if (_playerContainer!.ShootSc.Exists())
            _playerContainer.ShootSc.FinishShooting();
        if (!IsInvoking(nameof(Reload)))
            Invoke(nameof(Reload), PlayerReloadDelay);
    }

    /// <summary>Presses the trigger: the table restarts at slot 0, which is always marked.</summary>
    public override void StartShooting()
    {
        base.StartShooting();
        _disableShootIndex = -1;
        _fire = true;
        _shootIndex = 0;
        if (BurstMode)
            _burstModeCurrenBullets = BurstBullets;
        if (MissionManager.IntroInProgress || MissionManager.MissionEnded)
            return;
        if (_firstShot && weaponOwner == Enumerations.WeaponOwner.Player)
        {
            if (ThisWeapon is not null)
                ChallengeControl.LogWeaponUsage(ThisWeapon);
            _firstShot = false;
        }
        ResourceManager.ShootOutStarted = true;
    }

    /// <summary>Releases the trigger; the restart guard waits for the next marked slot after the stop.</summary>
    public override void StopShooting()
    {
        base.StopShooting();
        if (_disableShootIndex == -1)
        {
            _disableShootIndex = _shootIndex;
            var next = Array.IndexOf(_shootArray, true, Math.Min(_shootIndex + 1, _shootArray.Length - 1));
            if (next > _shootIndex)
                _nextShotIndex = next;
        }
        _fire = false;
        _numberOfShootBullets = 0;
    }

    /// <summary>The first tutorial keeps the player's ammunition from running out.</summary>
    public void TutorialSaftyCheck()
    {
        if (GetDataControl.PlayerDataReceived && Data.TutorialMode() && Data.Player.TutorialIndex == 0 && CapacityProperties.TotalAmmo <= TutorialAmmo - 1)
            CapacityProperties.TotalAmmo = TutorialAmmo;
    }

    public void PlaySound() => AudioController.PlayPooled(silencerAttached ? _sounds.Silenced : _sounds.Normal, transform.position);

    public void PowerupAddDMG(float percent) => DamageProperties.BulletDamage += DamageProperties.BulletDamage * percent * 0.01f;

    public void PowerupAddAmmo(float percent) =>
        CapacityProperties.TotalAmmo += MathUtil.RoundToInt(CapacityProperties.TotalAmmo * percent * 0.01f);
}
