/*
 * Drives one attempt at getting into and playing in a room by handing each request to the current
 * state object, which moves the room on through SetState. The constructor starts in the connecting
 * state, and FindMatch prepares the room options before the state begins matchmaking. SetState
 * cleans up the old state, tells the callbacks registered for the new state's type, then activates
 * it. CleanUp ends the attempt by dropping the state and callbacks, after which forwarded requests
 * and registrations do nothing.
 */
using Assets.Scripts.TolvanePlayerPrefs;
using Newtonsoft.Json;
using Platform.DevSettings;
using Platform.Rooms;
using QuickType;

/// <summary>
/// One room attempt: the options and record of the room, the measured regions, and the room state machine it is the
/// context of. Outside requests go to the current state; owners hear state entries through per-state callbacks.
/// </summary>
public class MPRoom
{
    public const string RegionListKey = "RegionList";
    public const string ClearRegionListKey = "ClearRegionList";

    static int id;

    MPRoomState? _currentState;
    string _stateFlowDebug = string.Empty;
    /// <summary>
    /// Keyed by the exact runtime type of a state, so a callback registered for a base type is not
    /// called for its subclasses. Null once CleanUp has run.
    /// </summary>
    Dictionary<Type, Action>? _stateCallbacks;
    readonly int instanceId;

    /// <summary>
    /// Static fields can outlive a run, so the counter goes back to 0 on the runtime's reset and
    /// the next room is number 1 again.
    /// </summary>
    static MPRoom() => Runtime.ResetCallbacks += () => id = 0;

    public MPRoom(string region)
    {
        // Times are in milliseconds: a dropped player's seat is kept for 1 ms in the lobby, but
        // for 60 seconds under the match value.
        PlayerTTLLobby = 1;
        PlayerTTLMatch = 60000;
        MatchmakingTimeoutMs = 10000;
        instanceId = ++id;
        RegionList = StoredRegionList();
        RoomData = new MPRoomData { Region = region };
        _stateCallbacks = [];
        // Assigned directly rather than through SetState, so no callback fires and Activate is not
        // called here for this first state. It receives this room, which is why the region list
        // and record are filled beforehand.
        _currentState = new ConnectToServerState(this, MultiplayerManager.Instance.UserId, MultiplayerManager.Instance.ClientVersion, false);
    }

    public MPRoomState? GetState => _currentState;

    public RoomOptions RoomOptions { get; set; } = new();

    public MPRoomData? RoomData { get; set; }

    public Enumerations.MultiplayerType MultiplayerType { get; private set; }

    public DisconnectCause DisconnectCause { get; set; }

    public int NrConnectionRetries { get; set; }

    /// <summary>
    /// The last reconnection ended because the service could not take the player back (it could not be reached, or
    /// it no longer has the room), not because the room went on without him.
    /// </summary>
    public bool LostToService { get; set; }

    public byte MaxPlayers { get; private set; }

    public int PlayerTTLLobby { get; }

    public int PlayerTTLMatch { get; }

    public int MatchmakingTimeoutMs { get; }

    public bool IsDiamondMatch { get; set; }

    public List<Region> RegionList { get; set; }

    public bool IsJoinedOnce { get; set; }

    public int LastErrorCode { get; set; }

    public string LastErrorMessage { get; set; } = string.Empty;

    public int InstanceId => instanceId;

    public int NrActiveUsers => PhotonNetwork.CurrentRoom?.Players.Values.Count(p => !p.IsInactive) ?? 0;

    /// <summary>
    /// Inactive players still hold a seat but do not count: with four seats, three active players
    /// and one inactive give 3, so the room is not ready.
    /// </summary>
    public bool RoomIsReady() => NrActiveUsers == MaxPlayers;

    /// <summary>Counts the seats of the room joined, which may differ from the size this client asked for.</summary>
    public void TakeSeatsOf(Room joined) => MaxPlayers = joined.MaxPlayers;

    /// <summary>
    /// An empty list means there are no stored measurements to use: the store is missing, the clear
    /// flag is set, or the text is unreadable or holds a JSON null.
    /// </summary>
    static List<Region> StoredRegionList()
    {
        var store = TolvanePlayerPrefs.instance;
        if (store is null || store.GetInt(ClearRegionListKey, 0) != 0)
            return [];
        try
        {
            return JsonConvert.DeserializeObject<List<Region>>(store.GetString(RegionListKey, "[]")) ?? [];
        }
        catch (JsonException e)
        {
            Debug.LogError("MPRoom: the stored region list is not readable and is measured again: " + e.Message);
            return [];
        }
    }

    public void FindMatch(Enumerations.MultiplayerType multiplayerType, byte maxPlayers, Hashtable? customRoomProperties = null)
    {
        MultiplayerType = multiplayerType;
        MaxPlayers = maxPlayers;
        // Built anew for each search, so nothing carries over from an earlier one.
        // CleanupCacheOnLeave is off so that a leaving player's cached events and objects stay in
        // the room.
        RoomOptions = new RoomOptions
        {
            PublishUserId = true,
            IsOpen = true,
            MaxPlayers = maxPlayers,
            CleanupCacheOnLeave = false,
            PlayerTtl = PlayerTTLLobby,
            IsVisible = true,
        };
        if (customRoomProperties is not null)
        {
            RoomOptions.CustomRoomProperties = customRoomProperties;
            // Only string keys are published to the lobby; properties under other key types are
            // still set on the room.
            RoomOptions.CustomRoomPropertiesForLobby = customRoomProperties.Keys.OfType<string>().ToArray();
        }
        switch (multiplayerType)
        {
            case Enumerations.MultiplayerType.MatchMaking or Enumerations.MultiplayerType.PvP:
                _currentState?.GamesparksMatchmaking(this);
                break;
            case Enumerations.MultiplayerType.PlayingWithFriends or Enumerations.MultiplayerType.PlayWithOrganizationMembers:
                // Hidden from the lobby so that random matchmaking cannot fill a private room with
                // strangers; this must be set before the state receives the request.
                RoomOptions.IsVisible = false;
                _currentState?.FriendsMatchmaking(this);
                break;
        }
    }

