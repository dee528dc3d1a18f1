using Platform.Rooms.Protocol;

namespace Platform.Rooms;

/// <summary>
/// Offline play: writes the messages the service would have sent and hands them to the client's own next poll,
/// so an offline room runs through the same handlers as an online one, with this client as its only player and master.
/// </summary>
internal sealed class OfflineLoopBack(RoomClient client, RoomTransport transport)
{
    public void Welcome() => Send(ServerMessage.Welcome, w =>
    {
        w.WriteString(client.AuthValues?.UserId ?? string.Empty);
        w.WriteString("offline");
        w.WriteUShort(0);
    });

    public bool Join(string name, RoomOptions options, bool created)
    {
        client.State = ClientState.Joining;
        Send(ServerMessage.Joined, w =>
        {
            w.WriteBool(created);
            w.WriteString(name);
            w.WriteInt(1);
            w.WriteInt(1);
            ContentWriter.WriteTable(w, new Hashtable(options.CustomRoomProperties ?? [])
            {
                [GamePropertyKey.MaxPlayers] = options.MaxPlayers,
                [GamePropertyKey.IsOpen] = options.IsOpen,
                [GamePropertyKey.IsVisible] = options.IsVisible,
                [GamePropertyKey.PlayerTtl] = options.PlayerTtl,
                [GamePropertyKey.EmptyRoomTtl] = options.EmptyRoomTtl,
            });
            w.WriteBool(options.CleanupCacheOnLeave);
            w.WriteBool(options.PublishUserId);
            w.WriteBool(options.DeleteNullProperties);
            w.WriteBool(false);
            ContentWriter.Write(w, options.CustomRoomPropertiesForLobby ?? []);
            w.WriteInt(1);
            w.WriteInt(1);
            w.WriteString(client.AuthValues?.UserId ?? string.Empty);
            w.WriteString(client.NickName);
            w.WriteBool(false);
            ContentWriter.WriteTable(w, client.LocalPlayer.CustomProperties);
            w.WriteInt(0);
        });
        return true;
    }

    public void Leave() => Send(ServerMessage.Left, static _ => { });

    /// <summary>Delivers the event to this client when the options address it.</summary>
    public void RaiseEvent(byte eventCode, object? eventContent, RaiseEventOptions options)
    {
        var toSelf = options.CachingOption != EventCaching.RemoveFromRoomCache &&
            (options.TargetActors?.Contains(client.LocalPlayer.ActorNumber) ?? options.Receivers != ReceiverGroup.Others);
        if (!toSelf)
            return;
        Send(ServerMessage.Event, w =>
        {
            w.WriteInt(client.LocalPlayer.ActorNumber);
            w.WriteByte(eventCode);
            ContentWriter.Write(w, eventContent);
        });
    }

    void Send(ServerMessage message, Action<WireWriter> body)
    {
        var local = new WireWriter(64);
        local.WriteByte((byte)message);
        body(local);
        transport.LoopBack(local.Span);
    }
}
