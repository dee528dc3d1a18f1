/*
 * Holds the lobbies, rooms and signed-in users and changes them in response to packets, lost
 * connections and the passing of time. Handle filters a packet and Dispatch routes it; a greeting
 * goes from Hello to the verifier and comes back through Update to Greet. Creating and joining end
 * in Enter, which links session and actor, while leaving and disconnecting go through
 * RemoveFromRoom, which undoes that link. Nothing is locked, so the calls must come from the loop
 * thread. The messages share one outbox buffer, so one must be sent before the next is begun.
 */
using LiteNetLib;
using Platform.Rooms;
using Platform.Rooms.Protocol;
using RoomServer.Rooms;
using RoomServer.Sessions;

namespace RoomServer.Handling;

/// <summary>
/// Everything the server knows and does, run on the server's one loop thread: greeting, matchmaking, membership,
/// inactive players and empty rooms; in-room traffic goes to <see cref="TrafficRelay"/>.
/// </summary>
internal sealed class RoomService
{
    readonly RoomServerOptions options;
    readonly GreetingVerifier verifier;
    readonly AddressGreetings addressGreetings;
    readonly ServerStatistics statistics;
    readonly Outbox outbox = new();
    readonly TrafficRelay relay;
    /// <summary>
    /// Rooms by lobby, then by name: the same name may exist in two lobbies, but not twice in one.
    /// </summary>
    readonly Dictionary<LobbyKey, Dictionary<string, GameRoom>> lobbies = [];
    /// <summary>
    /// Filled and used up within one Update; kept as a field so its storage is reused.
    /// </summary>
    readonly List<Actor> expired = [];
    readonly List<GameRoom> emptied = [];
    /// <summary>
    /// At most one session per user id. Greet adds the entry and Disconnected takes it out.
    /// </summary>
    readonly Dictionary<string, ClientSession> connectedUsers = new(StringComparer.Ordinal);
    /// <summary>
    /// Refused sessions waiting for their ClosesAtMs, filled by TurnAway and emptied by
    /// CloseRefused.
    /// </summary>
    readonly List<ClientSession> closing = [];
    long forgetAddressesAtMs;

    public RoomService(RoomServerOptions options, GreetingVerifier verifier, ServerStatistics statistics)
    {
        this.options = options;
        this.verifier = verifier;
        addressGreetings = new AddressGreetings(options.GreetingsPerSecondPerAddress, options.GreetingBurstPerAddress);
        this.statistics = statistics;
        relay = new TrafficRelay(options, statistics, outbox);
    }

    public IEnumerable<GameRoom> Rooms => lobbies.Values.SelectMany(l => l.Values);

    /// <summary>
    /// Runs one packet through the gates in order of cost: stage, rate limit, size, then parsing.
    /// The caller's nowMs must come from the same clock as the one given to Update and
    /// Disconnected, since times stored here are compared there.
    /// </summary>
    public void Handle(ClientSession session, ReadOnlySpan<byte> data, DeliveryMethod delivery, long nowMs)
    {
        statistics.CountReceived();
        // A refused client may keep sending until its connection is closed; its packets are
        // counted as received and otherwise ignored.
        if (session.Stage == SessionStage.Closing)
            return;
        if (!session.Limiter.TryTake(nowMs))
        {
            statistics.CountRateLimited();
            return;
        }
        // The server handles one packet at a time, so what the counters gained meanwhile is this sender's.
        var before = statistics.Faults;
        try
        {
            if (data.Length > ProtocolLimits.MaxPacketBytes)
                throw new ProtocolException($"Packet of {data.Length} bytes.");
            var reader = new WireReader(data);
            var operation = (Operation)reader.ReadByte();
            // Until Greet has accepted the session, a greeting is the one operation let through.
            if (!session.HasGreeted && operation != Operation.Hello)
            {
                statistics.CountRefused();
                return;
            }
            Dispatch(session, operation, ref reader, delivery, nowMs);
        }
        catch (ProtocolException)
        {
            // Ends the packet, not the connection. The greeting and matchmaking handlers read
            // their message to its end before they change anything, so a malformed one leaves no
            // half-made room or player.
            statistics.CountMalformed();
        }
        finally
        {
            // In a finally block so that the early return for an ungreeted sender and the
            // malformed case are put on the session as well.
            statistics.Attribute(session, before);
        }
    }

