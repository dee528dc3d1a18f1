using Platform.Rooms;

/// <summary>
/// The local player's network sender on its object view: the aim and camera stream (twelve 16-bit values five times a
/// second) and one remote call to all other players per event, sent only while a multiplayer match runs.
/// </summary>
public class ClientPlayerSendInfo : Behaviour, IPunObservable
{
    /// <summary>Metres (and unit vectors) travel as tenths.</summary>
    public const float StreamScale = 10f;

    PlayerContainer? _playerContainer;
    PhotonView? photonView;
    Vector3 _prevPos;

    /// <summary>The local player's own network view, on which all his remote calls go out.</summary>
    public static PhotonView? LocalView { get; private set; }

    /// <summary>The local player's sender; none outside a match or before his object starts.</summary>
    public static ClientPlayerSendInfo? Local => LocalView.Exists() ? LocalView.GetComponent<ClientPlayerSendInfo>() : null;

    static ClientPlayerSendInfo() => Runtime.ResetCallbacks += () => LocalView = null;

    protected override void Awake()
    {
        photonView = GetComponent<PhotonView>();
        photonView?.Observe(this);
    }

    protected override void Start()
    {
        _playerContainer = GetComponent<PlayerContainer>();
        if (photonView is { } view && view.Client == PhotonNetwork.Client)
            LocalView = view;
    }

    protected override void OnDestroy()
    {
        if (LocalView.Exists() && LocalView == photonView)
            LocalView = null;
    }

    /// <summary>A value as it travels: tenths truncated toward zero, the low 16 bits; not finite counts as 0.</summary>
    public static short Encode(float value) => float.IsFinite(value) ? unchecked((short)(int)(value * StreamScale)) : (short)0;

    public static float Decode(short value) => value * 0.1f;

    public void OnPhotonSerializeView(PhotonStream stream, PhotonMessageInfo info)
    {
        if (!stream.IsWriting || !gameObject.activeInHierarchy)
            return;
        var look = _playerContainer.Exists() ? _playerContainer.LookSc : null;
        var aim = look.Exists() && look.AimingSphereTarget.Exists() ? look.AimingSphereTarget.transform.position : transform.position;
        var rig = look.Exists() ? look.transform : transform;
        var position = rig.position;
        var velocity = (position - _prevPos) / MathF.Max(Time.deltaTime, 1e-6f);
        Write(stream, aim);
        Write(stream, position);
        Write(stream, velocity);
        Write(stream, rig.forward);
        _prevPos = position;
    }

    static void Write(PhotonStream stream, Vector3 value)
    {
        stream.SendNext(Encode(value.X));
        stream.SendNext(Encode(value.Y));
        stream.SendNext(Encode(value.Z));
    }

    /// <summary>Firing starts; flushed, so the others see the first shot without the usual batching delay.</summary>
    public void SendStartShoot() => Send("StartShoot", true);

    public void SendEndShoot() => Send("StopShoot", true);

    public void SendReloadWeapon() => Send("ReloadWeapon");

    public void SendChangeWeapon() => Send("ChangeWeapon");

    public void SendChangeSide() => Send("ChangeSide");

    public void SendStartAim() => Send("StartAim", true);

    public void SendEndAim() => Send("EndAim");

    public void SendDead(float damage, Vector3 direction) => Send("IsDead", true, damage, direction);

    public void SendTurnOnBag() => Send("TurnOnBag");

    public void SendTurnOffBag() => Send("TurnOffBag");

    /// <summary>Nothing travels: the bag is turned off by "TurnOffBag".</summary>
    public void SendDropBag()
    {
    }

    public void SendStartDownMode(string playerName, int viewId) => Send("StartDownMode", false, playerName, viewId);

    public void SendExitDownMode() => Send("ExitDownMode");

    public void SendSetCover(short coverId) => Send("SetCover", false, coverId);

    /// <summary>Health, regeneration and armour fills (0 to 1); they travel in thousandths.</summary>
    public void SendHpFill(float hpFill, float regenFill, float armorFill) =>
        Send("SetHp", false, Thousandths(hpFill), Thousandths(regenFill), Thousandths(armorFill));

    static short Thousandths(float fill) => float.IsFinite(fill) ? unchecked((short)(int)(fill * 1000f)) : (short)0;

    public void HideWeapon() => Send("HideWeapon");

    public void UnhideWeapon() => Send("UnhideWeapon");

    public void SendStats(int viewId, int statKind, int value) => Send("SendStats", false, viewId, statKind, value);

    public void SendAcc(int viewId, short accuracy) => Send("SendAcc", false, viewId, accuracy);

    public void SendMissionStatus(string playerId) => Send("MissionStatus", false, playerId);

    public void SendRespawnProtectionStatus(bool isProtected, string playerId) => Send("SetProtectionGlowStatus", false, isProtected, playerId);

    public void SendLoadNewWeapon(string weaponName, int index, string[] attachments, string skin, int level, string rarity) =>
        Send("LoadNewWeapon", false, weaponName, index, attachments, skin, level, rarity);

    void Send(string call) => Send(call, false);

    void Send(string call, bool flush, params object?[] arguments)
    {
        if (!MPHelper.IsMultiplayer() || !photonView.Exists())
            return;
        photonView.RPC(call, RpcTarget.Others, arguments);
        if (flush)
            PhotonNetwork.SendAllOutgoingCommands();
    }
}
