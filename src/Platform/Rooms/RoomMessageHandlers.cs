/*
 * Decodes the service's packets and brings the client, its room and its views up to date. The
 * transport hands each packet to Process, which reads the leading message byte and lets Dispatch
 * choose a handler; the handlers share one reader passed by reference, so each must consume its
 * fields in wire order. State is changed before the callbacks run, so a target sees the new
 * situation and may start the next operation from inside its callback. Messages about a room are
 * applied only while CurrentRoom is set.
 */
using Debug = Engine.Debug;
using LiteNetLib;
using Platform.Rooms.Protocol;

namespace Platform.Rooms;

/// <summary>Reads each message from the service and applies it to the client's room, then calls the targets back.</summary>
internal sealed class RoomMessageHandlers(RoomClient client, RoomCallbacks callbacks)
{
    /// <summary>Handles one packet; a malformed one is counted, logged and dropped.</summary>
    public void Process(ReadOnlySpan<byte> packet, DeliveryMethod delivery)
    {
        try
        {
            var reader = new WireReader(packet);
            // The cast accepts any byte; values outside the known messages are caught by the
            // default case in Dispatch.
            Dispatch((ServerMessage)reader.ReadByte(), ref reader);
        }
        catch (ProtocolException e)
        {
            client.MalformedPackets++;
            Debug.LogError($"Room service sent a malformed packet ({packet.Length} bytes), dropped: {e.Message}");
        }
    }

    /// <summary>
    /// A room message that fails its guard falls through to the case that logs and drops it,
    /// without counting it as malformed. An unknown message byte throws instead, and Process counts
    /// it.
    /// </summary>
    void Dispatch(ServerMessage message, ref WireReader reader)
    {
        var views = client.Views;
        switch (message)
        {
            case ServerMessage.Welcome:
                Welcome(ref reader);
                break;
            case ServerMessage.OperationFailed:
                // Arguments are evaluated left to right, so these reads follow the wire order:
                // operation, code, text. Reordering the parameters would misread the packet; the
                // same holds for the other calls here that read in their arguments.
                OperationFailed((Operation)reader.ReadByte(), reader.ReadShort(), reader.ReadString());
                break;
            case ServerMessage.Joined:
                Joined(ref reader);
                break;
            case ServerMessage.Left:
                Left();
                break;
            case ServerMessage.PlayerJoined when client.CurrentRoom is { } room:
                PlayerJoined(room, ref reader);
                break;
            case ServerMessage.PlayerLeft when client.CurrentRoom is { } room:
                PlayerLeft(room, reader.ReadInt(), reader.ReadBool());
                break;
            case ServerMessage.PropertiesChanged when client.CurrentRoom is { } room:
                PropertiesChanged(room, ref reader);
                break;
            case ServerMessage.MasterChanged when client.CurrentRoom is { } room:
                MasterChanged(room, reader.ReadInt());
                break;
            case ServerMessage.Event when client.CurrentRoom is not null:
                ReceiveEvent(ref reader);
                break;
            case ServerMessage.Rpc when client.CurrentRoom is not null:
                views.ReceiveRpc(reader.ReadInt(), ref reader);
                break;
            case ServerMessage.Serialize when client.CurrentRoom is not null:
                views.ReceiveSerialize(reader.ReadInt(), ref reader);
                break;
            case ServerMessage.Instantiate when client.CurrentRoom is not null:
                views.ReceiveInstantiate(reader.ReadInt(), ref reader);
                break;
            case ServerMessage.Destroy when client.CurrentRoom is not null:
                // This leading number is not used, but it must be read to reach the id that
                // ReceiveDestroy takes.
                reader.ReadInt();
                views.ReceiveDestroy(reader.ReadInt());
                break;
            case ServerMessage.OwnershipChanged when client.CurrentRoom is not null:
                // Skips a leading number; the two after it are the view id and its new owner.
                reader.ReadInt();
                views.SetOwner(reader.ReadInt(), reader.ReadInt());
                break;
            case ServerMessage.Voice when client.CurrentRoom is not null:
                client.ReceiveVoiceFrame(reader.ReadInt(), reader.Rest);
                break;
            case ServerMessage.PlayerJoined or ServerMessage.PlayerLeft or ServerMessage.PropertiesChanged or ServerMessage.MasterChanged
                or ServerMessage.Event or ServerMessage.Rpc or ServerMessage.Serialize or ServerMessage.Instantiate or ServerMessage.Destroy
                or ServerMessage.OwnershipChanged or ServerMessage.Voice:
                Debug.Log($"Room message {message} while in no room; dropped.");
                break;
            default:
                throw new ProtocolException($"Unknown message {(byte)message}.");
        }
    }