    /// <summary>
    /// Operations that work without a room are handled first; what remains needs the sender to be
    /// in one and goes to the relay.
    /// </summary>
    void Dispatch(ClientSession session, Operation operation, ref WireReader reader, DeliveryMethod delivery, long nowMs)
    {
        switch (operation)
        {
            case Operation.Hello:
                Hello(session, ref reader, nowMs);
                return;
            case Operation.CreateRoom:
                CreateRoom(session, ref reader);
                return;
            case Operation.JoinRoom:
                JoinRoom(session, ref reader);
                return;
            case Operation.JoinRandomRoom:
                JoinRandomRoom(session, ref reader);
                return;
            case Operation.LeaveRoom:
                var becomeInactive = reader.ReadBool();
                // Checked here because LeaveRoom is not given the reader.
                EnsureEnd(ref reader);
                LeaveRoom(session, becomeInactive, nowMs);
                return;
        }
        // Comes before the check for unknown operations, so an undefined code sent from outside a
        // room counts as refused, and from inside one as malformed.
        if (session.Room is not { } room || session.Actor is not { } actor)
        {
            statistics.CountRefused();
            return;
        }
        if (!Enum.IsDefined(operation))
            throw new ProtocolException($"Unknown operation {(byte)operation}.");
        relay.Handle(session, room, actor, operation, ref reader, delivery, nowMs);
    }

    /// <summary>
    /// Whether a new connection from the address is let in: not once the address has spent its greeting allowance, so a
    /// flood of connections is turned away before it costs a connection's upkeep; counted as a refused greeting.
    /// </summary>
    public bool AcceptsConnectionFrom(System.Net.IPAddress address, long nowMs)
    {
        if (addressGreetings.CanTake(address, nowMs))
            return true;
        statistics.CountRefusedGreeting();
        return false;
    }

    /// <summary>Checks what is cheap at once and hands the token to the verifier; the greeting ends in <see cref="Greet"/>.</summary>
    void Hello(ClientSession session, ref WireReader reader, long nowMs)
    {
        // The fields are read in wire order and all of them before any is judged, so a truncated
        // greeting is malformed rather than refused.
        var appId = reader.ReadString();
        var gameVersion = reader.ReadString();
        var userId = reader.ReadString();
        var nickName = reader.ReadString();
        var region = reader.ReadString();
        var token = reader.ReadString();
        EnsureEnd(ref reader);
        // The first failing check decides. The address allowance is asked for after the plain
        // field checks, and the verifier last, so a greeting with a bad region costs neither. An
        // empty region passes here, but CanMatch later keeps such a session out of matchmaking.
        // The session waits in Verifying until Update delivers the result to Greet.
        if (session.Stage != SessionStage.New)
            RefuseGreeting(session, ErrorCode.OperationNotAllowedInCurrentState, "One greeting per connection.", nowMs);
        else if (!string.IsNullOrEmpty(options.AppId) && appId != options.AppId)
            RefuseGreeting(session, ErrorCode.InvalidAuthentication, "Unknown application id.", nowMs);
        else if (region.Length > 0 && !options.Regions.Contains(region))
            RefuseGreeting(session, ErrorCode.InvalidRegion, $"Region '{region}' is not served here.", nowMs);
        else if (userId.Length > ProtocolLimits.MaxNameLength || nickName.Length > ProtocolLimits.MaxNameLength)
            RefuseGreeting(session, ErrorCode.InvalidParameter, "User id or nick name too long.", nowMs);
        else if (!addressGreetings.TryTake(session.Peer.Address, nowMs))
            RefuseGreeting(session, ErrorCode.OperationLimitReached, "Too many greetings from this address; try again shortly.", nowMs);
        else if (!verifier.TrySubmit(new Greeting(session, appId, gameVersion, userId, nickName, region, token)))
            RefuseGreeting(session, ErrorCode.ServerFull, "The service is busy; try again shortly.", nowMs);
        else
            session.Stage = SessionStage.Verifying;
    }

