using Assets.DataModels;
using Engine.Animation;
using Platform.Rooms;
using Platform.Rooms.Protocol;
using static Enumerations;

/// <summary>
/// Decides on every client by itself when a multiplayer mission is over: all players down in co-op; in PvP the match
/// timer with extra time on a full tie, the kill limit and a room left with one side; and keeps the PvP deaths, the
/// scores on the HUD and the statistics hand-over to a reconnecting player.
/// </summary>
public class MpCheckGameState : Behaviour
{
    const float PvpExtraTime = 30f;
    const string TeamColour = "#408af2";
    const string OpponentColour = "#ff7f7f";
    const string UnknownName = "---";

    public static MpCheckGameState? Instance;

    /// <summary>The match-state object's room view id, fixed in the scene so every client holds the same one.</summary>
    public int ViewId = 820;

    PhotonView? _photonView;
    bool _allDead;
    int _numberOfPlayers;
    float _matchDuration;
    readonly float _pvpExtraTime = PvpExtraTime;
    readonly Dictionary<int, int> _teamsDict = [];
    readonly Dictionary<string, int> _teamsDictForScore = [];
    string _loggedScore = string.Empty;

    static MpCheckGameState() => Runtime.ResetCallbacks += () => Instance = null;

    public int DeathCounter { get; set; }

    /// <summary>The PvP match time left, in seconds.</summary>
    public float matchDuration
    {
        get => _matchDuration;
        set => _matchDuration = value;
    }

    static PVP_GroupSettings? Settings => MetaData.Config?.Multiplayer?.PVP?.TeamDeathmatch;

    static bool IsPvP => EquipItem.MultiplayerType == MultiplayerType.PvP;

    static MPTeams? Teams => MultiplayerManager.Instance.CurrentMatch?.MPTeams;

    protected override void Awake()
    {
        _numberOfPlayers = 3;
        Instance = this;
        _matchDuration = Settings?.MatchDuration ?? 0;
    }

    protected override void Start()
    {
        _photonView = GetComponent<PhotonView>() ?? gameObject.AddComponent<PhotonView>();
        if (_photonView.ViewID == 0)
            _photonView.ViewID = ViewId;
        if (MPHelper.IsMultiplayer() && IsPvP)
            AddKnownSides();
    }

