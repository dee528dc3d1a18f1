using Engine.SceneManagement;
using Platform.Rooms;
using QuickType;

/// <summary>
/// The readiness protocol: every client holds the mission data ("MDL") and the other players' loadouts ("PDL") before
/// the start countdown, and the mission starts once every active player has loaded its scene ("SL").
/// </summary>
public partial class MPMatch
{
    public const string MissionDataLoadedKey = "MDL";
    public const string OtherLoadoutsLoadedKey = "PDL";
    public const string SceneLoadedKey = "SL";
    public const string MultiplayerTypeKey = "MultiplayerType";
    const int RequestTimeoutMs = 5000;
    const int MaxLoadoutRetries = 3;
    const string MissionScenePrefix = "Scene_";
    static readonly Vector3 ParkedPosition = new(100f, 100f, 100f);

    // Distinct players whose loadout arrived: a loadout asked for again for the same player does not count twice.
    readonly HashSet<string> _loadedLoadouts = [];

    /// <summary>Fired once when every active player has loaded the mission scene, then cleared.</summary>
    public event Action? OnAllPlayersLoadedScene;

    /// <summary>Fired when every active player holds the mission data and the loadouts: the lobby's 5 s countdown then calls <see cref="StartMatch"/>.</summary>
    public event Action? OnAllPlayersReadyToStartCountdown;

    public bool AllPlayersReadyToStartCountdown => _allPlayersReadyToStartCountdown;

    int _nrOfOtherPlayerLoadoutsLoaded => _loadedLoadouts.Count;

    public void SetClientLoadedMissionData()
    {
        LoadMission(_currentRoom?.RoomData);
        SetLocalProperty(MissionDataLoadedKey, 1);
    }

    /// <summary>Removes "MDL" and "SL" on every client: the keys travel as null, which the service removes and every reader counts as absent.</summary>
    public void ClearClientLoadedMissionData() =>
        PhotonNetwork.LocalPlayer.SetCustomProperties(new Hashtable { [MissionDataLoadedKey] = null, [SceneLoadedKey] = null });

    public void SetClientLoadedOtherPlayersLoadout() => SetLocalProperty(OtherLoadoutsLoadedKey, 1);

    public void SetClientLoadedScene() => SetLocalProperty(SceneLoadedKey, 1);

    static void SetLocalProperty(string key, int value)
    {
        MatchEventLog.Write("ready " + key);
        PhotonNetwork.LocalPlayer.SetCustomProperties(new Hashtable { [key] = value });
    }

    static bool Holds(Player player, string key) => player.CustomProperties.TryGetValue(key, out var value) && value is not null;

    public void LoadMission(MPRoomData? dataArg)
    {
        if (dataArg?.OriginalMissionData is not { } mission)
            return;
        EquipItem.MissionData = mission;
        MissionManager.LoadMissionFromJSON(mission.JSON, true);
        EquipItem.MPMissionID = mission.GetInt("Mission_ID") ?? -1;
        EquipItem.MPMissionFailRate = GetMPMissionFailRate(dataArg.RuntimeMissionDataNewStruct);
        EquipItem.MPMissionEloSpan = GetMPMissionEloSpan(dataArg.RuntimeMissionDataNewStruct);
        AddMissionData(dataArg);
    }

    public static int GetMPMissionFailRate(BackendService.Data? dataArg) => dataArg is null ? -1 : CrimeMapMissions.GetMPMissionFailRate(dataArg);

    /// <summary>The Elo span of the mission for the player's span; the player's own span when the data lacks one.</summary>
    public static int GetMPMissionEloSpan(BackendService.Data? dataArg)
    {
        var span = Data.GetEloSpanNumber(Data.Player.EloRating);
        var spans = dataArg?.GetDataList("Spans");
        var value = spans != null && span >= 1 && span <= spans.Count ? spans[span - 1].GetDataList("Missions")?.FirstOrDefault()?.GetInt("CurrentEloSpan") : null;
        return value ?? span;
    }

    public static void AddMissionData(MPRoomData dataArg)
    {
        CrimeMapMissions.MPMissionsData ??= [];
        CrimeMapMissions.MPMissionsData.Clear();
        if (dataArg.RuntimeMissionDataNewStruct is { } runtime)
            CrimeMapMissions.MPMissionsData.Add(runtime);
    }

