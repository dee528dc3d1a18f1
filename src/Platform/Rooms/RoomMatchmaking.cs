/*
 * Turns create, join and leave calls into packets for the room service, or hands them to the
 * offline loop-back when the client plays alone. Each request passes a state check, fills the one
 * shared writer and is flushed at once. A true result means only that the request went out: the
 * room or the refusal arrives later through RoomMessageHandlers. The client's State ties the two
 * together, since Joining blocks further requests until an answer changes it.
 */
using Debug = Engine.Debug;
using Platform.Rooms.Protocol;

namespace Platform.Rooms;

/// <summary>Creating, joining and leaving rooms: the operations the master server answers with a room or a refusal.</summary>
internal sealed class RoomMatchmaking(RoomClient client, OfflineLoopBack offline)
{
    readonly WireWriter writer = new(512);

    public bool CreateRoom(string? roomName, RoomOptions roomOptions)
    {
        if (!CanMatch("CreateRoom"))
            return false;
        // Offline play has no service to name the room, so a null name becomes a new GUID here;
        // online it goes out as an empty string.
        if (client.OfflineMode)
            return offline.Join(roomName ?? Guid.NewGuid().ToString(), roomOptions, created: true);
        writer.Reset();
        writer.WriteByte((byte)Operation.CreateRoom);
        writer.WriteString(roomName ?? string.Empty);
        writer.WriteByte(roomOptions.MaxPlayers);
        writer.WriteInt(roomOptions.PlayerTtl);
        writer.WriteInt(roomOptions.EmptyRoomTtl);
        writer.WriteBool(roomOptions.IsVisible);
        writer.WriteBool(roomOptions.IsOpen);
        writer.WriteBool(roomOptions.CleanupCacheOnLeave);
        writer.WriteBool(roomOptions.PublishUserId);
        writer.WriteBool(roomOptions.DeleteNullProperties);
        writer.WriteBool(roomOptions.BroadcastPropsChangeToAll);
        // When the content cannot be written, the method returns before Send: nothing is queued,
        // State stays ConnectedToMasterServer, and the next request's Reset discards the partial
        // packet.
        if (!ContentWriter.TryWrite(() =>
            {
                ContentWriter.WriteTable(writer, roomOptions.CustomRoomProperties);
                ContentWriter.Write(writer, roomOptions.CustomRoomPropertiesForLobby ?? []);
                ContentWriter.WriteTable(writer, client.LocalPlayer.CustomProperties);
            }, "CreateRoom"))
            return false;
        return Send();
    }

    public bool Join(string roomName, bool rejoin)
    {
        if (!CanMatch(rejoin ? "RejoinRoom" : "JoinRoom"))
            return false;
        if (client.OfflineMode)
            return offline.Join(roomName, new RoomOptions(), created: false);
        writer.Reset();
        writer.WriteByte((byte)Operation.JoinRoom);
        writer.WriteString(roomName);
        // Join and rejoin share one operation and differ by this flag, so a refused rejoin also
        // ends in OnJoinRoomFailed.
        writer.WriteBool(rejoin);
        if (!ContentWriter.TryWrite(() => ContentWriter.WriteTable(writer, client.LocalPlayer.CustomProperties), "JoinRoom"))
            return false;
        return Send();
    }

    public bool JoinRandomRoom(Hashtable? expectedCustomRoomProperties, byte expectedMaxPlayers)
    {
        if (!CanMatch("JoinRandomRoom"))
            return false;
        // Offline there are no rooms to search: the filter is ignored and a new room is made with
        // the expected player count as its maximum.
        if (client.OfflineMode)
            return offline.Join(Guid.NewGuid().ToString(), new RoomOptions { MaxPlayers = expectedMaxPlayers }, created: true);
        writer.Reset();
        writer.WriteByte((byte)Operation.JoinRandomRoom);
        writer.WriteByte(expectedMaxPlayers);
        if (!ContentWriter.TryWrite(() =>
            {
                ContentWriter.WriteTable(writer, expectedCustomRoomProperties);
                ContentWriter.WriteTable(writer, client.LocalPlayer.CustomProperties);
            }, "JoinRandomRoom"))
            return false;
        return Send();
    }

    public bool LeaveRoom(bool becomeInactive)
    {
        if (!client.InRoom)
        {
            Debug.LogWarning("LeaveRoom: not in a room.");
            return false;
        }
        // Leaving makes InRoom false at once, so a second call is turned away, while CurrentRoom
        // stays set until the service's Left message is handled.
        client.State = ClientState.Leaving;
        if (client.OfflineMode)
        {
            offline.Leave();
            return true;
        }
        writer.Reset();
        writer.WriteByte((byte)Operation.LeaveRoom);
        writer.WriteBool(becomeInactive);
        client.QueueAndFlush(writer);
        return true;
    }

    bool Send()
    {
        client.State = ClientState.Joining;
        client.QueueAndFlush(writer);
        return true;
    }

    /// <summary>
    /// Offline mode sets the same state, so this check covers both. Calling CreateRoom and then
    /// JoinRoom straight after fails the second, because State is already Joining.
    /// </summary>
    bool CanMatch(string operation)
    {
        if (client.State == ClientState.ConnectedToMasterServer)
            return true;
        Debug.LogError($"{operation} needs a connection to a region's master server and no room; the client is {client.State}.");
        return false;
    }
}
