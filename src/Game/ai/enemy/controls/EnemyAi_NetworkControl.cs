using Platform.Rooms;

/// <summary>
/// Repeats the enemy's visible actions on the other clients: aim mode and target, laser, shots, reloads, grenades,
/// shield loss, shouts, drill stops and car exits. Only the master runs the enemy, so a call from any other sender
/// is dropped and logged.
/// </summary>
public class EnemyAi_NetworkControl : Behaviour
{
    EnemyAi_Container? _enemy;

    /// <summary>A single shot was started here; the weapon stops after its first bullet.</summary>
    bool _startShoot;

    protected override void Start() => _enemy = GetComponent<EnemyAi_Container>();

    protected override void OnDisable() => _startShoot = false;

    EnemyAi_Container? Enemy => _enemy.Exists() ? _enemy : _enemy = GetComponent<EnemyAi_Container>();

    WeaponInterface? Weapon => Enemy is { } enemy && enemy.CurrentWeapon.Exists() ? enemy.CurrentWeapon : null;

    bool Sending => MPHelper.IsMultiplayer() && Enemy is { } enemy && enemy.PhotonViewEnemy.Exists() && enemy.PhotonViewEnemy.ViewID != 0;

    void Send(string call, params object?[] arguments)
    {
        if (Sending)
            Enemy!.PhotonViewEnemy!.RPC(call, RpcTarget.Others, arguments);
    }

    // Aim and target go out every frame: the typed call writes the argument into the packet without boxing it.
    void SendOne<T>(string call, T argument)
    {
        if (Sending)
            Enemy!.PhotonViewEnemy!.RPC(call, RpcTarget.Others, argument);
    }

    bool FromMaster(PhotonMessageInfo info, string call)
    {
        if (info.Sender is { IsMasterClient: true })
            return true;
        Debug.LogWarning($"\"{call}\" for {name} from player {info.Sender?.ActorNumber.ToString() ?? "unknown"}, who is not the master; ignored.");
        return false;
    }

    bool Known<T>(int value, string call) where T : struct, Enum
    {
        if (Enum.IsDefined(typeof(T), value))
            return true;
        Debug.LogWarning($"\"{call}\" for {name} names {typeof(T).Name} {value}, which does not exist; ignored.");
        return false;
    }

    public void SetAimStateOnClient(EnemyEnumerations.AimMode aimMode) => SendOne(nameof(SetAimState), (int)aimMode);

    public void SetTargetOnClient(short targetId) => SendOne(nameof(SetTarget), targetId);

    public void TurnOnLaserOnClient() => Send(nameof(TurnOnLaser));

    public void TurnOffLaserOnClient() => Send(nameof(TurnOffLaser));

    public void StartShootEnemyOnClient() => Send(nameof(StartShootEnemy));

    public void StopShootEnemyOnClient() => Send(nameof(StopShootEnemy));

    public void ShootOneBulletEnemyOnClient() => Send(nameof(ShootOneBulletEnemy));

    public void StartReloadOnClient() => Send(nameof(StartReload));

    public void StartThrowGrenadeOnClient(Vector3 point) => SendOne(nameof(StartThrowGrenade), point);

    public void DetachShieldOnClient() => Send(nameof(DetachShield));

    // Shouts come often; alone, nothing is packed for nobody.
    public void TalkOnClient(Enumerations.EnemyType enemyType, EnemyDialogSoundController.DialogType dialog, Vector3 position)
    {
        if (Sending)
            Send(nameof(Talk), (int)enemyType, (int)dialog, position);
    }

    public void DismountDrillOnClient(string safeOrVaultName) => SendOne(nameof(DismountDrill), safeOrVaultName);

    public void ResetInCarOnClient() => Send(nameof(ResetInCar));

    /// <summary>The aim mode the client's aim control follows; also set directly for a player who joins a running match.</summary>
    public void SetAimState(EnemyEnumerations.AimMode aimMode)
    {
        if (Enemy is { } enemy)
            enemy.SensoryData.CurrentAimMode = aimMode;
    }

