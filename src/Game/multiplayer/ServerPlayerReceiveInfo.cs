using Assets.DataModels;
using Newtonsoft.Json;
using Platform.Rooms;
using QuickType;

/// <summary>
/// A player's network object. On the player's own client it is that player's sender: it hides, follows the local
/// player and streams the player's place and camera. On every other client it is the remote body's receiver: it
/// builds the body from the loadout record the object was created with and hands each remote call to the body's
/// <see cref="InventoryServer"/>.
/// </summary>
public class ServerPlayerReceiveInfo : MonoBehaviourPun, IPunObservable
{
    public const string Template = "Player/ServerPlayer";
    const float FollowRate = 10f;

    /// <summary>The local player's own network view: the remote calls of the local player go out on it.</summary>
    public static PhotonView? LocalView;

    public CharacterContainerServer? Character;
    Vector3 _targetPosition;
    Quaternion _targetRotation = Quaternion.Identity;
    float _lastReceived;

    static ServerPlayerReceiveInfo() => Runtime.ResetCallbacks += () => LocalView = null;

    /// <summary>Creates this client's network object in the room, carrying the local player's loadout record for the others; once per client.</summary>
    public static GameObject? SpawnLocal(Transform player)
    {
        if (!PhotonNetwork.InRoom || LocalView.Exists())
            return null;
        return PhotonNetwork.Instantiate(Template, player.position, player.rotation, 0, [JsonConvert.SerializeObject(LocalPlayerLoadout.FromProfile())]);
    }

    InventoryServer? Body => Character.Exists() ? Character!.Inventory : null;

    bool IsOwn => photonView is { } view && view.IsMine;

    protected override void Awake()
    {
        if (photonView is { } view && !view.ObservedComponents.Contains(this))
            view.ObservedComponents.Add(this);
    }

    protected override void Start()
    {
        Character = GetComponent<CharacterContainerServer>();
        _targetPosition = transform.position;
        _targetRotation = transform.rotation;
        if (IsOwn)
        {
            if (photonView!.Client == PhotonNetwork.Client)
                LocalView = photonView;
            foreach (var renderer in GetComponentsInChildren<Engine.Rendering.Renderer>(true))
                renderer.enabled = false;
            return;
        }
        var loadout = ReadLoadout();
        if (Body is { } body && loadout is not null)
            body.SetLoadout(loadout, loadout.PlayerId ?? string.Empty);
        ResourceManager.PlayersInventoryScripts ??= [];
        if (Body.Exists() && !ResourceManager.PlayersInventoryScripts.Contains(Body!))
        {
            ResourceManager.PlayersInventoryScripts.Add(Body!);
            Body!.InitHud();
        }
    }

    protected override void OnDestroy()
    {
        if (LocalView.Exists() && LocalView == photonView)
            LocalView = null;
        if (Body.Exists())
            ResourceManager.PlayersInventoryScripts?.Remove(Body!);
    }

    ServerPlayerLoadout? ReadLoadout()
    {
        if (photonView?.InstantiationData is not [string json, ..])
        {
            Debug.LogError($"Remote player \"{name}\" came without a loadout record; it keeps an empty loadout.");
            return null;
        }
        try
        {
            return JsonConvert.DeserializeObject<ServerPlayerLoadout>(json);
        }
        catch (JsonException e)
        {
            Debug.LogError($"Remote player \"{name}\": its loadout record cannot be read ({e.Message}); it keeps an empty loadout.");
            return null;
        }
    }

    protected override void Update()
    {
        if (IsOwn)
        {
            if (ResourceManager.PlayerGameObject is { } player && player.Exists())
                transform.SetPositionAndRotation(player.transform.position, player.transform.rotation);
            return;
        }
        var step = MathUtil.Clamp01(Time.deltaTime * FollowRate);
        transform.position += (_targetPosition - transform.position) * step;
        transform.rotation = Engine.Rotation.Slerp(transform.rotation, _targetRotation, step);
    }

    public void OnPhotonSerializeView(PhotonStream stream, PhotonMessageInfo info)
    {
        if (stream.IsWriting)
        {
            stream.SendNext(transform.position);
            stream.SendNext(transform.rotation);
            var camera = ResourceManager.GameCamera;
            stream.SendNext(camera.Exists() ? camera!.transform.position : transform.position);
            stream.SendNext(camera.Exists() ? camera!.transform.forward : transform.forward);
            return;
        }
        if (stream.ReceiveNext() is Vector3 position)
            _targetPosition = position;
        if (stream.ReceiveNext() is Quaternion rotation)
            _targetRotation = rotation;
        if (Body is not { } body)
            return;
        if (stream.ReceiveNext() is Vector3 cameraPosition)
        {
            body.CamVelocity = (cameraPosition - body.CamTarget) / MathF.Max(0.001f, Time.time - _lastReceived);
            body.CamTarget = cameraPosition;
            _lastReceived = Time.time;
        }
        if (stream.ReceiveNext() is Vector3 cameraForward)
            body.CamTargetRot = cameraForward;
        // The player's shots start along his camera's view.
        if (Character is { AimControlPlayer: { } aim } && aim.Exists())
            aim.ShootingRay = new Ray(body.CamTarget, body.CamTargetRot);
    }

