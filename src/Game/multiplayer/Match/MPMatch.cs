/*
 * Holds one client's view of a multiplayer match and changes it as room events arrive. Awake hooks
 * the network callbacks and the scene load; SetMPRoom must follow, because joining, disconnecting
 * and reconnecting reach the match only through the room's states. The first join spawns the local
 * character, and the spawn event sent with it lets the other clients build their copy in
 * OnPlayerSpawnEvent. From then on SetPlayerActiveState moves records between two maps, and its
 * result tells the leave handler whether to hide or destroy the character. Every ending runs
 * through TearDown, which does its work once.
 */
using Assets.DataModels;
using Engine.SceneManagement;
using Platform.Rooms;

/// <summary>
/// The client's running match, on the scene object "MPMatch" that lives from the lobby through the mission and back:
/// one record per player (active or dropped out), the local character announced to the room, the other players'
/// characters built from their spawn events, and the room's join, leave, disconnect and reconnection hooks.
/// </summary>
public partial class MPMatch : Behaviour
{
    public const string ObjectName = "MPMatch";
    public const string LocalPlayerTemplate = "Player/Player_9_3_17";
    public const string ServerPlayerTemplate = "Player/Player_9_3_17_Server";
    /// <summary>
    /// Used for both network rates, in times per second: 5 means one update about every 200 ms.
    /// </summary>
    const int NetworkRate = 5;
    /// <summary>
    /// Finding this object is how the reconnect handlers tell that the mission HUD is up. Without
    /// it a failed reconnect finishes the match instead of showing a panel, so the name must match
    /// the scene.
    /// </summary>
    const string HudCanvasName = "CanvasNewImported";

    /// <summary>
    /// Numbers the matches for the log lines only, so that two matches in one session can be told
    /// apart.
    /// </summary>
    static int _instanceCounter = 1;

    int _ID;
    /// <summary>
    /// Active players by user id. Its count is what the "SL" total is compared with, so moving a
    /// record in or out can complete the wait for the scene loads.
    /// </summary>
    readonly Dictionary<string, MPPlayerData> _playerObjects = [];
    /// <summary>
    /// Players who dropped out but may come back. GetPlayer still finds them here, which keeps a
    /// returning player from getting a second character.
    /// </summary>
    readonly Dictionary<string, MPPlayerData> _inactivePlayerObjects = [];
    /// <summary>
    /// User ids whose leave has been handled and who have not entered again. Kept apart from the
    /// two maps because a repeated leave must be recognised even after the record is gone.
    /// </summary>
    readonly HashSet<string> _awayPlayers = [];
    MPTeams _teams = new();
    /// <summary>
    /// Null before SetMPRoom and again after TearDown, hence the null checks wherever it is read.
    /// </summary>
    MPRoom? _currentRoom;
    GameObject? _localPlayerGO;
    /// <summary>
    /// Refreshed on each join and on each master switch, not read live from the network.
    /// SyncLeftPlayer uses it to reassign the button owners.
    /// </summary>
    Player? _currentMasterClient;
    /// <summary>
    /// Set once, in TearDown, and not reset. Loadout replies that arrive later see it and stop, and
    /// a second TearDown returns at once.
    /// </summary>
    readonly CancelFlag _mpMatchToken = new();

    // The services subscribed to at creation; teardown leaves them alone rather than creating them anew.
    PunMonobehaviourProxy? _proxy;
    PhotonEventHandler? _events;
    /// <summary>
    /// True once Awake has run to its subscriptions; FinishMatch uses it to choose between
    /// destroying the object and tearing down directly.
    /// </summary>
    bool _subscribed;

    /// <summary>Raised once when the match is destroyed.</summary>
    public event EventHandler? OnMpMatchDestroyed;

    /// <summary>The first join of the room has spawned the local player.</summary>
    public bool OnJoinedRoomInitialize;

    /// <summary>The match is reconnecting to its room; the mission waits meanwhile.</summary>
    public bool ReconnectInProgress;

    /// <summary>
    /// While true, property updates no longer count the ready players, so one complete set starts
    /// one countdown. A player leaving the lobby sets it back.
    /// </summary>
    bool _allPlayersReadyToStartCountdown;

    static MPMatch() => Runtime.ResetCallbacks += () => _instanceCounter = 1;