    /// <summary>Asks the backend for another player's loadout and dresses his character; a failing request is repeated up to three times.</summary>
    public void LoadServerPlayerLoadout(MPPlayerData playerData, bool showInLobby, int retryCount)
    {
        Debug.Log("<color=green>----------------       GET_MP_LOADOUTS</color>");
        BackendService.Backend?.LogEventRequest("GET_MP_LOADOUTS", new Dictionary<string, object?> { ["PLAYER_ID"] = playerData.PlayerId }, response =>
        {
            if (playerData.IsCreatingOfPlayerCanceled || _mpMatchToken.IsCancellationRequested)
                return;
            if (response.HasErrors)
            {
                if (retryCount >= MaxLoadoutRetries)
                {
                    _currentRoom?.Error(PhotonErrorCode.GamesparksError);
                    return;
                }
                retryCount++;
                Debug.Log("<color=red>MPMatch->LoadServerPlayerLoadout->Error loading loadout. Retry=" + retryCount + "</color>");
                LoadServerPlayerLoadout(playerData, showInLobby, retryCount);
                return;
            }
            ApplyLoadout(playerData, showInLobby, response.ScriptData);
        }, null, RequestTimeoutMs);
    }

    void ApplyLoadout(MPPlayerData playerData, bool showInLobby, BackendService.Data? reply)
    {
        ServerPlayerLoadout? loadout;
        try
        {
            loadout = reply is null ? null : ServerPlayersLoadoutParser.FromJson(reply.JSON).ServerPlayerLoadout;
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or InvalidDataException)
        {
            Debug.LogError("MPMatch->LoadServerPlayerLoadout: the loadout of " + playerData.PlayerId + " cannot be read: " + e.Message);
            loadout = null;
        }
        if (playerData.PlayerObject is not { } character || !character.Exists())
            return;
        var inventory = character.GetComponent<CharacterContainerServer>()?.Inventory;
        if (loadout is not null && inventory.Exists())
            inventory.SetLoadout(loadout, playerData.PlayerId);
        // Parked until the lobby gives the character a slot; in PvP a team-mate wears the usual look, an opponent the glow.
        if (EquipItem.MultiplayerType == Enumerations.MultiplayerType.PvP && inventory.Exists())
        {
            if (showInLobby)
                inventory.SetDefaultMaterial();
            else
                inventory.SetPvPEnemyGlow();
        }
        character.transform.SetPositionAndRotation(ParkedPosition, Quaternion.Identity);
        character.transform.localScale = Vector3.One;
        character.SetActive(true);
        _loadedLoadouts.Add(playerData.PlayerId);
        if (_nrOfOtherPlayerLoadoutsLoaded >= MaxPlayers - 1)
            SetClientLoadedOtherPlayersLoadout();
    }

    /// <summary>Any player-property change: count the ready players and check the scene loads.</summary>
    public void OnPlayerPropertiesUpdate(Player target, Hashtable changedProps)
    {
        var players = PhotonNetwork.PlayerList.Where(p => !p.IsInactive).ToList();
        if (!_allPlayersReadyToStartCountdown)
            CheckNrPlayersReadyToStartMatchStartCountDown(players.Count(p => Holds(p, MissionDataLoadedKey)), players.Count(p => Holds(p, OtherLoadoutsLoadedKey)));
        CheckNrPlayersLoadedScene();
    }

    public void CheckNrPlayersReadyToStartMatchStartCountDown(int nrPlayersLoadedMissionData, int nrPlayersLoadedOtherPlayersLoadout)
    {
        Debug.Log("<color=#aaffaa>MpMatch:CheckNrPlayersLoadedMissionData:" + nrPlayersLoadedMissionData + "</color>");
        Debug.Log("<color=#aaffaa>MpMatch:CheckNrPlayersLoadedOtherPlayersLoadout:" + nrPlayersLoadedOtherPlayersLoadout + "</color>");
        if (_currentRoom is not { } room || nrPlayersLoadedMissionData < room.MaxPlayers || nrPlayersLoadedOtherPlayersLoadout < room.MaxPlayers)
            return;
        SetRoomOpenStatus(false, string.Empty);
        _allPlayersReadyToStartCountdown = true;
        OnAllPlayersReadyToStartCountdown?.Invoke();
    }

    /// <summary>A player left the lobby: a later complete set of properties starts a new countdown.</summary>
    public void StopCountdown() => _allPlayersReadyToStartCountdown = false;