    void Welcome(ref WireReader reader)
    {
        var userId = reader.ReadString();
        var region = reader.ReadString();
        var regionCodes = new List<string>();
        // The whole list is read before Welcomed is called, so a packet cut short throws without
        // changing the client's state.
        for (var count = reader.ReadUShort(); count > 0; count--)
            regionCodes.Add(reader.ReadString());
        client.Welcomed(userId, region, regionCodes);
    }

    void OperationFailed(Operation operation, short code, string message)
    {
        // Only a pending join falls back to the master-server state; a refusal while in a room
        // leaves State alone. It happens before the callbacks so that OnJoinRandomFailed can call
        // CreateRoom directly, which CanMatch would otherwise reject.
        if (client.State == ClientState.Joining)
            client.State = ClientState.ConnectedToMasterServer;
        switch (operation)
        {
            case Operation.CreateRoom:
                callbacks.Matchmaking(t => t.OnCreateRoomFailed(code, message));
                break;
            case Operation.JoinRoom:
                callbacks.Matchmaking(t => t.OnJoinRoomFailed(code, message));
                break;
            case Operation.JoinRandomRoom:
                callbacks.Matchmaking(t => t.OnJoinRandomFailed(code, message));
                break;
            case Operation.Hello:
                client.Refused(code, message);
                break;
            default:
                Debug.LogWarning($"Room service refused {operation}: {message} ({code}).");
                break;
        }
    }

    /// <summary>
    /// Builds the room aside and reads the packet to its end before EnterRoom, so a malformed one
    /// never becomes CurrentRoom.
    /// </summary>
    void Joined(ref WireReader reader)
    {
        var created = reader.ReadBool();
        var room = new Room(client, reader.ReadString());
        var actor = reader.ReadInt();
        room.MasterClientId = reader.ReadInt();
        room.ApplyProperties(ContentReader.ReadTable(ref reader, room));
        room.CleanupCacheOnLeave = reader.ReadBool();
        room.PublishUserId = reader.ReadBool();
        room.DeleteNullProperties = reader.ReadBool();
        room.BroadcastPropertiesChangeToAll = reader.ReadBool();
        room.PropertiesListedInLobby = ContentReader.Read(ref reader, room) as string[] ?? [];
        for (var count = reader.ReadCount(4); count > 0; count--)
        {
            var number = reader.ReadInt();
            // The local player keeps its one object across rooms, so references to LocalPlayer
            // stay valid; the others get new objects.
            var player = number == actor ? client.LocalPlayer : new Player(room, number, false) { Client = client };
            ReadPlayerRecord(ref reader, room, player);
            room.Players[number] = player;
        }
        // LocalPlayer and the master check rely on the local actor being listed, so a room without
        // it is rejected as malformed.
        if (!room.Players.ContainsKey(actor))
            throw new ProtocolException("The joined room does not list the local player.");
        // Owners are held back until the views' old ones are cleared below. A pair 7, 2 makes
        // actor 2 the owner of view 7.
        var overrides = new List<(int, int)>();
        for (var count = reader.ReadCount(8); count > 0; count--)
            overrides.Add((reader.ReadInt(), reader.ReadInt()));
        client.EnterRoom(room, actor);
        client.Views.ClearOwners();
        foreach (var (viewId, owner) in overrides)
            client.Views.SetOwner(viewId, owner);
        // The creator gets both callbacks, OnCreatedRoom first, and InRoom is already true in
        // each.
        if (created)
            callbacks.Matchmaking(t => t.OnCreatedRoom());
        callbacks.Matchmaking(t => t.OnJoinedRoom());
    }