    public MPTeams MPTeams
    {
        get => _teams;
        init => _teams = value;
    }

    /// <summary>The active players by user id, the local player included.</summary>
    public IReadOnlyDictionary<string, MPPlayerData> PlayerObjects => _playerObjects;

    /// <summary>
    /// Gives 0 without a room. The readiness code derives its target from it: in a room of 4, "PDL"
    /// is set once 3 other loadouts have arrived.
    /// </summary>
    public int MaxPlayers => _currentRoom?.MaxPlayers ?? 0;

    public GameObject? LocalPlayer
    {
        get => _localPlayerGO;
        set => _localPlayerGO = value;
    }

    /// <summary>The id of the match's room.</summary>
    public string? RoomId => _currentRoom?.RoomData?.RoomId;

    /// <summary>
    /// Whatever is subscribed here must be released in TearDown: the object outlives scene changes,
    /// and the proxy, the event handler and the scene manager would otherwise keep calling a
    /// destroyed match.
    /// </summary>
    protected override void Awake()
    {
        PhotonNetwork.SendRate = NetworkRate;
        PhotonNetwork.SerializationRate = NetworkRate;
        DontDestroyOnLoad(gameObject);
        _ID = _instanceCounter++;
        var proxy = _proxy = PunMonobehaviourProxy.Instance;
        proxy.OnPlayerEnteredRoomCallback += OnOtherPlayerEnteredRoom;
        proxy.OnPlayerLeftRoomCallback += OnOtherPlayerLeftRoom;
        proxy.OnPlayerPropertiesUpdateCallback += OnPlayerPropertiesUpdate;
        proxy.OnMasterClientSwitchedCallback += OnMasterClientSwitched;
        _events = PhotonEventHandler.Instance;
        _events.AddListener(PhotonEventHandler.EventCodes.EC_SPAWN_PLAYER, OnPlayerSpawnEvent);
        SceneManager.sceneLoaded += OnSceneLoaded;
        _subscribed = true;
        if (VoiceChatPossible())
            SpawnVoiceControl();
    }

    /// <summary>
    /// Handlers are registered by state type, so the room must be handed over before it enters the
    /// joined state, or the local player is not spawned by that join.
    /// </summary>
    public void SetMPRoom(MPRoom room)
    {
        _currentRoom = room;
        room.RegisterCallbackForState(typeof(DisconnectedState), OnDisconnectedFromRoom);
        room.RegisterCallbackForState(typeof(ReConnectToRoomState), OnReconnectingToRoom);
        room.RegisterCallbackForState(typeof(ReConnectedToRoomState), OnReconnectedToRoom);
        room.RegisterCallbackForState(typeof(ReConnectToRoomFailedState), OnReconnectToRoomFailed);
        room.RegisterCallbackForState(typeof(JoinedRoomState), OnJoinedRoom);
    }

    public MPRoom? GetMPRoom() => _currentRoom;

    /// <summary>The actor number of the master client as this match last saw it.</summary>
    public int GetMasterId() => _currentMasterClient?.ActorNumber ?? 0;

    /// <summary>Every entry into the joined state: the first one spawns the local player.</summary>
    public void OnJoinedRoom()
    {
        // Later joins, such as those after a reconnect, skip this block. The flag is set only at
        // its end, so a join that stops at the missing ActionManager leaves it false and the next
        // join tries again; SpawnLocalPlayer then returns early if the record already exists.
        if (!OnJoinedRoomInitialize)
        {
            SpawnLocalPlayer();
            Voice?.SpawnSpeakers();
            if (!ActionManager.Instance.Exists())
            {
                _currentRoom?.Error(PhotonErrorCode.GenericError);
                return;
            }
            ActionManager.RequestOtherPlayersMuteStatus();
            OnJoinedRoomInitialize = true;
        }
        JoinVoiceRoom();
        _currentMasterClient = PhotonNetwork.MasterClient;
        MatchEventLog.Write("joined the room, master " + _currentMasterClient?.UserId);
    }