    /// <summary>A call that changes what a body wears or shows counts only from the player whose body it is.</summary>
    bool FromOwner(PhotonMessageInfo info, string call)
    {
        if (info.Sender is { } sender && photonView is { } view && sender.ActorNumber == view.OwnerActorNr)
            return true;
        Debug.LogWarning($"\"{call}\" for the body of player {photonView?.OwnerActorNr} came from player {info.Sender?.ActorNumber.ToString() ?? "unknown"}; ignored.");
        return false;
    }

    [PunRPC]
    public void StartShoot() => Body?.StartShoot();

    [PunRPC]
    public void StopShoot() => Body?.EndShoot();

    [PunRPC]
    public void ChangeWeapon() => Body?.ChangeWeapon();

    [PunRPC]
    public void ReloadWeapon()
    {
        if (Body is { CurrentWeapon: { } weapon } && weapon.Exists())
            weapon.Reload();
    }

    [PunRPC]
    public void IsDead(float damage, Vector3 direction) => Body?.InstantiateRagDoll(damage, direction);

    [PunRPC]
    public void TurnOnBag() => Body?.TurnOnBag();

    [PunRPC]
    public void TurnOffBag() => Body?.TurnOffBag();

    [PunRPC]
    public void StartDownMode(string playerName, int networkId) => Body?.AddHealObjective(this, playerName, networkId);

    [PunRPC]
    public void SetHp(short health, short regeneration, short armour) => Body?.SetHp(health, regeneration, armour);

    [PunRPC]
    public void HideWeapon() => Body?.HideWeaponRPC();

    [PunRPC]
    public void UnhideWeapon() => Body?.ShowWeaponRPC();

    [PunRPC]
    public void StartAim() => SetAim(1f);

    [PunRPC]
    public void EndAim() => SetAim(0f);

    void SetAim(float weight)
    {
        if (Character is { AimControlPlayer: { } aim } && aim.Exists())
            aim.AimWeight = weight;
    }

    [PunRPC]
    public void ChangeSide()
    {
        if (Character is { SwitchHands: { } hands } && hands.Exists())
            hands.SwitchHandsTrigger();
    }

    [PunRPC]
    public void SetProtectionGlowStatus(bool isProtected, string playerId, PhotonMessageInfo info)
    {
        if (!MPHelper.IsMultiplayer() || Body is not { } body || !FromOwner(info, nameof(SetProtectionGlowStatus)))
            return;
        if (isProtected)
        {
            body.SetPvPEnemyGlowRespawnProtected();
            body.IsProtected = true;
            return;
        }
        var teams = MultiplayerManager.Instance.CurrentMatch?.MPTeams;
        if (teams is null || teams.OnSameTeam(playerId))
        {
            body.SetDefaultMaterial();
            return;
        }
        body.SetPvPEnemyGlow();
        body.IsProtected = false;
    }

    [PunRPC]
    public void LoadNewWeapon(string weaponName, int index, string[] attachments, string skin, int level, string rarity, PhotonMessageInfo info)
    {
        if (!MPHelper.IsMultiplayer() || Body is not { } body || !FromOwner(info, nameof(LoadNewWeapon)))
            return;
        if (!IsConfiguredWeapon(weaponName))
        {
            Debug.LogWarning($"\"LoadNewWeapon\" named \"{weaponName}\", which is no weapon of the configuration; ignored.");
            return;
        }
        body.LoadNewWeapon(weaponName, index, attachments, skin, level, rarity);
    }

    static bool IsConfiguredWeapon(string weaponName) =>
        (MetaData.Cards_Weapon_Primary?.ContainsKey(weaponName) ?? false) || (MetaData.Cards_Weapon_Secondary?.ContainsKey(weaponName) ?? false);

    /// <summary>After a reconnect the player's weapon slot comes again; the body of that network id catches up.</summary>
    [PunRPC]
    public void SetWeapon(short weaponIndex, short networkId, PhotonMessageInfo info)
    {
        if (Body is not { } body || photonView is not { } view || view.ViewID != networkId || !FromOwner(info, nameof(SetWeapon)))
            return;
        if (body.CurrentWeaponIndex != weaponIndex)
            body.SwitchWeapon();
    }

    [PunRPC]
    public void SendStats(int viewId, int kind, int value, PhotonMessageInfo info)
    {
        if (FromOwner(info, nameof(SendStats)) && PlayerGameplayStats.Instance is { } stats && stats.Exists())
            stats.SetStats(viewId, (Enumerations.StatPointsType)kind, value);
    }

    [PunRPC]
    public void SendAcc(int viewId, short accuracy, PhotonMessageInfo info)
    {
        if (FromOwner(info, nameof(SendAcc)) && PlayerGameplayStats.Instance is { } stats && stats.Exists())
            stats.SetAccuracy(viewId, accuracy);
    }
}
