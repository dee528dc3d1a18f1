/*
 * Turns each request into a packet in one shared writer: an operation byte, then its fields in
 * fixed order, handed to the client to queue. The public methods settle room and offline cases
 * first, so the writer is reset and filled only for a request that goes out. Both property setters
 * end in SendProperties, which also decides whether the change is applied here at once. Online, a
 * true result means the packet was queued, not that the service has acted on it.
 */
using Debug = Engine.Debug;
using LiteNetLib;
using Platform.Rooms.Protocol;

namespace Platform.Rooms;

/// <summary>
/// What a client asks of the room it is in: events, the cache of its events, custom properties and the master client.
/// Offline, each is answered on this client at once.
/// </summary>
internal sealed class RoomOperations(RoomClient client, RoomCallbacks callbacks, OfflineLoopBack offline)
{
    readonly WireWriter writer = new(512);

    public bool RaiseEvent(byte eventCode, object? eventContent, RaiseEventOptions? raiseEventOptions, SendOptions sendOptions)
    {
        // Null options become the defaults before either path reads them. The room check comes
        // before the offline one, so an offline event needs a room too.
        raiseEventOptions ??= RaiseEventOptions.Default;
        if (!client.InRoom)
        {
            Debug.LogWarning($"RaiseEvent {eventCode}: not in a room.");
            return false;
        }
        if (client.OfflineMode)
        {
            offline.RaiseEvent(eventCode, eventContent, raiseEventOptions);
            return true;
        }
        writer.Reset();
        writer.WriteByte((byte)Operation.RaiseEvent);
        writer.WriteByte(eventCode);
        writer.WriteByte((byte)raiseEventOptions.Receivers);
        writer.WriteByte((byte)raiseEventOptions.CachingOption);
        // Null targets are written as a count of zero. The count goes first to mark where the list
        // ends: targets 3 and 5 become 2, 3, 5.
        var targets = raiseEventOptions.TargetActors ?? [];
        writer.WriteInt(targets.Length);
        foreach (var target in targets)
            writer.WriteInt(target);
        // Content that fails to write ends the call before queuing; the next Reset discards the
        // half-written packet.
        if (!ContentWriter.TryWrite(() => ContentWriter.Write(writer, eventContent), $"RaiseEvent {eventCode}"))
            return false;
        client.Queue(writer, sendOptions.Reliability ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);
        return true;
    }

    public bool RemoveCacheOfPlayer(int actorNumber)
    {
        if (!client.InRoom || client.OfflineMode)
            return false;
        writer.Reset();
        writer.WriteByte((byte)Operation.RemoveCache);
        writer.WriteInt(actorNumber);
        client.Queue(writer, DeliveryMethod.ReliableOrdered);
        return true;
    }

    public bool SetPlayerProperties(Player player, Hashtable properties)
    {
        if (!player.IsLocal)
        {
            Debug.LogError($"SetCustomProperties: {player} is not the local player; only the local player's properties can be set.");
            return false;
        }
        // Outside a room the merge still happens and returns true, but the callback is raised only
        // in a room.
        if (!client.InRoom || client.OfflineMode)
        {
            player.CustomProperties.Merge(properties);
            if (client.InRoom)
                callbacks.InRoom(t => t.OnPlayerPropertiesUpdate(player, properties));
            return true;
        }
        return SendProperties(player.ActorNumber, properties, () =>
        {
            player.CustomProperties.Merge(properties);
            callbacks.InRoom(t => t.OnPlayerPropertiesUpdate(player, properties));
        });
    }

    public bool SetRoomProperties(Room room, Hashtable properties)
    {
        if (room != client.CurrentRoom || !client.InRoom)
        {
            Debug.LogWarning("SetCustomProperties: not in that room.");
            return false;
        }
        if (client.OfflineMode)
        {
            room.ApplyProperties(properties);
            callbacks.InRoom(t => t.OnRoomPropertiesUpdate(properties));
            return true;
        }
        return SendProperties(0, properties, () =>
        {
            room.ApplyProperties(properties);
            callbacks.InRoom(t => t.OnRoomPropertiesUpdate(properties));
        });
    }

    public bool SetMasterClient(Player player)
    {
        // Sends nothing in these cases: the result is true offline and false when online without a
        // room.
        if (!client.InRoom || client.OfflineMode)
            return client.OfflineMode;
        writer.Reset();
        writer.WriteByte((byte)Operation.SetMasterClient);
        writer.WriteInt(player.ActorNumber);
        // The master this client currently knows travels along with the wanted one.
        writer.WriteInt(client.CurrentRoom!.MasterClientId);
        client.QueueAndFlush(writer);
        return true;
    }

    /// <summary>
    /// Target 0 means the room, any other value the player with that actor number.
    /// </summary>
    bool SendProperties(int target, Hashtable properties, Action applyLocally)
    {
        writer.Reset();
        writer.WriteByte((byte)Operation.SetProperties);
        writer.WriteInt(target);
        if (!ContentWriter.TryWrite(() => ContentWriter.WriteTable(writer, properties), "SetCustomProperties"))
            return false;
        client.QueueAndFlush(writer);
        // With broadcasting on, the service returns the change to its sender, so applying it here
        // too would raise the callback twice.
        if (!client.CurrentRoom!.BroadcastPropertiesChangeToAll)
            applyLocally();
        return true;
    }
}