    /// <summary>
    /// Spawns the local character on the network and registers it under the local user id. The
    /// character starts switched off, and if the spawner returns nothing no record is made, so a
    /// later call can try again.
    /// </summary>
    public void SpawnLocalPlayer()
    {
        var userId = MultiplayerManager.Instance.UserId;
        if (_playerObjects.ContainsKey(userId))
            return;
        var player = Data.Player;
        var armor = LocalArmorValue();
        var hp = Data.GetPlayerHP_UI(player);
        // Without a voice control the player is announced as muted.
        var muteSelf = Voice?.MP_Mute_Self_Local ?? true;
        // The array supplies the last five of the eleven values that OnPlayerSpawnEvent matches by
        // position and type: hit points, armour, mute, name, level. Changing the order or a type
        // here makes receivers refuse the event. The name falls back to an empty string because a
        // null would not match the string pattern there.
        var character = PhotonGameobjectSpawner.Instance.SpawnGameObject(Vector3.Zero, Quaternion.Identity, LocalPlayerTemplate, ServerPlayerTemplate, false,
            PhotonEventHandler.EventCodes.EC_SPAWN_PLAYER, [hp, armor, muteSelf, player.DisplayName ?? string.Empty, player.Level]);
        if (!character.Exists())
            return;
        character.name = "Player";
        character.SetActive(false);
        if (character.GetComponent<PlayerControl>() is { } control)
            control._isMenu = false;
        _localPlayerGO = character;
        var viewId = character.GetComponent<PhotonView>()?.ViewID ?? 0;
        var record = new MPPlayerData(character, userId, viewId, hp, armor, muteSelf, player.DisplayName ?? string.Empty, player.Level);
        AddActivePlayer(record);
        // The result is ignored here: it only decides whether a loadout must be requested, and the
        // spawn code asks the backend for none for the local player.
        HandToTeams(record);
        Debug.Log("<color=yellow> ROOM ID :" + RoomId + ":SpawnedLocalPlayer </color>");
    }

    /// <summary>The armour value the local player announces: in PvP without random weapons the armour is levelled by its rarity.</summary>
    static int LocalArmorValue()
    {
        var player = Data.Player;
        var loadouts = player.CurrentLoadout;
        // The index is clamped into the list: with 3 loadouts, 5 picks the last (2) and -1 the
        // first (0). With no loadouts the name stays null.
        var armorName = loadouts is { Count: > 0 } ? loadouts[Math.Clamp(player.LoadoutIndex, 0, loadouts.Count - 1)].Armor : null;
        ArmorModel? armor;
        try
        {
            armor = Data.UI_UXGetAllArmors().Find(a => a.Name == armorName);
        }
        catch (Exception e) when (e is InvalidOperationException or InvalidDataException or KeyNotFoundException)
        {
            // An armour table that cannot be read costs the player his armour value, not the
            // spawn.
            Debug.LogError("MPMatch->SpawnLocalPlayer: the armour \"" + armorName + "\" cannot be valued (" + e.Message + "); it counts as 0.");
            return 0;
        }
        if (armor is null)
            return 0;
        // RandomWeapons must be present and false: when any part of the configuration is missing
        // the comparison with null fails and the plain strength is used.
        var pvpLevels = MPHelper.IsMultiplayer() && EquipItem.MultiplayerType == Enumerations.MultiplayerType.PvP
            && MetaData.Config?.Multiplayer?.PVP?.TeamDeathmatch?.RandomWeapons == false;
        if (!pvpLevels)
            return armor.Strenght;
        // The rarer the armour, the lower the level it gets: Common 7, Rare 5, Epic 3, Legendary
        // 1. Any other rarity keeps the level it had.
        armor.Level = Data.GetRarity(armor.Name) switch
        {
            Enumerations.CardRarity.Common => 7,
            Enumerations.CardRarity.Rare => 5,
            Enumerations.CardRarity.Epic => 3,
            Enumerations.CardRarity.Legendary => 1,
            _ => armor.Level,
        };
        Data.SetArmorParametersUI(armor.Name, armor.Level);
        // A tenth of the strength, rounded down: 257 gives 25. It is read after
        // SetArmorParametersUI has been given the new level, so the two lines must keep their
        // order.
        return (int)MathF.Floor(ArmorCalculator.CurrentStrength * 0.1f);
    }