    /// <summary>The player the copy aims at; an id no player here has (-1 for none) leaves the last target.</summary>
    public void SetTarget(short targetId)
    {
        if (Enemy is { } enemy && ResourceManager.PlayersPositions.GetValueOrDefault(targetId) is { } target && target.Exists())
            enemy.SensoryData.TargetPosition = target;
    }

    [PunRPC]
    public void SetAimState(int aimMode, PhotonMessageInfo info)
    {
        if (FromMaster(info, nameof(SetAimState)) && Known<EnemyEnumerations.AimMode>(aimMode, nameof(SetAimState)))
            SetAimState((EnemyEnumerations.AimMode)aimMode);
    }

    [PunRPC]
    public void SetTarget(short targetId, PhotonMessageInfo info)
    {
        if (FromMaster(info, nameof(SetTarget)))
            SetTarget(targetId);
    }

    [PunRPC]
    public void TurnOnLaser(PhotonMessageInfo info)
    {
        if (FromMaster(info, nameof(TurnOnLaser)) && Enemy?.AimControl is { } aim && aim.Exists())
            aim.TurnOnLaser();
    }

    [PunRPC]
    public void TurnOffLaser(PhotonMessageInfo info)
    {
        if (FromMaster(info, nameof(TurnOffLaser)) && Enemy?.AimControl is { } aim && aim.Exists())
            aim.TurnOffLaser();
    }

    [PunRPC]
    public void StartShootEnemy(PhotonMessageInfo info)
    {
        if (FromMaster(info, nameof(StartShootEnemy)))
            Weapon?.StartShooting();
    }

    [PunRPC]
    public void StopShootEnemy(PhotonMessageInfo info)
    {
        if (FromMaster(info, nameof(StopShootEnemy)))
            Weapon?.StopShooting();
    }

    [PunRPC]
    public void ShootOneBulletEnemy(PhotonMessageInfo info)
    {
        if (!FromMaster(info, nameof(ShootOneBulletEnemy)) || Weapon is not { } weapon)
            return;
        _startShoot = true;
        weapon.StartShooting();
    }

    [PunRPC]
    public void StartReload(PhotonMessageInfo info)
    {
        if (FromMaster(info, nameof(StartReload)))
            Weapon?.Reload();
    }

    [PunRPC]
    public void StartThrowGrenade(Vector3 position, PhotonMessageInfo info)
    {
        if (FromMaster(info, nameof(StartThrowGrenade)) && Enemy?.GrenadeControl is { } grenades && grenades.Exists())
            grenades.StartThrowGrenade(position);
    }

    [PunRPC]
    public void DetachShield(PhotonMessageInfo info)
    {
        if (FromMaster(info, nameof(DetachShield)) && Enemy is not null && GetComponentInChildren<EnemyShield>(true) is { } shield)
            shield.DetachShield();
    }

    [PunRPC]
    public void Talk(int enemyType, int dialog, Vector3 position, PhotonMessageInfo info)
    {
        if (FromMaster(info, nameof(Talk)) && Enemy is not null && Known<Enumerations.EnemyType>(enemyType, nameof(Talk))
            && Known<EnemyDialogSoundController.DialogType>(dialog, nameof(Talk)))
            EnemyDialogSoundController.Instance.PlayDialog((Enumerations.EnemyType)enemyType, (EnemyDialogSoundController.DialogType)dialog, position);
    }

    /// <summary>Marks the drill on that safe or vault as being stopped.</summary>
    [PunRPC]
    public void DismountDrill(string name, PhotonMessageInfo info)
    {
        if (FromMaster(info, nameof(DismountDrill)) && Enemy is not null && Drill3DButton.OnSafeOrVault(name) is { HasMountedDrill: true } button)
            button.MountedDrill!.StoppingInProgress = true;
    }

    [PunRPC]
    public void ResetInCar(PhotonMessageInfo info)
    {
        if (FromMaster(info, nameof(ResetInCar)) && Enemy?.DriveControl is { } drive && drive.Exists())
            drive.ResetInCarParameters();
    }

    // A single shot on a copy ends once the weapon reports its first bullet.
    protected override void Update()
    {
        if (!_startShoot || Weapon is not { } weapon || weapon.GetNumberOfShootBullets() < 1)
            return;
        weapon.StopShooting();
        _startShoot = false;
    }
}
