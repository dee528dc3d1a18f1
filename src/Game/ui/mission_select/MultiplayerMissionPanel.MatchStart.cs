using IEnumerator = System.Collections.IEnumerator;
using Platform.Rooms;
using QuickType;
using static Enumerations;

/// <summary>
/// The match start: a room and a match for the attempt, the master asking the backend which mission the room plays
/// and telling every player (event 40), every player fetching the room's mission data, the 5-second start countdown,
/// and leaving the room on request or on error. A master switch before the mission id arrives restarts the request on
/// the new master, so the lobby never waits for ever.
/// </summary>
public partial class MultiplayerMissionPanel
{
    const float StartDelaySeconds = 5f;
    const float StartDelayEnd = -0.1f;
    const int MaxRetries = 10;
    const float RetryWaitSeconds = 1f;
    MPMatch? _currentMatch;
    bool _startMatch;
    CancelFlag? _findMissionToken;
    Routine? _missionIdCoroutine;
    Routine? _missionDataCoroutine;
    bool _missionIdReceived;
    bool _listening;

    /// <summary>The attempt's room, or the last abandoned one until the next attempt.</summary>
    public MPRoom? CurrentRoom => _currentRoom;

    public MPMatch? CurrentMatch => _currentMatch;

    /// <summary>Starts an attempt; an earlier one still alive is left first, so its room does not linger.</summary>
    public void CreateRoomAndFindMatch(MultiplayerType multiplayerType, string roomId)
    {
        if (_currentMatch.Exists())
            LeaveRoom();
        var room = _currentRoom = MultiplayerManager.Instance.CreateRoom();
        room.IsDiamondMatch = multiplayerType == MultiplayerType.PlayingWithFriends;
        room.RegisterCallbackForState(typeof(RoomReadyState), RoomReadyLoadMissionData);
        room.RegisterCallbackForState(typeof(JoinedRoomState), EnableLobbyButton);
        room.RegisterCallbackForState(typeof(RoomErrorState), RoomErrorCallback);
        Listen(true);
        var match = _currentMatch = MultiplayerManager.Instance.CreateMatch(room);
        match.OnMpMatchDestroyed += MPMatch_OnMpMatchDestroyed;
        match.OnAllPlayersReadyToStartCountdown += RoomReadyStartCountDown;
        var properties = RoomProperties(multiplayerType);
        room.RoomData ??= new MPRoomData();
        room.RoomData.RoomId = roomId;
        room.FindMatch(multiplayerType, _maxMPPlayers, properties);
    }

    /// <summary>The properties matchmaking compares; the region band keeps new players among themselves.</summary>
    public static Hashtable RoomProperties(MultiplayerType multiplayerType) => new()
    {
        ["TestMissionID"] = EquipItem.MPMissionID,
        [MPMatch.MultiplayerTypeKey] = (int)multiplayerType,
        ["TeamID"] = Data.Player.Clan?.ID ?? "NoClan",
        ["IsDiamondLaunch"] = multiplayerType == MultiplayerType.PlayingWithFriends,
        ["EloRating"] = Data.Player.EloRating,
        ["MaxRegion"] = Data.Player.Region <= 2 ? 2 : 10,
        ["MinRegion"] = Data.Player.Region <= 2 ? 1 : 3,
    };

    void Listen(bool on)
    {
        if (on == _listening)
            return;
        _listening = on;
        var proxy = PunMonobehaviourProxy.Instance;
        if (on)
        {
            PhotonEventHandler.Instance.AddListener(PhotonEventHandler.EventCodes.EC_MP_MISSION_ID, MissionIDReceivedCallback);
            proxy.OnMasterClientSwitchedCallback += OnMasterClientSwitched;
            proxy.OnPlayerLeftRoomCallback += OnPlayerLeftLobby;
            proxy.OnPlayerEnteredRoomCallback += OnPlayerEnteredLobby;
            return;
        }
        PhotonEventHandler.Instance.RemoveListener(PhotonEventHandler.EventCodes.EC_MP_MISSION_ID, MissionIDReceivedCallback);
        proxy.OnMasterClientSwitchedCallback -= OnMasterClientSwitched;
        proxy.OnPlayerLeftRoomCallback -= OnPlayerLeftLobby;
        proxy.OnPlayerEnteredRoomCallback -= OnPlayerEnteredLobby;
    }