    /// <summary>Another player's spawn event: his character, unless he is known already (he reconnected).</summary>
    public void OnPlayerSpawnEvent(EventData photonEvent)
    {
        // The list pattern demands exactly eleven values of these types in this order; a missing,
        // extra, null or differently typed value sends the event to the error branch before
        // anything is built.
        if (photonEvent.CustomData is not object?[] values
            || values is not [string path, Vector3 position, Quaternion rotation, int viewId, bool active, string userId, int hp, int armor, bool mute, string userName, int level])
        {
            Debug.LogError("MPMatch->OnPlayerSpawnEvent: malformed spawn event from #" + photonEvent.Sender);
            return;
        }
        // GetPlayer looks in both maps, so a player who is only inactive counts as known as well.
        if (GetPlayer(userId) is not null)
        {
            Debug.Log("MPMatch->OnPlayerSpawnEvent: player " + userId + " is known already (reconnected); no second character.");
            return;
        }
        // Checked before the template is loaded or a record made, so an event that fails leaves no
        // trace in the match.
        if (!PhotonGameobjectSpawner.IsSendersOwn(photonEvent, path, viewId, userId))
            return;
        if (Resources.Load<GameObject>(path) is not { } template)
        {
            Debug.LogError("MPMatch->OnPlayerSpawnEvent: no character template at " + path);
            return;
        }
        var character = Instantiate(template, position, rotation);
        DontDestroyOnLoad(character);
        // The copy takes the view id from the event, so that network messages for the sender's
        // character reach this one.
        if (character.GetComponent<PhotonView>() is { } view)
            view.ViewID = viewId;
        character.SetActive(active);
        var record = new MPPlayerData(character, userId, viewId, hp, armor, mute, userName, level);
        AddActivePlayer(record);
        // Outside PvP the loadout is requested at once, as for a team-mate. In PvP it waits for
        // AddToTeam, which knows whether he is a team-mate or an opponent.
        if (!HandToTeams(record))
            LoadServerPlayerLoadout(record, true, 0);
    }

    /// <summary>
    /// Replaces a record already held under the same id; callers check for a known player first.
    /// </summary>
    internal void AddActivePlayer(MPPlayerData record) => _playerObjects[record.PlayerId] = record;

    /// <summary>In a PvP room the character's team helper takes the record; his loadout waits until his side is known.</summary>
    bool HandToTeams(MPPlayerData record)
    {
        // False covers a room that is not PvP, a record without a character and a character
        // without the helper; the caller then loads the loadout itself.
        if (_currentRoom?.MultiplayerType != Enumerations.MultiplayerType.PvP
            || record.PlayerObject?.GetComponent<TeamIdHelper>() is not { } helper || !helper.Exists())
            return false;
        helper.Init(record, this, record.PlayerObject.GetComponent<PhotonView>());
        return true;
    }

    /// <summary>The record of an active player, else of an inactive one; null for an empty or unknown id.</summary>
    public MPPlayerData? GetPlayer(string? userId)
    {
        if (string.IsNullOrEmpty(userId))
            return null;
        return _playerObjects.GetValueOrDefault(userId) ?? _inactivePlayerObjects.GetValueOrDefault(userId);
    }

    /// <summary>
    /// False for a player who dropped out, even though GetPlayer still returns his record.
    /// </summary>
    public bool IsPlayerActive(string userId) => _playerObjects.ContainsKey(userId);

    public int GetPlayersCount() => _playerObjects.Count;

    /// <summary>A new list with the transform of every active player's character, each once, skipping players without one.</summary>
    public List<Transform> GetPlayersTransforms() =>
        _playerObjects.Values.Where(p => p.PlayerObject.Exists()).Select(p => p.PlayerObject!.transform).Distinct().ToList();

    public void SetPlayersActive(bool active)
    {
        foreach (var player in _playerObjects.Values)
        {
            if (player.PlayerObject.Exists() && player.PlayerObject.activeSelf != active)
                player.PlayerObject.SetActive(active);
        }
    }

    /// <summary>
    /// The parameterless form that StartMatch passes to the loading screen as a callback.
    /// </summary>
    public void TurnOffCharacters() => SetPlayersActive(false);

    /// <summary>Moves a player between the active and the inactive map; true tells the caller to destroy him.</summary>
    public bool SetPlayerActiveState(string userId, bool active)
    {
        var record = GetPlayer(userId);
        // Neither map changes in these cases: no record, no character left, or another player once
        // the mission has ended. The local player is exempt from the last, so his record survives
        // a late reconnect.
        if (record is null || !record.PlayerObject.Exists() || (userId != MultiplayerManager.Instance.UserId && MissionManager.MissionEnded))
            return true;
        if (active)
        {
            _inactivePlayerObjects.Remove(userId);
            _playerObjects.TryAdd(userId, record);
            return false;
        }
        // A first drop finds him active, moves him and returns false, so he is kept. A second
        // finds him inactive already and returns true, so the caller destroys him.
        var wasActive = _playerObjects.Remove(userId);
        _inactivePlayerObjects.TryAdd(userId, record);
        return !wasActive;
    }