    /// <summary>Whether every active player holds "SL"; a screen that opens after the all-loaded callback asks this.</summary>
    public bool EveryPlayerLoadedScene => PlayersLoadedScene >= _playerObjects.Count;

    int PlayersLoadedScene => PhotonNetwork.PlayerList.Count(p => !p.IsInactive && Holds(p, SceneLoadedKey));

    public void CheckNrPlayersLoadedScene()
    {
        var loaded = PlayersLoadedScene;
        Debug.Log("<color=green>MpMatch:CheckNrPlayersLoadedScene:" + loaded + ":NrActivePlayers:" + _playerObjects.Count + "</color>");
        if (loaded < _playerObjects.Count || OnAllPlayersLoadedScene is not { } subscribers)
            return;
        OnAllPlayersLoadedScene = null;
        subscribers();
    }

    /// <summary>Fires the all-loaded callback at once (single-client set-ups and tests), then clears it.</summary>
    public void AllPlayersLoadedScene()
    {
        var subscribers = OnAllPlayersLoadedScene;
        OnAllPlayersLoadedScene = null;
        subscribers?.Invoke();
    }

    /// <summary>The countdown ended: every character goes dark and the mission's scene loads behind the loading screen.</summary>
    public void StartMatch()
    {
        SetPlayersActive(false);
        StopVoiceRecording();
        if (MissionManager.SceneName is not { Length: > 0 } scene)
        {
            Debug.LogError("MPMatch->StartMatch: no mission is loaded; the match cannot start.");
            return;
        }
        MatchEventLog.Write("starts the match in " + scene);
        if (LoadingScreen.Instance is { } loading && loading.Exists())
            loading.LoadLevel(scene, "MPMatch->StartMatch", TurnOffCharacters);
        else
            SceneManager.LoadScene(scene);
    }

    void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (!scene.name.Contains(MissionScenePrefix))
            return;
        MatchEventLog.Write("loaded " + scene.name);
        if (EquipItem.MultiplayerType != Enumerations.MultiplayerType.PvP)
            new GameObject(nameof(MissionEventWatch)).AddComponent<MissionEventWatch>();
        _currentRoom?.SetMatchStarted();
        SetClientLoadedScene();
        ResumeVoiceRecording();
    }

    public void SetRoomOpenStatus(bool open, string playerID)
    {
        BackendService.Backend?.LogEventRequest("SET_MP_ROOM_OPEN_STATUS",
            new Dictionary<string, object?> { ["ROOM_ID"] = RoomId, ["OPEN"] = open ? 1 : 0, ["PLAYER_ID"] = playerID }, response =>
            {
                if (response.HasErrors)
                    Debug.Log("<color=red>Failed to set room to open</color>");
                else
                    Debug.Log("<color=green>Sucessfully set room to open</color>");
            }, null, RequestTimeoutMs);
    }

    public static void SetRoomMultiplayerType(Enumerations.MultiplayerType multiplayerType) =>
        PhotonNetwork.CurrentRoom?.SetCustomProperties(new Hashtable { [MultiplayerTypeKey] = (int)multiplayerType });

    public void SetRoomMultiplayerTypeOnGameSparks(Enumerations.MultiplayerType multiplayerType, Action<bool> callback)
    {
        BackendService.Backend?.LogEventRequest("SET_MP_ROOM_MULTIPLAYER_TYPE",
            new Dictionary<string, object?> { ["ROOM_ID"] = RoomId, ["TYPE"] = (int)multiplayerType }, response =>
            {
                if (response.HasErrors)
                {
                    Debug.Log("<color=red>Failed to set room type</color>");
                    callback(false);
                    return;
                }
                Debug.Log("<color=green>Sucessfully set room type</color>");
                callback(true);
            }, null, RequestTimeoutMs);
    }

    /// <summary>Another player reported losing focus: he counts as having left.</summary>
    public void PlayerLostFocus(string playerId)
    {
        if (RoomPlayer(playerId) is { } player)
            OnOtherPlayerLeftRoom(player);
    }

    /// <summary>Another player is back: he counts as having entered again.</summary>
    public void PlayerGetBackInFocus(string playerId)
    {
        if (RoomPlayer(playerId) is { } player)
            OnOtherPlayerEnteredRoom(player);
    }

    static Player? RoomPlayer(string playerId) => PhotonNetwork.CurrentRoom?.Players.Values.FirstOrDefault(p => p.UserId == playerId);
}