    public void RoomReadyLoadMissionData()
    {
        DebitDiamondMatch();
        _missionIdReceived = false;
        _currentMatch?.ClearClientLoadedMissionData();
        if (PhotonNetwork.IsMasterClient)
            StartMissionIdCoroutine(0, 0);
    }

    // The ready state may hand the master role on before event 40: the new master asks, the old one's reply is dropped.
    void OnMasterClientSwitched(Player newMaster)
    {
        if (_missionIdReceived || _currentRoom?.GetState is not RoomReadyState)
            return;
        if (PhotonNetwork.IsMasterClient)
            StartMissionIdCoroutine(0, 0);
        else if (_missionIdCoroutine is { } running)
        {
            StopRoutine(running);
            _missionIdCoroutine = null;
        }
    }

    public void StartMissionIdCoroutine(int nrRetries, int waitSec)
    {
        if (!this.Exists())
            return;
        if (_missionIdCoroutine is { } running)
            StopRoutine(running);
        _missionIdCoroutine = StartRoutine(GetMissionID(nrRetries, waitSec));
    }

    public void StartMissionDataCoroutine(int nrRetries, int missionID, int waitSec)
    {
        if (!this.Exists())
            return;
        if (_missionDataCoroutine is { } running)
            StopRoutine(running);
        _missionDataCoroutine = StartRoutine(GetMissionData(nrRetries, missionID, waitSec));
    }

    IEnumerator GetMissionID(int nrRetries, int waitSec)
    {
        var finished = false;
        if (waitSec > 0)
            yield return new WaitForSeconds(waitSec);
        if (!_currentMatch.Exists() || _currentRoom is not { } room)
            yield break;
        var match = _currentMatch;
        MatchEventLog.Write("asks GET_MP_MISSION_ID");
        BackendService.Backend.LogEventRequest("GET_MP_MISSION_ID", new Dictionary<string, object?>
        {
            ["PLAYER_IDS"] = room.GetPlayerIDS(),
            ["ROOM_ID"] = room.RoomData?.RoomId,
        }, response =>
        {
            if (match != _currentMatch || !PhotonNetwork.IsMasterClient)
                return;
            if (response.HasErrors || response.ScriptData?.GetData("MissionData")?.GetInt("MissionID") is not { } missionId)
            {
                Retry(nrRetries, response, next => StartMissionIdCoroutine(next, (int)RetryWaitSeconds));
                return;
            }
            Debug.Log("MasterClient:Sending missionId:" + missionId);
            MatchEventLog.Write("raises event 40 mission " + missionId);
            PhotonNetwork.RaiseEvent(PhotonEventHandler.EventCodes.EC_MP_MISSION_ID, new object?[] { missionId },
                new RaiseEventOptions { Receivers = ReceiverGroup.All }, SendOptions.SendReliable);
            finished = true;
        });
        yield return new WaitUntil(() => finished);
    }

    // Only the master names the room's mission.
    public void MissionIDReceivedCallback(EventData photonEvent)
    {
        if (PhotonNetwork.MasterClient is not { } master || photonEvent.Sender != master.ActorNumber)
        {
            Debug.LogWarning("MultiplayerMissionPanel: a mission id from player " + photonEvent.Sender + ", who is not the master, is ignored.");
            return;
        }
        if (photonEvent.CustomData is not object?[] { Length: > 0 } content || content[0] is not int missionId)
        {
            Debug.LogError("MultiplayerMissionPanel: the mission id event carries no mission id.");
            return;
        }
        Debug.Log("Client:Received missionId:" + missionId);
        MatchEventLog.Write("mission id " + missionId + " from the master");
        _missionIdReceived = true;
        if (_missionIdCoroutine is { } running)
        {
            StopRoutine(running);
            _missionIdCoroutine = null;
        }
        StartMissionDataCoroutine(0, missionId, 0);
    }

    IEnumerator GetMissionData(int nrRetries, int missionID, int waitSec)
    {
        var finished = false;
        if (waitSec > 0)
            yield return new WaitForSeconds(waitSec);
        if (!_currentMatch.Exists() || _currentRoom is not { } room)
            yield break;
        _findMissionToken?.Cancel();
        var token = _findMissionToken = new CancelFlag();
        BackendService.Backend.LogEventRequest("GET_MP_ROOM_DATA_BY_ID", new Dictionary<string, object?>
        {
            ["ROOM_ID"] = room.RoomData?.RoomId,
            ["MISSION_ID"] = missionID,
        }, response =>
        {
            if (token.IsCancellationRequested)
                return;
            var record = response.HasErrors ? null : ReadRoomData(response);
            if (record is null)
            {
                Debug.Log("GetMissionDataException:Retry=" + nrRetries + ":" + response.Errors?.JSON);
                Retry(nrRetries, response, next => StartMissionDataCoroutine(next, missionID, (int)RetryWaitSeconds));
                return;
            }
            Debug.Log("GetMissionData:" + nrRetries);
            MatchEventLog.Write("room data for mission " + missionID);
            room.RoomData = record;
            _currentMatch?.SetClientLoadedMissionData();
            finished = true;
        }, null, room.MatchmakingTimeoutMs);
        yield return new WaitUntil(() => finished);
    }