    public void OnOtherPlayerEnteredRoom(Player otherPlayer)
    {
        var userId = otherPlayer.UserId;
        // Shows the character again unless its inventory says it is dead; a character without an
        // InventoryServer is shown too.
        if (GetPlayer(userId) is { PlayerObject: { } character } && character.Exists()
            && character.GetComponent<InventoryServer>() is not { IsDead: true })
            character.SetActive(true);
        SetPlayerActiveState(userId, true);
        // Without this his next leave would be taken for the second notice of the old one and
        // skipped.
        _awayPlayers.Remove(userId);
        MatchEventLog.Write("player " + userId + " entered");
        Debug.Log("------------- OnOtherPlayerEnteredRoom IS SERVER " + MPHelper.IsServer());
        SyncEnteredPlayer(otherPlayer);
    }

    public void OnOtherPlayerLeftRoom(Player otherPlayer)
    {
        var userId = otherPlayer.UserId;
        // The room tells of a drop twice: when the player goes inactive and when his time to come back is over.
        // The second is no new leave; it only frees his place.
        if (!_awayPlayers.Add(userId))
        {
            // The place is freed only when the room no longer lists him; having no current room
            // counts as not listed.
            if (PhotonNetwork.CurrentRoom?.Players.ContainsKey(otherPlayer.ActorNumber) != true)
                ForgetAwayPlayer(userId);
            return;
        }
        MatchEventLog.Write("player " + userId + " left");
        // Removes the events the room has cached for him, his spawn event among them, so that
        // later joiners do not build a character for someone who left.
        PhotonNetwork.OpRemoveCompleteCacheOfPlayer(otherPlayer.ActorNumber);
        if (!CheckActiveScene.IsMenu())
        {
            MissionControl.RemovePlayerFromObjectives(userId);
            var stays = !SetPlayerActiveState(userId, false);
            if (stays)
            {
                TurnOffPlayer(userId);
                DestroySpeaker(userId);
            }
            else
                DestroyPlayer(userId);
            SyncLeftPlayer(userId, stays);
            // One player fewer can complete the wait: with 4 players and 3 scenes loaded, the
            // leave of the fourth makes it 3 of 3 and the callback fires. It has to follow the
            // move out of the active map.
            CheckNrPlayersLoadedScene();
            return;
        }
        if (SetPlayerActiveState(userId, false))
            ForgetAwayPlayer(userId);
        else
        {
            TurnOffPlayer(userId);
            DestroySpeaker(userId);
        }
        // Lobby only: the countdown needs a full set of ready players again.
        _allPlayersReadyToStartCountdown = false;
    }

    /// <summary>A player gone for good: his record goes, and in the lobby his place is reported open again.</summary>
    void ForgetAwayPlayer(string userId)
    {
        DestroyPlayer(userId);
        // The active users are compared with the maximum so that a room already filled by someone
        // else is not reported open.
        if (CheckActiveScene.IsMenu() && _currentRoom is { } room && room.NrActiveUsers < room.MaxPlayers)
            SetRoomOpenStatus(true, userId);
    }

    void TurnOffPlayer(string userId)
    {
        Debug.Log("------------- OnOtherPlayerLeftRoom Turn Off player " + userId);
        if (GetPlayer(userId)?.PlayerObject is { } character && character.Exists())
            character.SetActive(false);
    }