    // Sides announced after the start are taken in as they become known, so a team's first points are not lost.
    void AddKnownSides()
    {
        foreach (var team in Teams?.Teams.Values ?? Enumerable.Empty<MPTeamData>())
        {
            foreach (var playerId in team.PlayerIds)
                _teamsDictForScore.TryAdd(playerId, team.TeamId);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>The per-frame check, run by the trigger engine after its triggers, timers and delayed actions.</summary>
    public void CheckDownedPlayersForMP()
    {
        ResourceManager.CheckDownedPlayersForMP();
        if (!MPHelper.IsMultiplayer())
            return;
        if (IsPvP)
        {
            CheckPvPTimer();
            CheckTeamDisconnect();
            return;
        }
        CheckCoopAllDown();
    }

    void CheckPvPTimer()
    {
        if (_matchDuration > 0f)
            _matchDuration -= Time.deltaTime;
        foreach (var score in ScoreWidgets())
            score.SetTimer(_matchDuration);
        if (_matchDuration > 0f || MissionManager.MissionEnded || EndMatchOnTimer())
            return;
        _matchDuration += _pvpExtraTime;
        foreach (var score in ScoreWidgets())
            score.AddedExtraTime(_pvpExtraTime);
    }

    // Missing slots count as down, so a room of fewer than three ends when all present players are down.
    void CheckCoopAllDown()
    {
        if (_allDead || _numberOfPlayers < 1)
            return;
        var animators = ResourceManager.PlayersAnimator;
        for (var slot = 0; slot < _numberOfPlayers; slot++)
        {
            if (slot < animators.Count && animators[slot] is { } animator && !IsDown(animator))
                return;
        }
        if (ResourceManager.PlayerContainer is { PlayerControlSc: { } control } && control.Exists())
            control.CheckDeadDelay();
        animators.Clear();
        _allDead = true;
    }

    static readonly int DownParameter = Animator.StringToHash("Down");

    // A revive clears the down flag at once, while the pose gets up a moment later: one revived in the frame a
    // team-mate falls is up, not the second of an all-down crew.
    internal static bool IsDown(Animator animator)
    {
        if (!animator.Exists() || !animator.isActiveAndEnabled)
            return true;
        if (animator.layerCount == 0)
            return false;
        var state = animator.GetCurrentAnimatorStateInfo(0);
        return (state.IsName("Down_Idle") || state.IsName("Down_Move")) && animator.GetBool(DownParameter);
    }

    /// <summary>The end of the match clock: the first team with the highest total wins, unless every team is tied.</summary>
    public bool EndMatchOnTimer()
    {
        var totals = CalculateTeamTotalScore();
        var (winner, best) = (-1, -1);
        foreach (var (team, total) in totals)
        {
            CustomDebug.Log("TEAM" + team + ", score  " + total + ", limit: " + Settings?.KillsCount, "#aaffaa");
            if (total > best)
                (winner, best) = (team, total);
        }
        if (totals.Count >= 2 && totals.Values.Distinct().Count() == 1)
            return false;
        CustomDebug.Log("scores count: " + totals.Count + ", winning team index: " + winner, "#ddddaa");
        MissionManager.MissionEnded = true;
        MissionManager.EndMatch(winner);
        return true;
    }

    /// <summary>Ends the match when the room holds players of one side only, the local player counted by his own side.</summary>
    public bool CheckTeamDisconnect()
    {
        _teamsDict.Clear();
        var teams = Teams;
        var own = teams?.GetPlayerTeam(Data.Player.PlayerID ?? string.Empty) ?? -1;
        _teamsDict[own] = 1;
        foreach (var remote in ResourceManager.PlayersInventoryScripts ?? [])
        {
            if (!remote.Exists())
                continue;
            var team = teams?.GetPlayerTeam(remote.UserId) ?? -1;
            _teamsDict[team] = _teamsDict.GetValueOrDefault(team) + 1;
        }
        if (_teamsDict.Count != 1 || MissionManager.MissionEnded)
            return false;
        MissionManager.EndMatch(_teamsDict.Keys.First());
        return true;
    }

    /// <summary>Shows every team's total on the HUD and ends the match for the first team at the kill limit.</summary>
    public void CheckMatchEnd()
    {
        if (MissionManager.MissionEnded)
            return;
        var totals = CalculateTeamTotalScore();
        var scores = string.Join(", ", totals.OrderBy(t => t.Key).Select(t => "side " + t.Key + " " + t.Value));
        if (scores != _loggedScore)
            MatchEventLog.Write("score " + (_loggedScore = scores));
        var limit = Settings?.KillsCount ?? int.MaxValue;
        foreach (var (team, total) in totals)
        {
            foreach (var score in ScoreWidgets())
                score.SetScore(team, total, totals);
            if (total >= limit)
                MissionManager.EndMatch(team);
        }
    }

    /// <summary>Every team's points: all six statistic kinds of its players, in the statistics table's order.</summary>
    public Dictionary<int, int> CalculateTeamTotalScore()
    {
        var totals = new Dictionary<int, int>();
        AddKnownSides();
        foreach (var player in PlayerGameplayStats.Instance?.StatPoints.Values ?? Enumerable.Empty<PlayerStatPoints>())
        {
            if (player.PlayerID is not { } id || !_teamsDictForScore.TryGetValue(id, out var team))
                continue;
            totals[team] = totals.GetValueOrDefault(team) + player.StatPoints.Values.Sum(points => points.CurrentPoints);
        }
        return totals;
    }

    /// <summary>The local player's PvP death: the kill goes out to everyone and his character is switched off for the others.</summary>
    public void TurnOffPlayer(int shooterViewId, int bodyPart)
    {
        var local = LocalViewId();
        SendPlayerDied(local, shooterViewId, bodyPart);
        var (position, direction) = StartPose();
        SendPlayerState(local, false, position, direction);
    }

    /// <summary>The respawn screen has run out: the local player comes back, unless the mission is over.</summary>
    public void TurnOnPlayer()
    {
        if (MissionManager.MissionEnded)
            return;
        if (ResourceManager.PlayerContainer is { PlayerControlSc: { } control } && control.Exists())
            control.Respawn();
        var (position, direction) = StartPose();
        MatchEventLog.Write("player view " + LocalViewId() + " back");
        SendPlayerState(LocalViewId(), true, position, direction);
    }

    public void SendPlayerDied(int viewId, int shooterViewId, int bodyPart) => Send(nameof(PlayerDied), RpcTarget.All, viewId, shooterViewId, bodyPart);

    public void SendPlayerState(int viewId, bool on, Vector3 position, Vector3 direction) =>
        Send(nameof(TurnOnOffPlayer), RpcTarget.Others, viewId, on, position, direction);

    /// <summary>After a reconnect to a PvP match: asks the others for the statistics and the time left.</summary>
    public void RequestCurrentStats()
    {
        if (!MPHelper.IsMultiplayer())
            return;
        Debug.Log("REQUEST STATS ");
        Send(nameof(RequestStats), RpcTarget.Others, Data.Player.PlayerID ?? string.Empty, PhotonNetwork.LocalPlayer.UserId);
    }

    public void OnPlayerLostFocus()
    {
        if (!MPHelper.IsMultiplayer())
            return;
        Debug.Log("SEND ON PLAYER LOST FOCUS ");
        Send(nameof(SendLostFocus), RpcTarget.Others, PhotonNetwork.LocalPlayer.UserId);
        PhotonNetwork.SendAllOutgoingCommands();
    }

    public float GetMatchTime() => _matchDuration;

    [PunRPC]
    public void PlayerDied(int victimViewId, int shooterViewId, int bodyPart, PhotonMessageInfo info)
    {
        if (!FromViewOwner(info, victimViewId, nameof(PlayerDied)))
            return;
        PlayerDied(victimViewId, shooterViewId, bodyPart);
    }

    /// <summary>A PvP death seen by this client: the shooter's point when the local player killed an opponent, the death count and the kill feed.</summary>
    public void PlayerDied(int victimViewId, int shooterViewId, int bodyPart)
    {
        var teams = Teams;
        var local = LocalViewId();
        if (teams is not null && teams.GetPlayerTeam(shooterViewId) != teams.GetPlayerTeam(victimViewId) && shooterViewId == local)
            LogLocalKill(shooterViewId, bodyPart == (int)BodyParts.Head);
        DeathCounter++;
        MatchEventLog.Write("player view " + victimViewId + " killed by view " + shooterViewId + (bodyPart == (int)BodyParts.Head ? " (headshot)" : ""));
        if (ResourceManager.HUDPvpInfoControl is { } feed && feed.Exists())
            feed.ShowInfo(ColouredName(shooterViewId), ColouredName(victimViewId));
    }

    static void LogLocalKill(int shooterViewId, bool headshot)
    {
        if (ResourceManager.PlayerContainer?.KillPostEffectSc is { } effect && effect.Exists())
            effect.ActivateEffect();
        var weapon = ResourceManager.PlayerContainer?.InventorySc?.CurrentWeapon;
        object[] gun = [PlayerChallenge.GetGunEquipType(), PlayerChallenge.GetGunRarity(), PlayerChallenge.GetGunType(), weapon.Exists() ? weapon.gameObject.name : string.Empty];
        if (headshot)
            ChallengeControl.LogChallenge(1, [ChallengeActionValue.Headshots, EnemyGroupType.PvPOpponent, .. gun]);
        PlayerGameplayStats.Instance?.LogStats(headshot ? StatPointsType.Headshot : StatPointsType.Kill, shooterViewId);
        ChallengeControl.LogChallenge(1, [ChallengeActionValue.Kill, EnemyGroupType.PvPOpponent, .. gun, MissionType.PvP]);
    }

    static string ColouredName(int viewId)
    {
        var name = viewId == LocalViewId() && viewId != -1 ? Data.Player.DisplayName ?? UnknownName : UnknownName;
        foreach (var remote in ResourceManager.PlayersInventoryScripts ?? [])
        {
            if (remote.Exists() && RemoteViewId(remote) == viewId)
                name = remote.Name;
        }
        var colour = Teams?.OnSameTeam(viewId) ?? true ? TeamColour : OpponentColour;
        return "<color=" + colour + ">" + name + "</color>";
    }

    [PunRPC]
    public void TurnOnOffPlayer(int viewId, bool on, Vector3 position, Vector3 direction, PhotonMessageInfo info)
    {
        if (!FromViewOwner(info, viewId, nameof(TurnOnOffPlayer)))
            return;
        foreach (var remote in ResourceManager.PlayersInventoryScripts ?? [])
        {
            if (!remote.Exists() || RemoteViewId(remote) != viewId)
                continue;
            remote.transform.position = position;
            if (direction != Vector3.Zero)
                remote.transform.rotation = Rotation.LookRotation(direction);
            remote.gameObject.SetActive(on);
            if (on)
            {
                MatchEventLog.Write("player view " + viewId + " back");
                remote.ResetWeaponReload();
            }
        }
    }

    [PunRPC]
    public void SendLostFocus(string userId, PhotonMessageInfo info)
    {
        if (!FromPlayer(info, userId, nameof(SendLostFocus)))
            return;
        Debug.Log("OnOtherPlayerLeftRoom ON LOST FOCUS");
        MultiplayerManager.Instance.CurrentMatch?.PlayerLostFocus(userId);
    }

    /// <summary>The master answers a reconnecting player with every player's kills and head-shot kills and the time left.</summary>
    [PunRPC]
    public void RequestStats(string requesterId, string requesterUserId, PhotonMessageInfo info)
    {
        if (!FromPlayer(info, requesterUserId, nameof(RequestStats)))
            return;
        if (PhotonNetwork.IsMasterClient)
        {
            foreach (var player in PlayerGameplayStats.Instance?.StatPoints.Values ?? Enumerable.Empty<PlayerStatPoints>())
            {
                var (kills, headshots) = (Count(player, StatPointsType.Kill), Count(player, StatPointsType.Headshot));
                Debug.Log("REQUESTED STATS SEND " + kills + "  " + headshots + " " + player.PlayerID + " TIME " + _matchDuration);
                Send(nameof(SetStatsOnRequest), RpcTarget.Others, requesterId, player.PlayerID ?? string.Empty, kills, headshots, _matchDuration);
            }
        }
        MultiplayerManager.Instance.CurrentMatch?.PlayerGetBackInFocus(requesterUserId);
    }

    [PunRPC]
    public void SetStatsOnRequest(string requesterId, string playerId, int kills, int headshots, float time, PhotonMessageInfo info)
    {
        if (info.Sender is not { IsMasterClient: true })
        {
            Debug.LogWarning("\"SetStatsOnRequest\" from a player who is not the master client; ignored.");
            return;
        }
        if (requesterId != Data.Player.PlayerID)
            return;
        _matchDuration = time;
        foreach (var player in PlayerGameplayStats.Instance?.StatPoints.Values ?? Enumerable.Empty<PlayerStatPoints>())
        {
            if (player.PlayerID != playerId)
                continue;
            Debug.Log("REQUESTED STATS RECEIVED " + kills + "  " + headshots + " " + playerId + " TIME " + time);
            Set(player, StatPointsType.Kill, kills);
            Set(player, StatPointsType.Headshot, headshots);
        }
        CheckMatchEnd();
    }

    static int Count(PlayerStatPoints player, StatPointsType type) => player.StatPoints.TryGetValue(type, out var points) ? points.CurrentPoints : 0;

    static void Set(PlayerStatPoints player, StatPointsType type, int value)
    {
        if (player.StatPoints.TryGetValue(type, out var points))
            points.CurrentPoints = value;
    }

    static HUDPvPScore[] ScoreWidgets() => ResourceManager.HUDPvPScore ?? [];

    static int LocalViewId() => PlayerGameplayStats.LocalViewId();

    static int RemoteViewId(InventoryServer remote) => remote.GetComponent<PhotonView>() is { } view && view.Exists() ? view.ViewID : -1;

    static (Vector3 Position, Vector3 Direction) StartPose() =>
        ResourceManager.PlayerContainer is { PlayerControlSc: { } control } && control.Exists() ? (control.StartPos, control.StartRotation) : (Vector3.Zero, Vector3.Zero);

    void Send(string call, RpcTarget target, params object?[] arguments)
    {
        if (!MPHelper.IsMultiplayer() || !_photonView.Exists())
            return;
        _photonView.RPC(call, target, arguments);
    }

    // A player's death and his character's state come from the owner of his view (or the master); a player's own notices from that player.
    static bool FromViewOwner(PhotonMessageInfo info, int viewId, string call)
    {
        if (info.Sender is { } sender && (sender.IsMasterClient || sender.ActorNumber == viewId / ProtocolLimits.ViewIdsPerActor))
            return true;
        Debug.LogWarning($"\"{call}\" for view {viewId} came from player {info.Sender?.ActorNumber.ToString() ?? "unknown"}, who does not own it; ignored.");
        return false;
    }

    static bool FromPlayer(PhotonMessageInfo info, string userId, string call)
    {
        if (info.Sender is { } sender && (sender.IsMasterClient || sender.UserId == userId))
            return true;
        Debug.LogWarning($"\"{call}\" about player {userId} came from player {info.Sender?.UserId ?? "unknown"}; ignored.");
        return false;
    }
}