    // The parsed record, with the three mission documents kept as data objects; none when the reply is not one.
    static MPRoomData? ReadRoomData(BackendService.LogEventResponse response)
    {
        try
        {
            var record = MPRoomDataParser.FromJson(response.JSONString).MPRoomData;
            var data = response.ScriptData?.GetData("MPRoomData");
            if (record is null || data?.GetData("OriginalMissionData") is not { } original)
                return null;
            record.OriginalMissionData = original;
            record.RuntimeMissionData = data.GetData("RuntimeMissionData");
            record.RuntimeMissionDataNewStruct = data.GetData("RuntimeMissionDataNewStruct");
            return record;
        }
        catch (Exception e) when (e is InvalidDataException or Newtonsoft.Json.JsonException)
        {
            Debug.LogError("MultiplayerMissionPanel: the room data cannot be read: " + e.Message);
            return null;
        }
    }

    // Up to eleven retries a second apart; the twelfth failure in a row ends the attempt with error 1003.
    void Retry(int nrRetries, BackendService.LogEventResponse response, Action<int> again)
    {
        if (nrRetries <= MaxRetries)
            again(nrRetries + 1);
        else
            _currentRoom?.Error(PhotonErrorCode.FailedToGetRoomData);
    }

    void MPMatch_OnMpMatchDestroyed(object? sender, EventArgs arguments) => _findMissionToken?.Cancel();

    /// <summary>Every player holds the mission and the loadouts: the lobby counts down and the match starts 5 s later.</summary>
    public void RoomReadyStartCountDown()
    {
        LobbyPanel.Find()?.StartCountDown();
        _startMatchDelay = StartDelaySeconds;
        _startMatch = true;
    }

    void StartCountdownStep()
    {
        if (!_startMatch)
            return;
        if (_startMatchDelay > StartDelayEnd)
        {
            _startMatchDelay -= Time.deltaTime;
            return;
        }
        _startMatch = false;
        if (_currentMatch.Exists())
            _currentMatch.StartMatch();
    }

    public void StopMatch()
    {
        _startMatch = false;
        _startMatchDelay = StartDelaySeconds;
    }

    // A player leaving the lobby stops the countdown and frees his slot; the room's ready step repeats once it fills.
    void OnPlayerLeftLobby(Player player)
    {
        if (!CheckActiveScene.IsMenu())
            return;
        StopMatch();
        if (LobbyPanel.Find() is { } lobby)
        {
            lobby.StopCountDown();
            lobby.RefreshSlots(player.UserId);
        }
    }

    void OnPlayerEnteredLobby(Player player)
    {
        if (CheckActiveScene.IsMenu() && _currentMatch.Exists() && _currentMatch.GetPlayer(player.UserId) is not null)
            LobbyPanel.Find()?.SetUpSlotsOnReconnect(player.UserId);
    }

    public void EnableLobbyButton() => LobbyPanel.Find()?.EnableBackButton();

    public void RoomErrorCallback()
    {
        var message = _currentRoom?.LastErrorMessage ?? string.Empty;
        LeaveRoom();
        ViewControl.Control?.ShowCantStartMatch(message);
    }

    /// <summary>Ends the attempt from any state: the match goes at once, taking its room and the other players with it.</summary>
    public void LeaveRoom()
    {
        Listen(false);
        if (_currentMatch.Exists())
        {
            _currentRoom?.DeregisterCallbackForState(typeof(RoomReadyState), RoomReadyLoadMissionData);
            _currentMatch.OnAllPlayersReadyToStartCountdown -= RoomReadyStartCountDown;
            _currentMatch.FinishMatch();
            _currentMatch = null;
            if (LobbyPanel.Find() is { } lobby)
            {
                lobby.StopCountDown();
                lobby.EnableBackButton();
            }
        }
        _startMatchDelay = StartDelaySeconds;
        _startMatch = false;
    }
}
