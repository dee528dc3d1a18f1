/*
 * Holds one lazily created RoomClient for the whole process and forwards the game's calls to it.
 * Nearly all members go through Client, so even reading a state property creates the client if
 * there is none. Assigning Clock disposes the current client, and the next access builds another
 * with the new clock. The runtime's reset callback takes the same path and also replaces the
 * settings.
 */
using System.Numerics;
using Engine;

namespace Platform.Rooms;

/// <summary>The process-wide room client, as the game calls it; each member forwards to <see cref="Client"/>.</summary>
public static class PhotonNetwork
{
    /// <summary>
    /// Null until the first use of Client and again after each change of clock.
    /// </summary>
    static RoomClient? client;
    static RoomClock clock = RoomClock.Wall;

    /// <summary>
    /// Runs once, before the first use of any member, so the reset is hooked up before there is any
    /// client to reset.
    /// </summary>
    static PhotonNetwork() => Runtime.ResetCallbacks += Reset;

    /// <summary>
    /// Do not keep the returned client across a change of Clock or a reset, since it will have been
    /// disposed by then; read this property again instead.
    /// </summary>
    public static RoomClient Client => client ??= new RoomClient(clock);

    /// <summary>The clock the process-wide client keeps time by; a new clock takes a new client.</summary>
    public static RoomClock Clock
    {
        get => clock;
        set
        {
            // The client receives its clock only on construction, so it is replaced rather than
            // updated. Nothing is copied across: a NickName, AuthValues or callback target set
            // earlier has to be set again. Assigning the same clock replaces the client too, as
            // the values are not compared.
            client?.Dispose();
            client = null;
            clock = value;
        }
    }

    /// <summary>The settings ConnectUsingSettings uses; the host (Game.Desktop) points them at its room server.</summary>
    public static AppSettings PhotonServerSettings { get; set; } = new();

    public static ClientState NetworkClientState => Client.State;

    public static bool IsConnected => Client.IsConnected;

    public static bool IsConnectedAndReady => Client.IsConnectedAndReady;

    public static bool InRoom => Client.InRoom;

    public static bool OfflineMode
    {
        get => Client.OfflineMode;
        set => Client.OfflineMode = value;
    }

    public static Room? CurrentRoom => Client.CurrentRoom;

    public static Player LocalPlayer => Client.LocalPlayer;

    public static Player? MasterClient => Client.MasterClient;

    public static bool IsMasterClient => Client.IsMasterClient;

    public static Player[] PlayerList => Client.PlayerList;

    public static Player[] PlayerListOthers => Client.PlayerListOthers;

    public static string NickName
    {
        get => Client.NickName;
        set => Client.NickName = value;
    }

    public static AuthenticationValues? AuthValues
    {
        get => Client.AuthValues;
        set => Client.AuthValues = value;
    }

    public static string GameVersion
    {
        get => Client.GameVersion;
        set => Client.GameVersion = value;
    }

    public static string CloudRegion => Client.CloudRegion;

    public static int SendRate
    {
        get => Client.SendRate;
        set => Client.SendRate = value;
    }

    public static int SerializationRate
    {
        get => Client.SerializationRate;
        set => Client.SerializationRate = value;
    }

    public static int GetPing() => Client.GetPing();

    public static int ServerTimestamp => Client.ServerTimestamp;

    /// <summary>
    /// The target is registered with the current client only, so register it again once that client
    /// has been replaced.
    /// </summary>
    public static void AddCallbackTarget(object target) => Client.AddCallbackTarget(target);

    public static void RemoveCallbackTarget(object target) => Client.RemoveCallbackTarget(target);

    /// <summary>
    /// Reads PhotonServerSettings at the time of the call; a later change to the property needs
    /// another connect call to be passed on.
    /// </summary>
    public static bool ConnectUsingSettings() => Client.ConnectUsingSettings(PhotonServerSettings);

    /// <summary>
    /// Uses the given settings for this call without storing them in PhotonServerSettings, so the
    /// overload without arguments and ConnectToNameServer still pass the shared ones.
    /// </summary>
    public static bool ConnectUsingSettings(AppSettings appSettings) => Client.ConnectUsingSettings(appSettings);

    public static bool ConnectToRegion(string region) => Client.ConnectToRegion(region);

    public static bool ConnectToNameServer() => Client.ConnectToNameServer(PhotonServerSettings);

    public static bool Reconnect() => Client.Reconnect();

    public static bool ReconnectAndRejoin() => Client.ReconnectAndRejoin();

    public static int LastRoomPlayerTtl => Client.LastRoomPlayerTtl;

    public static void Disconnect() => Client.Disconnect();

    public static bool CreateRoom(string? roomName, RoomOptions? roomOptions = null) => Client.CreateRoom(roomName, roomOptions);

    public static bool JoinRoom(string roomName) => Client.JoinRoom(roomName);

    public static bool RejoinRoom(string roomName) => Client.RejoinRoom(roomName);

    public static bool JoinRandomRoom(Hashtable? expectedCustomRoomProperties = null, byte expectedMaxPlayers = 0) =>
        Client.JoinRandomRoom(expectedCustomRoomProperties, expectedMaxPlayers);

    /// <summary>
    /// Calling this without an argument passes true for becomeInactive; pass false explicitly to
    /// ask for the other behaviour.
    /// </summary>
    public static bool LeaveRoom(bool becomeInactive = true) => Client.LeaveRoom(becomeInactive);

    public static bool SetMasterClient(Player masterClientPlayer) => Client.Operations.SetMasterClient(masterClientPlayer);

    public static bool RaiseEvent(byte eventCode, object? eventContent, RaiseEventOptions? raiseEventOptions, SendOptions sendOptions) =>
        Client.RaiseEvent(eventCode, eventContent, raiseEventOptions, sendOptions);

    public static bool OpRemoveCompleteCacheOfPlayer(int actorNumber) => Client.OpRemoveCompleteCacheOfPlayer(actorNumber);

    public static void SendAllOutgoingCommands() => Client.SendAllOutgoingCommands();

    public static bool AllocateViewID(PhotonView view) => Client.AllocateViewID(view);

    /// <summary>
    /// The result can be null, so check it before using the object.
    /// </summary>
    public static GameObject? Instantiate(string prefabName, Vector3 position, Quaternion rotation, byte group = 0, object?[]? data = null) =>
        Client.Instantiate(prefabName, position, rotation, group, data);

    public static void Destroy(PhotonView targetView) => Client.Destroy(targetView);

    public static void Destroy(GameObject targetGo) => Client.Destroy(targetGo);

    /// <summary>
    /// Assigns the Clock property and not the field, because the setter is what disposes the old
    /// client. The settings return to a new AppSettings, so a host that had pointed them at its
    /// server must do so again before connecting.
    /// </summary>
    static void Reset()
    {
        Clock = RoomClock.Wall;
        PhotonServerSettings = new AppSettings();
    }
}