    public void DestroyPlayer(string userId)
    {
        if (string.IsNullOrEmpty(userId))
            return;
        Debug.Log("MPMatch->Destroying player:" + userId);
        // A record whose character is already gone stays in its map; DestroyAllPlayersLocally
        // clears such leftovers.
        if (GetPlayer(userId) is not { } record || !record.PlayerObject.Exists())
            return;
        if (!_playerObjects.Remove(userId) && !_inactivePlayerObjects.Remove(userId))
        {
            Debug.Log("MPMatch->Could not destroy the player");
            return;
        }
        var character = record.PlayerObject!;
        // Has to run before the character is destroyed, because its child objects would be
        // destroyed along with it.
        character.GetComponent<CharacterContainer>()?.UnparentObjectsOnDestroy();
        // A loadout request may still be under way; its reply checks the record for cancellation
        // before dressing the character.
        record.CancelPlayerCreationOnDestroy();
        if (userId != MultiplayerManager.Instance.UserId)
        {
            // The team is looked up by view id, so the side must be left while the record is still
            // at hand.
            if (EquipItem.MultiplayerType == Enumerations.MultiplayerType.PvP)
                MPTeams.RemoveFromTeam(MPTeams.GetPlayerTeam(record.PhotonViewId), record.PhotonViewId, record.PlayerId);
            DestroySpeaker(userId);
            Destroy(character);
            return;
        }
        // Empties this client's own property table, which also holds the readiness keys "MDL",
        // "PDL" and "SL".
        PhotonNetwork.LocalPlayer.CustomProperties.Clear();
        // A networked destroy needs a valid view id and a joined room; in any other case only the
        // local object is destroyed.
        if (character.GetComponent<PhotonView>() is { ViewID: not 0 } && PhotonNetwork.InRoom)
            PhotonNetwork.Destroy(character);
        else
            Destroy(character);
        if (_localPlayerGO == character)
            _localPlayerGO = null;
    }

    public void DestroyAllPlayersLocally()
    {
        // The keys are copied first because DestroyPlayer removes entries from the map being
        // walked.
        foreach (var userId in _playerObjects.Keys.Reverse().ToList())
            DestroyPlayer(userId);
        _playerObjects.Clear();
        foreach (var userId in _inactivePlayerObjects.Keys.Reverse().ToList())
            DestroyPlayer(userId);
        _inactivePlayerObjects.Clear();
    }

    void OnDisconnectedFromRoom()
    {
        var cause = _currentRoom?.DisconnectCause ?? DisconnectCause.None;
        Debug.Log("MPMatch" + _ID + "->OnDisconnectedFromRoom:Cause = " + cause);
        // During a mission nothing is done here; the reconnect handlers decide what happens to the
        // match.
        if (!CheckActiveScene.IsMenu())
            return;
        // Only a disconnect this client asked for removes the local character. After any other
        // cause he is kept and just the voice line is dropped.
        if (cause == DisconnectCause.DisconnectByClientLogic)
            DestroyPlayer(MultiplayerManager.Instance.UserId);
        else
            DisconnectVoice();
    }

    void OnReconnectingToRoom()
    {
        Debug.Log("<color=#a87f32>MPMatch" + _ID + "->OnReconnectingToRoom</color>");
        if (GameObject.Find(HudCanvasName).Exists())
        {
            // An end-of-mission panel stays in view instead of being covered by the reconnect
            // panel.
            if (UI_PanelControlWithFade.CurrentPanel is not ("EndMissionV2" or "EndMissionMVP"))
                UI_PanelControlWithFade.ShowPanel("ReconnectPanel");
            ReconnectInProgress = true;
        }
        // The local player leaves the active map until the room is back, so player counts and
        // transforms omit him meanwhile.
        SetPlayerActiveState(MultiplayerManager.Instance.UserId, false);
    }

    void OnReconnectedToRoom()
    {
        Debug.Log("<color=#a87f32>MPMatch" + _ID + "->OnReconnectedToRoom</color>");
        // Comes before the sync and the scene check, since both should see the local player as
        // active again.
        SetPlayerActiveState(MultiplayerManager.Instance.UserId, true);
        SyncAfterReconnect();
        if (GameObject.Find(HudCanvasName).Exists() && !MissionManager.MissionEnded)
        {
            if (FindObjectOfType<UI_PanelControlWithFade>() is { } panels)
                panels.ShowResume();
            ReconnectInProgress = false;
            if (EquipItem.MultiplayerType == Enumerations.MultiplayerType.PvP && MpCheckGameState.Instance is { } state && state.Exists())
                state.RequestCurrentStats();
        }
        // The map has grown by the local player again, and "SL" properties may have changed while
        // he was away, so the wait is checked anew.
        CheckNrPlayersLoadedScene();
    }