    /// <summary>
    /// A greeting whose token was checked. The user id is the backend's word, never the client's: a token that does not
    /// verify, or names someone else, is refused. One connection per user: a second greeting is refused while the first
    /// connection lives, and takes the place of one gone silent.
    /// </summary>
    void Greet(Greeting greeting, long nowMs)
    {
        var session = greeting.Session;
        // The session may have been disconnected, or turned away for a second greeting, while its
        // token was checked; the late result is then dropped.
        if (session.Stage != SessionStage.Verifying)
            return;
        // Claims are missing when the token did not verify.
        if (greeting.Claims is not { } claims)
        {
            RefuseCheckedGreeting(session, ErrorCode.InvalidAuthentication, "Session token invalid or expired.", nowMs);
            return;
        }
        // A client may leave its user id empty and take the token's; if it names one, the two must
        // be equal.
        if (greeting.UserId.Length > 0 && greeting.UserId != claims.UserId)
        {
            RefuseCheckedGreeting(session, ErrorCode.InvalidAuthentication, "The user id is not the session token's.", nowMs);
            return;
        }
        if (connectedUsers.TryGetValue(claims.UserId, out var earlier))
        {
            // The earlier connection keeps its place while it is connected and was heard from
            // recently. With a limit of 5000 ms, one silent for 4999 ms still blocks the newcomer
            // and one silent for 5000 ms is replaced.
            if (earlier.Peer.ConnectionState == ConnectionState.Connected && earlier.Peer.TimeSinceLastPacket < options.SilenceBeforeReplacedMs)
            {
                RefuseCheckedGreeting(session, ErrorCode.JoinFailedPeerAlreadyJoined, "This account is connected already.", nowMs);
                return;
            }
            // Takes the old session out of its room and out of connectedUsers before the new one
            // is entered under the same id. In a room that keeps inactive players, the user can
            // then rejoin as the same actor.
            Disconnected(earlier, nowMs);
            earlier.Stage = SessionStage.Closing;
            earlier.Peer.Disconnect();
        }
        session.Stage = SessionStage.Greeted;
        session.AppId = greeting.AppId;
        session.GameVersion = greeting.GameVersion;
        session.UserId = claims.UserId;
        session.NickName = greeting.NickName;
        session.Region = greeting.Region;
        // Follows the removal of any earlier session, so this does not overwrite a live entry.
        connectedUsers[session.UserId] = session;
        var writer = outbox.Begin(ServerMessage.Welcome);
        writer.WriteString(session.UserId);
        writer.WriteString(greeting.Region);
        // The count goes first because the client needs it to know how many region codes follow.
        writer.WriteUShort((ushort)options.Regions.Count);
        foreach (var code in options.Regions)
            writer.WriteString(code);
        outbox.Send(session);
    }

    void RefuseGreeting(ClientSession session, short code, string message, long nowMs)
    {
        // No session is passed: this runs inside Handle, which puts the gain in the counters on
        // the sender.
        statistics.CountRefused();
        TurnAway(session, code, message, nowMs);
    }

    /// <summary>A refusal after the check, away from the greeting packet's handling: put on its sender here.</summary>
    void RefuseCheckedGreeting(ClientSession session, short code, string message, long nowMs)
    {
        statistics.CountRefused(session);
        TurnAway(session, code, message, nowMs);
    }

    /// <summary>Says why and closes the connection shortly after, so a refused client cannot keep greeting on it.</summary>
    void TurnAway(ClientSession session, short code, string message, long nowMs)
    {
        // Counted besides the general refusal that both callers have counted already.
        statistics.CountRefusedGreeting();
        outbox.Fail(session, Operation.Hello, code, message);
        // A signed-in session gets here by greeting a second time. It has to leave its room and
        // give up its user id now, while its stage still says it was greeted.
        if (session.Stage == SessionStage.Greeted)
            Disconnected(session, nowMs);
        session.Stage = SessionStage.Closing;
        // Leaves time for the refusal to arrive: with a linger of 500 ms, a session refused at
        // 10,000 is closed by the first Update at 10,500 or later.
        session.ClosesAtMs = nowMs + options.RefusedConnectionLingerMs;
        closing.Add(session);
    }

