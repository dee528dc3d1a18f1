using Platform.Rooms;

/// <summary>
/// Carries the whole mission state from the master to a player who joins late or comes back, as a fixed sequence of
/// remote calls, and repairs the shared state when players leave or the master changes. One per mission scene.
/// </summary>
public partial class SyncGameState : Behaviour
{
    /// <summary>The scene view id of the sync object, the same on every client.</summary>
    public const int SceneViewId = 830;

    /// <summary>The target of a snapshot meant for every receiver.</summary>
    public const string EveryReceiver = "-1";

    public static SyncGameState? Instance;

    [NonSerialized] public PhotonView? photonView;
    [NonSerialized] ObjectGuideControl? _guideControlScript;

    /// <summary>Objectives a received "SetObjectives" started since the last "ClearState"; their HUD icons came with the start.</summary>
    [NonSerialized] List<int> _objectivesStarted = [];

    /// <summary>The enemies the snapshot being applied has named since its "ClearState"; none outside a snapshot.</summary>
    [NonSerialized] HashSet<EnemyAi_Container>? _snapshotEnemies;

    static SyncGameState() => Runtime.ResetCallbacks += () => Instance = null;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        photonView = GetComponent<PhotonView>() ?? gameObject.AddComponent<PhotonView>();
        if (photonView.ViewID == 0)
            photonView.ViewID = SceneViewId;
        _objectivesStarted = [];
        GuideControl();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    ObjectGuideControl? GuideControl()
    {
        if (!_guideControlScript.Exists())
            _guideControlScript = FindObjectOfType<ObjectGuideControl>();
        return _guideControlScript;
    }

    void Send(string method, params object?[] arguments)
    {
        if (photonView.Exists())
            photonView.RPC(method, RpcTarget.Others, arguments);
    }

    // Only the master decides the mission, so only its snapshot is taken; a message for another player is dropped.
    static bool Accepted(PhotonMessageInfo info, string target, string method)
    {
        if (info.Sender is not { IsMasterClient: true })
        {
            Debug.LogWarning($"\"{method}\" from player {info.Sender?.ActorNumber.ToString() ?? "unknown"}, who is not the master; ignored.");
            return false;
        }
        return IsForMe(target);
    }

    static bool IsForMe(string target) => target == EveryReceiver || target == Data.Player.PlayerID;

    static GameObject? LocalPlayer => ResourceManager.PlayerGameObject.Exists() ? ResourceManager.PlayerGameObject : null;

    static PlayerControl? LocalControl => ResourceManager.PlayerContainer?.PlayerControlSc is { } control && control.Exists() ? control : null;

    static int LocalViewId() => LocalPlayer?.GetComponent<PhotonView>()?.ViewID ?? 0;

    /// <summary>Whole seconds for the wire: truncated toward zero, +infinity as 0.</summary>
    public static short Seconds(float value) => float.IsPositiveInfinity(value) || float.IsNaN(value) ? (short)0 : (short)(int)value;
}