    public void RegisterCallbackForState(Type stateType, Action callback)
    {
        if (_stateCallbacks is null)
            return;
        // Callbacks for the same state type are chained and run in the order they were registered;
        // the first one is added to null, which gives just itself.
        _stateCallbacks[stateType] = _stateCallbacks.GetValueOrDefault(stateType) + callback;
    }

    public void DeregisterCallbackForState(Type stateType, Action callback)
    {
        if (_stateCallbacks is null || !_stateCallbacks.TryGetValue(stateType, out var callbacks))
        {
            Debug.Log("DeregisterCallbackForState:Could not find any callbacks for " + stateType.Name);
            return;
        }
        // Removes one registration: a callback registered twice stays once, and an unknown one
        // changes nothing. Subtracting the last one gives null, so the entry is removed.
        var rest = callbacks - callback;
        if (rest is null)
            _stateCallbacks.Remove(stateType);
        else
            _stateCallbacks[stateType] = rest;
    }

    public void SetState(MPRoomState state)
    {
        Debug.Log("<color=yellow>Room " + instanceId + "-Switching room state from " + _currentState?.GetType().Name + " to " + state.GetType().Name + "</color>");
        _stateFlowDebug += state.GetType().Name + "->";
        Debug.Log("<color=yellow>" + _stateFlowDebug + "</color>");
        // The old state is cleaned up while it is still current, and the new one is in place
        // before its callbacks run, so a callback that reads GetState sees the state just entered.
        _currentState?.Cleanup();
        _currentState = state;
        _stateCallbacks?.GetValueOrDefault(state.GetType())?.Invoke();
        // A callback may have called CleanUp, which clears the state; there is then nothing left
        // to activate.
        if (_currentState is null)
        {
            PlatformServices.CrashLog.Log("MPRoom has been destroyed by the current state. Nothing to worry about");
            return;
        }
        try
        {
            _currentState.Activate();
        }
        catch (Exception) when (_currentState is null)
        {
            // Reached only if the room was cleaned up during activation. With a state still set,
            // the filter does not match and the exception goes on to the caller.
            PlatformServices.CrashLog.Log("MPRoom has been destroyed by the current state. Nothing to worry about");
        }
    }

    public void ConnectToServer(string userID, string clientVersion) => _currentState?.ConnectToServer(this, userID, clientVersion, false);

    public void DisconnectFromServer() => _currentState?.Disconnect(this);

    public void TryReConnect() => _currentState?.TryReConnect(this);

    public void SetClientPlayerReady() => _currentState?.SetClientPlayerReady();

    public void SetMatchStarted() => _currentState?.SetMatchStarted();

    public void SetMatchFinished() => _currentState?.SetMatchFinished();

    public void Error(int errorCode) => _currentState?.Error(this, errorCode);

    /// <summary>
    /// Callbacks are dropped before the state is cleaned up, so none can fire during the teardown.
    /// A second call finds everything null and only logs.
    /// </summary>
    public void CleanUp()
    {
        _stateCallbacks?.Clear();
        _stateCallbacks = null;
        _currentState?.Cleanup();
        _currentState = null;
        RoomData = null;
        Debug.Log("<color=yellow>Destroying MPRoom " + instanceId + "</color>");
    }

    /// <summary>Asks the backend to forget the room; the callback hears whether it confirmed.</summary>
    public void DeleteInactiveRoomFromGamesparks(Action<bool> callback)
    {
        BackendService.Backend.LogEventRequest("DELETE_PHOTON_ROOM", new Dictionary<string, object?> { ["ROOM_ID"] = RoomData?.RoomId }, response =>
        {
            // Read when the answer arrives, so it names the state at that moment, not the one that
            // asked; it is null if the room has been cleaned up meanwhile.
            var stateName = _currentState?.GetType().Name;
            if (response.HasErrors)
            {
                Debug.Log("<color=red>" + stateName + "->DeleteInactiveRoomFromGamesparks:Failed to delete photon room:" + response.Errors?.JSON + "</color>");
                callback(false);
            }
            else
            {
                Debug.Log("<color=green>" + stateName + "->DeleteInactiveRoomFromGamesparks:Succesfully deleted room</color>");
                callback(true);
            }
        }, null, 5000);
    }

    /// <summary>Every player's user id, inactive ones included, in the room's order; none outside a room.</summary>
    public List<string> GetPlayerIDS() => PhotonNetwork.CurrentRoom?.Players.Values.Select(p => p.UserId).ToList() ?? [];

    /// <summary>
    /// Changes the local options and also the live room's property, since the options alone would
    /// not affect a room that already exists. Outside a room only the options change and the log
    /// shows False.
    /// </summary>
    public void SetPlayerTTL(int ttlMs)
    {
        RoomOptions.PlayerTtl = ttlMs;
        var success = PhotonNetwork.CurrentRoom?.SetCustomProperties(new Hashtable { [GamePropertyKey.PlayerTtl] = ttlMs }) ?? false;
        Debug.Log("<color=green>MPRoom->SetPlayerTTL->" + ttlMs + "ms->Success = " + success + "</color>");
    }
}