    void CreateRoom(ClientSession session, ref WireReader reader)
    {
        var name = reader.ReadString();
        var maxPlayers = reader.ReadByte();
        var playerTtl = reader.ReadInt();
        var emptyRoomTtl = reader.ReadInt();
        var isVisible = reader.ReadBool();
        var isOpen = reader.ReadBool();
        var cleanupCacheOnLeave = reader.ReadBool();
        var publishUserId = reader.ReadBool();
        var deleteNullProperties = reader.ReadBool();
        var broadcastPropsChangeToAll = reader.ReadBool();
        var customProperties = PropertyStore.Parse(ref reader);
        // The lobby properties are kept as raw bytes: Skip moves the reader past one value, and
        // the slice between the two positions is what Enter later sends to joiners unchanged.
        var lobbyStart = reader.Position;
        ContentValidator.Skip(ref reader);
        var lobbyProperties = reader.Slice(lobbyStart, reader.Position).ToArray();
        var actorProperties = PropertyStore.Parse(ref reader);
        EnsureEnd(ref reader);

        // Stands after the parsing, so a malformed request is counted as such whatever state the
        // session is in.
        if (!CanMatch(session, Operation.CreateRoom))
            return;
        // A client that gives no name gets a fresh GUID, which it learns from the Joined message.
        name = name.Length > 0 ? name : Guid.NewGuid().ToString();
        var lobby = LobbyOf(session);
        if (name.Length > ProtocolLimits.MaxNameLength)
        {
            outbox.Fail(session, Operation.CreateRoom, ErrorCode.InvalidParameter, "Room name too long.");
            return;
        }
        if (lobby.ContainsKey(name))
        {
            outbox.Fail(session, Operation.CreateRoom, ErrorCode.GameIdAlreadyExists, $"A room named '{name}' exists.");
            return;
        }
        // A key without a name is a byte key, which the service sets itself below. The size limit
        // applies to the room's and the player's properties separately.
        if (customProperties.Any(p => p.Key.Name is null) || actorProperties.Any(p => p.Key.Name is null) ||
            PropertyBytes(customProperties) > options.MaxPropertyBytes || PropertyBytes(actorProperties) > options.MaxPropertyBytes)
        {
            statistics.CountRefused();
            outbox.Fail(session, Operation.CreateRoom, ErrorCode.InvalidParameter, "Properties refused: byte keys are the service's own, or too large.");
            return;
        }
        // With a server limit of 16, a requested 0 or 40 becomes 16 and a requested 4 stays 4. A
        // negative empty-room time becomes 0, while the player time is kept as given.
        var room = new GameRoom(name, session.Lobby())
        {
            MaxPlayers = maxPlayers == 0 ? options.MaxPlayersPerRoom : Math.Min(maxPlayers, options.MaxPlayersPerRoom),
            PlayerTtl = playerTtl,
            EmptyRoomTtl = Math.Max(0, emptyRoomTtl),
            IsVisible = isVisible,
            IsOpen = isOpen,
            CleanupCacheOnLeave = cleanupCacheOnLeave,
            PublishUserId = publishUserId,
            DeleteNullProperties = deleteNullProperties,
            BroadcastPropsChangeToAll = broadcastPropsChangeToAll,
            LobbyProperties = lobbyProperties,
        };
        room.Properties.Apply(customProperties, deleteNullProperties);
        // Remembers which keys were given at creation; the byte keys set next are not among them.
        room.MastersKeys.UnionWith(customProperties.Select(p => p.Key));
        // The room's settings are stored a second time as byte-key properties, because joiners
        // receive them through the property list. The value written is the capped one, not the one
        // asked for.
        room.Properties.Set(new PropertyKey(null, GamePropertyKey.MaxPlayers), EncodedValue.Byte(room.MaxPlayers));
        room.Properties.Set(new PropertyKey(null, GamePropertyKey.IsOpen), EncodedValue.Bool(isOpen));
        room.Properties.Set(new PropertyKey(null, GamePropertyKey.IsVisible), EncodedValue.Bool(isVisible));
        room.Properties.Set(new PropertyKey(null, GamePropertyKey.PlayerTtl), EncodedValue.Int(playerTtl));
        room.Properties.Set(new PropertyKey(null, GamePropertyKey.EmptyRoomTtl), EncodedValue.Int(room.EmptyRoomTtl));
        lobby.Add(name, room);
        var actor = room.AddActor(session.UserId, session.NickName);
        // Players' properties are applied with true whatever the room's own delete-null setting
        // is.
        actor.Properties.Apply(actorProperties, true);
        // Set before Enter, so the creator is not announced as a change of master.
        room.MasterActor = actor.Number;
        Enter(session, room, actor, created: true);
    }