    void OnReconnectToRoomFailed()
    {
        Debug.Log("<color=#a87f32>MPMatch" + _ID + "->OnReconectToRoomFailed</color>");
        if (GameObject.Find(HudCanvasName).Exists())
        {
            // The mark is set as the mission begins; one left from an earlier match is not this match's to clear.
            if (_currentRoom is { LostToService: true })
                ClearQuitMark();
            Debug.Log("UNABLE TO RECONNECT SHOW ABORT");
            if (FindObjectOfType<UI_PanelControlWithFade>() is { } panels)
                panels.ShowPanelWithPauseOnDisconnect("DisconnectPanel");
            // With the HUD up the match is not finished here; the disconnect panel stays on
            // screen.
            return;
        }
        FinishMatch();
        if (ViewControl.Control is { } view && view.Exists())
            view.ShowCrimeMapView();
    }

    // A match the room service took away is not the player's quit: the mark set as the mission began is cleared, so
    // his next start reports no failed mission.
    void ClearQuitMark()
    {
        Debug.Log("MPMatch" + _ID + "->The room service went away; the match is not counted as quit");
        GameSparksManager.SetQuitFlag(string.Empty, response =>
        {
            if (response.HasErrors)
                Debug.LogError("MPMatch" + _ID + "->Clearing the quit mark after the room service went away failed: " + (response.Errors?.JSON ?? "no reply"));
        });
    }

    void OnMasterClientSwitched(Player newMasterClient)
    {
        Debug.Log("<color=#a87f32>MPMatch" + _ID + "->OnMasterClientSwitched:PlayerName=" + newMasterClient.NickName + ":PlayerID=" + newMasterClient.UserId + "</color>");
        // Stored before the sync so that GetMasterId and SyncLeftPlayer already name the new
        // master.
        _currentMasterClient = newMasterClient;
        MatchEventLog.Write("master " + newMasterClient.UserId);
        SyncMasterSwitch(newMasterClient);
    }

    /// <summary>Ends the match: its object goes at once, which leaves the room and destroys every character.</summary>
    public void FinishMatch()
    {
        if (IsDestroyed)
            return;
        Debug.Log("<color=red>MPMatch" + _ID + "->FinishMatch</color>");
        // DestroyImmediate runs OnDestroy, and so TearDown, before it returns. A match whose Awake
        // did not run gets no OnDestroy from the engine, so TearDown is called directly.
        if (_subscribed)
            DestroyImmediate(gameObject);
        else
            TearDown();
    }

    protected override void OnDestroy() => TearDown();

    void TearDown()
    {
        // TearDown can be reached from FinishMatch and from the engine's OnDestroy; only the first
        // call does the work.
        if (_mpMatchToken.IsCancellationRequested)
            return;
        Debug.Log("<color=red>MPMatch" + _ID + " destroyed</color>");
        _mpMatchToken.Cancel();
        // Raised while the room and the characters still exist, so subscribers can read them a
        // last time.
        OnMpMatchDestroyed?.Invoke(this, EventArgs.Empty);
        if (_proxy is { } proxy)
        {
            proxy.OnPlayerPropertiesUpdateCallback -= OnPlayerPropertiesUpdate;
            proxy.OnPlayerEnteredRoomCallback -= OnOtherPlayerEnteredRoom;
            proxy.OnPlayerLeftRoomCallback -= OnOtherPlayerLeftRoom;
            proxy.OnMasterClientSwitchedCallback -= OnMasterClientSwitched;
        }
        _events?.RemoveListener(PhotonEventHandler.EventCodes.EC_SPAWN_PLAYER, OnPlayerSpawnEvent);
        if (_subscribed)
            SceneManager.sceneLoaded -= OnSceneLoaded;
        if (_currentRoom is { } room)
        {
            // The room is left through its current state before it is cleaned up, and only then is
            // the reference dropped.
            room.GetState?.Disconnect(room);
            room.CleanUp();
            Debug.Log("<color=yellow>Destroying MPRoom FROM MATCH </color>");
            _currentRoom = null;
        }
        // The voice control goes before the characters, so the DestroySpeaker calls made while
        // destroying players find no voice and do nothing.
        DestroyVoiceControl();
        DestroyAllPlayersLocally();
        // Cleared only if it still points here, so a newer match that has taken the place is left
        // alone.
        if (MultiplayerManager.Instance.CurrentMatch == this)
            MultiplayerManager.Instance.CurrentMatch = null;
    }
}
