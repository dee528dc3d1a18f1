using System.Collections;
using Engine.InputSystem;
using Platform.Rooms;
using static Enumerations;

/// <summary>
/// The mission's statistics table, one entry per player by the network view id of his character: the local player's
/// entry is counted here and sent whenever it changes, the others' are set from their messages.
/// </summary>
public class PlayerGameplayStats : Behaviour
{
    const float SetUpDelay = 0.2f;
    const float CharactersWait = 10f;
    const float AccuracyInterval = 1f;
    const string NoOrganisation = "- NO ORG -";

    static readonly StatPointsType[] DebugKinds = [StatPointsType.Kill, StatPointsType.Assist, StatPointsType.Headshot, StatPointsType.DrillStart, StatPointsType.Revive];

    public static PlayerGameplayStats? Instance;

    public Dictionary<int, PlayerStatPoints> StatPoints = [];

    float _sendAccDelay = AccuracyInterval;

    static PlayerGameplayStats() => Runtime.ResetCallbacks += () => Instance = null;

    protected override void Awake() => Instance ??= this;

    protected override void Start() => StartRoutine(SetUp());

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    // The table belongs with the local player: a copy placed in the mission scene starts before the match spawns the
    // characters, so it waits for them (a while at most) before its 0.2 s, or the end screens would list nobody.
    IEnumerator SetUp()
    {
        for (var waited = 0f; waited < CharactersWait && !CharactersIn(); waited += Time.unscaledDeltaTime)
            yield return null;
        yield return new WaitForSeconds(SetUpDelay);
        var remotes = ResourceManager.PlayersInventoryScripts;
        for (var i = 0; i < (remotes?.Count ?? 0); i++)
        {
            var remote = remotes![i];
            if (!remote.Exists())
                continue;
            var view = remote.GetComponent<PhotonView>();
            var character = i < ResourceManager.PlayersMVPScreen.Count ? ResourceManager.PlayersMVPScreen[i].gameObject : null;
            AddOnePlayerStats(remote.Name, remote.UserId, remote.MaskSkin, view.Exists() ? view.ViewID : 0, character,
                string.IsNullOrEmpty(remote.OrganizationName) ? NoOrganisation : remote.OrganizationName);
        }
        if (ResourceManager.PlayerGameObject is { } local && local.Exists())
        {
            var mask = Data.CurrentLoadoutEntry()?.Mask ?? string.Empty;
            AddOnePlayerStats(Data.Player.DisplayName ?? string.Empty, Data.Player.PlayerID ?? string.Empty, Data.GetCurrentMaskSkin(mask),
                LocalViewId(), local, Data.Player.Clan?.Name ?? NoOrganisation);
        }
    }

    static bool CharactersIn() => ResourceManager.PlayerGameObject.Exists()
        && (ResourceManager.PlayersInventoryScripts?.Count(r => r.Exists()) ?? 0) >= PhotonNetwork.PlayerListOthers.Count(p => !p.IsInactive);

    /// <summary>A new entry with six empty counters; a view id that has one keeps it.</summary>
    public void AddOnePlayerStats(string name, string playerId, string mask, int viewId, GameObject? character, string orgName)
    {
        if (StatPoints.ContainsKey(viewId))
            return;
        var entry = new PlayerStatPoints { PlayerName = name, PlayerID = playerId, PLayerMask = mask, Character = character, OrgName = orgName };
        foreach (var kind in Enum.GetValues<StatPointsType>())
            entry.StatPoints[kind] = new StatPoints(kind);
        StatPoints[viewId] = entry;
    }

    /// <summary>One point of the kind for the local player.</summary>
    public void LogStats(StatPointsType kind) => LogStats(kind, LocalViewId());

    /// <summary>One point of the kind for the player of that view id; dropped when the table has no entry for it.</summary>
    public void LogStats(StatPointsType kind, int executorViewId)
    {
        if (StatPoints.TryGetValue((short)executorViewId, out var entry) && entry.StatPoints.TryGetValue(kind, out var points))
            points.CurrentPoints++;
    }

    /// <summary>A bullet fired by the local player, for his accuracy.</summary>
    public void LogShot()
    {
        if (StatPoints.TryGetValue(LocalViewId(), out var entry))
            entry.BulletsShoot++;
    }

    /// <summary>Another player's counter as his client sent it; tests the match end in PvP.</summary>
    public void SetStats(int viewId, StatPointsType kind, int value)
    {
        if (!StatPoints.TryGetValue(viewId, out var entry) || !entry.StatPoints.TryGetValue(kind, out var points))
            return;
        points.CurrentPoints = value;
        if (InPvPMatch() && MpCheckGameState.Instance is { } state && state.Exists())
            state.CheckMatchEnd();
    }

    public void SetAccuracy(int viewId, short accuracy)
    {
        if (StatPoints.TryGetValue(viewId, out var entry))
            entry.PlayerAccuracy = accuracy;
    }

    protected override void Update()
    {
        var viewId = LocalViewId();
        if (Input.GetKeyDown(KeyCode.B) && StatPoints.ContainsKey(viewId))
            LogStats(DebugKinds[GameRandom.Range(0, DebugKinds.Length)], viewId);
        if (MissionManager.MissionEnded || !ResourceManager.PlayerGameObject.Exists() || !StatPoints.TryGetValue(viewId, out var entry))
            return;
        SendAccuracy(viewId, entry);
        SendChangedCounters(viewId, entry);
    }

    // At most once a second, after the first shot, also when it did not change.
    void SendAccuracy(int viewId, PlayerStatPoints entry)
    {
        if (_sendAccDelay > 0f)
            _sendAccDelay -= Time.deltaTime;
        if (_sendAccDelay > 0f || entry.BulletsShoot == 0)
            return;
        _sendAccDelay = AccuracyInterval;
        entry.PlayerAccuracy = (short)(int)((entry.BulletsHit * 100) / (float)entry.BulletsShoot);
        Sender()?.SendAcc(viewId, entry.PlayerAccuracy);
    }

    void SendChangedCounters(int viewId, PlayerStatPoints entry)
    {
        foreach (var points in entry.StatPoints.Values)
        {
            if (points.CurrentPoints == points.PreviousPoints)
                continue;
            if (ResourceManager.StatsPanel is { } panel && panel.Exists())
                panel.ShowInfo(points.StatPointsType);
            else
                CustomDebug.Log("Stats panel is null!", "#ff5555");
            Sender()?.SendStats(viewId, (int)points.StatPointsType, points.CurrentPoints);
            points.PreviousPoints = points.CurrentPoints;
            if (InPvPMatch() && MpCheckGameState.Instance is { } state && state.Exists())
                state.CheckMatchEnd();
        }
    }

    static bool InPvPMatch() => MPHelper.IsMultiplayer() && EquipItem.MultiplayerType == MultiplayerType.PvP;

    static ClientPlayerSendInfo? Sender() => ResourceManager.PlayerContainer?.ClientSendInfo is { } sender && sender.Exists() ? sender : null;

    /// <summary>The view id the other clients know the local player by: his network object's; -1 outside a room.</summary>
    public static int LocalViewId() => ClientPlayerSendInfo.LocalView is { } view && view.Exists() ? view.ViewID : -1;
}