    void JoinRoom(ClientSession session, ref WireReader reader)
    {
        var name = reader.ReadString();
        var rejoin = reader.ReadBool();
        var actorProperties = PropertyStore.Parse(ref reader);
        EnsureEnd(ref reader);
        if (!CanMatch(session, Operation.JoinRoom) || !AcceptableActorProperties(session, Operation.JoinRoom, actorProperties))
            return;
        if (!LobbyOf(session).TryGetValue(name, out var room))
        {
            outbox.Fail(session, Operation.JoinRoom, ErrorCode.GameDoesNotExist, $"Room '{name}' does not exist.");
            return;
        }
        // Finds inactive players too, so a user who dropped out is recognised by the user id from
        // the token.
        var existing = room.FindByUserId(session.UserId);
        // A rejoin takes up the existing actor with its number and properties, and does not look
        // at whether the room is open or full.
        if (rejoin)
        {
            if (existing is null)
            {
                outbox.Fail(session, Operation.JoinRoom, ErrorCode.JoinFailedWithRejoinerNotFound, "Not a player of this room.");
                return;
            }
            if (existing.IsActive)
            {
                outbox.Fail(session, Operation.JoinRoom, ErrorCode.JoinFailedFoundActiveJoiner, "The player is in this room already.");
                return;
            }
            // The name may have changed with the new greeting.
            existing.NickName = session.NickName;
            existing.Properties.Apply(actorProperties, true);
            Enter(session, room, existing, created: false);
            return;
        }
        // Existing membership is tested before closed and full, so a user whose inactive player is
        // in a full room gets the inactive-joiner code and can tell that a rejoin is possible.
        var refusal = existing switch
        {
            { IsActive: true } => ErrorCode.JoinFailedFoundActiveJoiner,
            { IsActive: false } => ErrorCode.JoinFailedFoundInactiveJoiner,
            _ when !room.IsOpen => ErrorCode.GameClosed,
            _ when room.IsFull => ErrorCode.GameFull,
            _ => ErrorCode.Ok,
        };
        if (refusal != ErrorCode.Ok)
        {
            outbox.Fail(session, Operation.JoinRoom, refusal, $"Join of '{name}' refused.");
            return;
        }
        var actor = room.AddActor(session.UserId, session.NickName);
        actor.Properties.Apply(actorProperties, true);
        Enter(session, room, actor, created: false);
    }

    void JoinRandomRoom(ClientSession session, ref WireReader reader)
    {
        var maxPlayers = reader.ReadByte();
        var expected = PropertyStore.Parse(ref reader);
        var actorProperties = PropertyStore.Parse(ref reader);
        EnsureEnd(ref reader);
        if (!CanMatch(session, Operation.JoinRandomRoom) || !AcceptableActorProperties(session, Operation.JoinRandomRoom, actorProperties))
            return;
        // Takes the first room that fits. A size of 0 accepts any room; otherwise it must be
        // equal, so 4 does not match a room for 8. Rooms that hold this user are passed over, even
        // if the player there is inactive.
        var room = LobbyOf(session).Values.FirstOrDefault(r =>
            r.IsOpen && r.IsVisible && !r.IsFull && (maxPlayers == 0 || r.MaxPlayers == maxPlayers) &&
            r.FindByUserId(session.UserId) is null && Matches(r, expected));
        if (room is null)
        {
            outbox.Fail(session, Operation.JoinRandomRoom, ErrorCode.NoRandomMatchFound, "No open room matches.");
            return;
        }
        var actor = room.AddActor(session.UserId, session.NickName);
        actor.Properties.Apply(actorProperties, true);
        Enter(session, room, actor, created: false);
    }