    static void ReadPlayerRecord(ref WireReader reader, Room room, Player player)
    {
        var userId = reader.ReadString();
        // An empty id does not overwrite the one the local player got at the welcome; for other
        // players it is stored as it is.
        if (userId.Length > 0 || !player.IsLocal)
            player.UserId = userId;
        player.NickName = reader.ReadString();
        player.IsInactive = reader.ReadBool();
        player.Room = room;
        var properties = ContentReader.ReadTable(ref reader, room);
        // Starting from an empty table drops keys the player held before, such as those from an
        // earlier room or before a rejoin.
        player.CustomProperties = [];
        player.CustomProperties.Merge(properties);
    }

    /// <summary>
    /// The connection stays open after leaving, so the client is ready for matchmaking again and
    /// OnConnectedToMaster follows OnLeftRoom without a new welcome.
    /// </summary>
    void Left()
    {
        client.LeaveLocally();
        client.State = ClientState.ConnectedToMasterServer;
        callbacks.Matchmaking(t => t.OnLeftRoom());
        callbacks.Connection(t => t.OnConnectedToMaster());
    }

    void PlayerJoined(Room room, ref WireReader reader)
    {
        var number = reader.ReadInt();
        // A player who is still listed, such as an inactive one coming back, keeps the same
        // object, and the record overwrites its fields.
        if (!room.Players.TryGetValue(number, out var player))
            room.Players[number] = player = new Player(room, number, false) { Client = client };
        ReadPlayerRecord(ref reader, room, player);
        callbacks.InRoom(t => t.OnPlayerEnteredRoom(player));
    }

    /// <summary>
    /// With inactive true, actor 3 stays in Players and keeps its objects; with false it is
    /// removed, and its objects go too if the room cleans up on leave. IsInactive is true either
    /// way, so a callback target can tell the cases apart only by whether the room still lists the
    /// player. An unknown number is ignored.
    /// </summary>
    void PlayerLeft(Room room, int number, bool inactive)
    {
        if (!room.Players.TryGetValue(number, out var player))
            return;
        if (inactive)
        {
            player.IsInactive = true;
        }
        else
        {
            room.Players.Remove(number);
            player.IsInactive = true;
            if (room.CleanupCacheOnLeave)
                client.Views.DestroyNetworkObjects(number);
        }
        callbacks.InRoom(t => t.OnPlayerLeftRoom(player));
    }

    void PropertiesChanged(Room room, ref WireReader reader)
    {
        // Zero means the room itself, any other number an actor. The next number is unused but
        // stands before the table, so it has to be read.
        var target = reader.ReadInt();
        reader.ReadInt();
        var changes = ContentReader.ReadTable(ref reader, room);
        if (target == 0)
        {
            room.ApplyProperties(changes);
            // Targets receive just the changes, byte keys and nulls for removed properties
            // included, after the room has taken them in.
            callbacks.InRoom(t => t.OnRoomPropertiesUpdate(changes));
        }
        else if (room.GetPlayer(target) is { } player)
        {
            player.CustomProperties.Merge(changes);
            callbacks.InRoom(t => t.OnPlayerPropertiesUpdate(player, changes));
        }
    }

    void MasterChanged(Room room, int master)
    {
        // The number is stored even when no such player is listed, since IsMasterClient compares
        // against it; only the callback needs the player.
        room.MasterClientId = master;
        if (room.GetPlayer(master) is { } player)
            callbacks.InRoom(t => t.OnMasterClientSwitched(player));
    }

    void ReceiveEvent(ref WireReader reader)
    {
        var sender = reader.ReadInt();
        var code = reader.ReadByte();
        // The content is decoded before the callback starts, so a malformed event reaches no
        // target.
        callbacks.Event(new EventData(code, sender, ContentReader.Read(ref reader, client.CurrentRoom)));
    }
}
