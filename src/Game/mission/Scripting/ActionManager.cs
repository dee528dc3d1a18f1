using Platform.Rooms;

/// <summary>The trigger engine's mission state: the mission's triggers and the condition name table.</summary>
public class ActionManager : Behaviour
{
    /// <summary>The condition kinds in the mission editor's order; the three "***" entries are section headers.</summary>
    public static readonly string[] AllConditions =
    [
        "*** SCENE ***", "CustomRotatedTriggerActivated", "CustomTriggerActivated", "DoorOpened", "DrillFinished",
        "DrillInProgress", "DrillStarted", "EnemyCount", "EnemyCountGreater", "EnemyIsInArea", "IntroShown", "IsInArea",
        "KillPassengersInCar", "KillSeveralCopsInWave", "NoCopsInVicinity", "ObjectiveCompleted", "ObjectiveFailed",
        "ObjectiveIsActive", "ObjectiveIsNotActive", "PlayerHPGreater", "StartShootout", "TimerElapsed",
        "WaveCanceledOrElapsed", "WaveFinished", "WaveStarted", "*** TUTORIAL ***", "AimedAtEnemy", "ButtonPressed",
        "FullWeapon", "KilledEnemy", "LowAmmo", "OutOfAmmo", "PanelIsShown", "*** MENU ***", "AttachmentSet",
        "CrateState", "LoggedWithFacebook", "MissionsShown", "NameChanged", "PlayerHasCrate", "SecondaryWeaponEquipped",
        "SecondaryWeaponName", "WeaponLevel",
    ];

    public static List<CustomEventTrigger> Triggers = [];

    /// <summary>The scene view id of the mission's action manager, the same on every client.</summary>
    public const int SceneViewId = 1;

    public static ActionManager? Instance;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>
    /// Tells the other clients that the hit system of that index was destroyed. A client that is not the master
    /// reports to the master, which passes it on, so every copy is destroyed on the master's word.
    /// </summary>
    public static void SendDestroy(int index)
    {
        if (!Instance.Exists() || !Instance!.TryGetComponent<PhotonView>(out var view))
            return;
        view!.RPC(nameof(DestroyEffect), view.Client.IsMasterClient ? RpcTarget.Others : RpcTarget.MasterClient, index);
    }

    /// <summary>Remote call "DestroyEffect": destroys the hit system of that index when the master sent or relays it.</summary>
    [PunRPC]
    public void DestroyEffect(int index, PhotonMessageInfo info)
    {
        var view = GetComponent<PhotonView>();
        var localIsMaster = view.Exists() && view!.Client.IsMasterClient;
        var fromMaster = info.Sender is { } sender && sender.IsMasterClient;
        if (!fromMaster && !localIsMaster)
        {
            Debug.LogWarning($"\"DestroyEffect\" {index} from {info.Sender?.ActorNumber.ToString() ?? "an unknown player"}, who is not the master client; ignored.");
            return;
        }
        var systems = ResourceManager.HitEffectSystems;
        if (systems is null || index < 0 || index >= systems.Length || !systems[index].Exists() || systems[index].ObjectIsDestroyed)
            return;
        systems[index].SyncDestroy();
        if (!fromMaster)
            view!.RPC(nameof(DestroyEffect), RpcTarget.Others, index);
    }
}