    void LeaveRoom(ClientSession session, bool becomeInactive, long nowMs)
    {
        if (session.Room is not { } room)
        {
            statistics.CountRefused();
            return;
        }
        // The client's wish to stay as an inactive player counts only in a room with a non-zero
        // player time.
        RemoveFromRoom(session, becomeInactive && room.PlayerTtl != 0, nowMs);
        // Begun after the removal, which builds its own messages in the same buffer.
        outbox.Begin(ServerMessage.Left);
        outbox.Send(session);
    }

    /// <summary>A connection ended, whether the client said goodbye or went silent: it leaves as an inactive player when the room keeps them.</summary>
    public void Disconnected(ClientSession session, long nowMs)
    {
        // Makes Greet drop the verifier's answer for a connection that is gone.
        if (session.Stage == SessionStage.Verifying)
            session.Stage = SessionStage.Closing;
        // Compares the session, not just the id: if a replaced connection's end is reported after
        // its successor signed in, the successor's entry stays.
        if (connectedUsers.GetValueOrDefault(session.UserId) == session)
            connectedUsers.Remove(session.UserId);
        if (session.Room is { } room)
            RemoveFromRoom(session, room.PlayerTtl != 0, nowMs);
    }

    /// <summary>
    /// Ends the greetings whose check came back and closes refused connections whose refusal has had its time; drops
    /// inactive players past their time-to-live and rooms empty for longer than theirs.
    /// </summary>
    public void Update(long nowMs)
    {
        // Finishes all greetings that are ready before the walk over the rooms.
        while (verifier.TryTake(out var greeting))
            Greet(greeting, nowMs);
        CloseRefused(nowMs);
        foreach (var lobby in lobbies.Values)
        {
            foreach (var room in lobby.Values)
            {
                // Every turn walks every room: no enumerator or query is allocated for it.
                expired.Clear();
                foreach (var actor in room.Actors)
                {
                    // Active players are not subject to the time limit; for the others the room is
                    // given the milliseconds since they went inactive.
                    if (!actor.IsActive && !room.PlayerTtlKeeps(nowMs - actor.InactiveSinceMs))
                        expired.Add(actor);
                }
                // A second pass, because RemoveActor changes room.Actors and a list must not
                // change while it is enumerated.
                foreach (var actor in expired)
                    RemoveActor(room, actor, nowMs);
                // Inactive players still count as actors and keep the room alive. A room emptied
                // at 50,000 with a time of 10,000 goes at 60,000; with a time of 0 it can go in
                // the same turn that dropped its last player.
                if (room.Actors.Count == 0 && nowMs - room.EmptySinceMs >= room.EmptyRoomTtl)
                    emptied.Add(room);
            }
        }
        // Done after the walk, so no lobby is changed while its rooms are being enumerated.
        foreach (var room in emptied)
            lobbies[room.Lobby].Remove(room.Name);
        emptied.Clear();
    }

    /// <summary>
    /// Also has the address allowances tidied about every ten seconds.
    /// </summary>
    void CloseRefused(long nowMs)
    {
        // Order does not matter here: a closed one takes the last one's place.
        for (var i = closing.Count - 1; i >= 0; i--)
        {
            if (nowMs < closing[i].ClosesAtMs)
                continue;
            closing[i].Peer.Disconnect();
            // The entry moved here comes from a higher index, which this backward walk has already
            // looked at, so none is skipped. For the last entry it is a copy onto itself.
            closing[i] = closing[^1];
            closing.RemoveAt(closing.Count - 1);
        }
        if (nowMs < forgetAddressesAtMs)
            return;
        addressGreetings.Forget(nowMs);
        // After a run at 25,000 the next is due at 35,000.
        forgetAddressesAtMs = nowMs + 10_000;
    }

    /// <summary>
    /// Connects a session to an actor already in the room, whether new or returning, and tells both
    /// sides. The session gets the full state first, then the cached messages; the others hear of
    /// the player, and of a new master if there is one.
    /// </summary>
    void Enter(ClientSession session, GameRoom room, Actor actor, bool created)
    {
        // These three links are made together and cleared together in RemoveFromRoom; other
        // methods rely on both session fields being set or both null.
        actor.Session = session;
        session.Room = room;
        session.Actor = actor;
        room.EmptySinceMs = -1;
        // Must be worked out before the master is replaced below. If player 2 rejoins a room where
        // everyone was inactive, the old master is not active and 2 takes over, so this is true;
        // for a room's creator it is false.
        var masterChanged = !room.IsActiveActor(room.MasterActor) && room.MasterActor != actor.Number;
        if (!room.IsActiveActor(room.MasterActor))
            room.MasterActor = actor.Number;

        // The order of the fields is the wire format, so a change here needs the same change in
        // the client's reader.
        var writer = outbox.Begin(ServerMessage.Joined);
        writer.WriteBool(created);
        writer.WriteString(room.Name);
        writer.WriteInt(actor.Number);
        writer.WriteInt(room.MasterActor);
        room.Properties.WriteTo(writer);
        writer.WriteBool(room.CleanupCacheOnLeave);
        writer.WriteBool(room.PublishUserId);
        writer.WriteBool(room.DeleteNullProperties);
        writer.WriteBool(room.BroadcastPropsChangeToAll);
        writer.WriteBytes(room.LobbyProperties);
        writer.WriteInt(room.Actors.Count);
        foreach (var member in room.Actors)
            WritePlayer(writer, room, member, member == actor);
        writer.WriteInt(room.OwnerOverrides.Count);
        foreach (var (viewId, owner) in room.OwnerOverrides)
        {
            writer.WriteInt(viewId);
            writer.WriteInt(owner);
        }
        outbox.Send(session);
        // Cached messages are stored complete and sent as they are. On the same ordered delivery
        // as Joined, they arrive after it, when the client knows the room.
        foreach (var cached in room.Cache)
            session.Peer.Send(cached.Message, DeliveryMethod.ReliableOrdered);

        // Written anew without the self flag, so the others see the user id only if the room
        // publishes it.
        WritePlayer(outbox.Begin(ServerMessage.PlayerJoined), room, actor, self: false);
        outbox.SendToRoom(room, actor.Number);
        if (masterChanged)
            BroadcastMaster(room);
    }

    /// <summary>
    /// The session must be in a room; both callers check that. With inactive true the actor stays
    /// in the room without a session, otherwise RemoveActor takes it out.
    /// </summary>
    void RemoveFromRoom(ClientSession session, bool inactive, long nowMs)
    {
        var room = session.Room!;
        var actor = session.Actor!;
        session.Room = null;
        session.Actor = null;
        // Cleared before anything is sent or a master is picked, so the leaver counts as gone in
        // both.
        actor.Session = null;
        if (inactive)
        {
            // Starts the time that Update measures against the room's player time.
            actor.InactiveSinceMs = nowMs;
            var writer = outbox.Begin(ServerMessage.PlayerLeft);
            writer.WriteInt(actor.Number);
            writer.WriteBool(true);
            outbox.SendToRoom(room, actor.Number);
        }
        else
        {
            RemoveActor(room, actor, nowMs);
        }
        // The role is handed on here even when the player merely goes inactive, which is why
        // Update can drop expired players without choosing a master. Zero means nobody can take
        // it; the next player to enter then does.
        if (room.MasterActor == actor.Number)
        {
            room.MasterActor = room.PickMaster();
            if (room.MasterActor != 0)
                BroadcastMaster(room);
        }
    }

    /// <summary>
    /// Takes the actor out for good, for a player who leaves and for one whose inactive time ran
    /// out.
    /// </summary>
    void RemoveActor(GameRoom room, Actor actor, long nowMs)
    {
        room.Actors.Remove(actor);
        // Cached messages of an inactive player stay until this point, so they are still there if
        // the player rejoins in time.
        if (room.CleanupCacheOnLeave)
            room.Cache.RemoveAll(e => e.Actor == actor.Number);
        var writer = outbox.Begin(ServerMessage.PlayerLeft);
        writer.WriteInt(actor.Number);
        // False tells the others that the player is gone; RemoveFromRoom sends true for one that
        // may return.
        writer.WriteBool(false);
        outbox.SendToRoom(room, actor.Number);
        // Starts the time after which Update removes the room.
        if (room.Actors.Count == 0)
            room.EmptySinceMs = nowMs;
    }

    void BroadcastMaster(GameRoom room)
    {
        outbox.Begin(ServerMessage.MasterChanged).WriteInt(room.MasterActor);
        outbox.SendToRoom(room, 0);
    }

    static void WritePlayer(WireWriter writer, GameRoom room, Actor actor, bool self)
    {
        writer.WriteInt(actor.Number);
        // An unpublished id is sent as an empty string rather than left out, so the fields after
        // it keep their place.
        writer.WriteString(room.PublishUserId || self ? actor.UserId : string.Empty);
        writer.WriteString(actor.NickName);
        writer.WriteBool(!actor.IsActive);
        actor.Properties.WriteTo(writer);
    }

    bool CanMatch(ClientSession session, Operation operation)
    {
        // Matchmaking needs a region from the greeting and a session outside any room. A failure
        // is both counted and answered.
        if (session.Region.Length == 0 || session.Room is not null)
        {
            statistics.CountRefused();
            outbox.Fail(session, operation, ErrorCode.OperationNotAllowedInCurrentState,
                session.Room is null ? "Connect to a region first." : "Already in a room.");
            return false;
        }
        return true;
    }

    /// <summary>
    /// Holds joiners to the same rule CreateRoom applies to its creator: named keys and a limited
    /// total size.
    /// </summary>
    bool AcceptableActorProperties(ClientSession session, Operation operation, List<(PropertyKey Key, byte[] Value)> properties)
    {
        if (properties.All(p => p.Key.Name is not null) && PropertyBytes(properties) <= options.MaxPropertyBytes)
            return true;
        statistics.CountRefused();
        outbox.Fail(session, operation, ErrorCode.InvalidParameter, "Player properties refused.");
        return false;
    }

    /// <summary>
    /// Keys count as well as values: a key of 6 encoded bytes with a value of 5 adds 11.
    /// </summary>
    static int PropertyBytes(List<(PropertyKey Key, byte[] Value)> properties) => properties.Sum(p => p.Key.EncodedSize + p.Value.Length);

    /// <summary>
    /// Compares encoded bytes, so a value matches when its encoding is identical. An empty list
    /// matches any room.
    /// </summary>
    static bool Matches(GameRoom room, List<(PropertyKey Key, byte[] Value)> expected) =>
        expected.All(e => room.Properties.TryGet(e.Key, out var value) && value.AsSpan().SequenceEqual(e.Value));

    /// <summary>
    /// Creates the lobby on first use, so callers can search or add without a null check.
    /// </summary>
    Dictionary<string, GameRoom> LobbyOf(ClientSession session)
    {
        var key = session.Lobby();
        if (!lobbies.TryGetValue(key, out var lobby))
            lobbies.Add(key, lobby = new Dictionary<string, GameRoom>(StringComparer.Ordinal));
        return lobby;
    }

    /// <summary>
    /// Bytes left over mean the sender and this reader disagree on the layout; the exception makes
    /// Handle count the packet as malformed.
    /// </summary>
    internal static void EnsureEnd(ref WireReader reader)
    {
        if (!reader.AtEnd)
            throw new ProtocolException($"{reader.Remaining} bytes after the end of the message.");
    }
}
