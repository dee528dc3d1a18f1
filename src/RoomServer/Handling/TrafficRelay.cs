/*
 * Takes one in-room operation at a time through Handle, which picks a private method to parse the
 * body, test the sender's rights against the room's state, update that state and relay the
 * message. Relaying goes through the shared outbox: Begin starts a message, the writer fills it,
 * then Snapshot and the Send calls work on that message, so the order matters. Messages are
 * rebuilt from the sender's actor number and a slice of the bytes received. Refusals either only
 * raise a counter or, for properties and master switches, also answer the sender. Event traffic
 * doubles as evidence: RaiseEvent records pings, requests and answers on the actors, and
 * SetMasterClient later reads them to judge a takeover.
 */
using LiteNetLib;
using Platform.Rooms;
using Platform.Rooms.Protocol;
using RoomServer.Rooms;
using RoomServer.Sessions;

namespace RoomServer.Handling;

/// <summary>
/// In-room traffic: properties, master switches, raised events and their cache, remote calls, state streams,
/// networked objects and voice. Each message is checked in full before anything is changed or sent; the sender is
/// always the connection's own actor, so nobody can speak for another.
/// </summary>
internal sealed class TrafficRelay(RoomServerOptions options, ServerStatistics statistics, Outbox outbox)
{
    /// <summary>
    /// Upper limit of one voice frame, inclusive: 4000 bytes pass, 4001 make Voice throw.
    /// </summary>
    const int MaxVoiceFrameBytes = 4000;

    public void Handle(ClientSession session, GameRoom room, Actor actor, Operation operation, ref WireReader reader, DeliveryMethod delivery, long nowMs)
    {
        // Runs before the dispatch, whatever the operation, so the first packet of any kind starts
        // the clock. Until it starts, the former master's grace has no end.
        StartFormerMastersGrace(room, actor, nowMs);
        switch (operation)
        {
            case Operation.SetProperties:
                SetProperties(session, room, actor, ref reader);
                break;
            case Operation.SetMasterClient:
                SetMasterClient(session, room, actor, ref reader, nowMs);
                break;
            case Operation.RaiseEvent:
                RaiseEvent(room, actor, ref reader, delivery, nowMs);
                break;
            case Operation.RemoveCache:
                RemoveCache(room, actor, ref reader);
                break;
            case Operation.Rpc:
                Rpc(room, actor, ref reader, delivery);
                break;
            case Operation.Serialize:
                Serialize(room, actor, ref reader, delivery, nowMs);
                break;
            case Operation.Instantiate:
                Instantiate(room, actor, ref reader);
                break;
            case Operation.Destroy:
                Destroy(room, actor, ref reader);
                break;
            case Operation.TransferOwnership:
                TransferOwnership(room, actor, ref reader);
                break;
            case Operation.Voice:
                Voice(room, actor, ref reader);
                break;
            default:
                // An operation not handled here is only counted; the sender gets no answer.
                statistics.CountRefused();
                break;
        }
    }

    void SetProperties(ClientSession session, GameRoom room, Actor actor, ref WireReader reader)
    {
        // Target 0 means the room's own properties, any other number an actor's.
        var target = reader.ReadInt();
        // Taken after the target, so the slice relayed below holds only the property changes; the
        // target is written again separately.
        var start = reader.Position;
        var changes = PropertyStore.Parse(ref reader);
        RoomService.EnsureEnd(ref reader);
        PropertyStore store;
        if (target == 0)
        {
            if (!RoomPropertiesAllowed(room, actor, changes))
            {
                Refuse(session, Operation.SetProperties, "Room property change refused.");
                return;
            }
            store = room.Properties;
        }
        else if (target == actor.Number && changes.All(c => c.Key.Name is not null))
        {
            // Reached only for the sender's own number and only if each key has a name; one byte
            // key among the changes refuses the whole set.
            store = actor.Properties;
        }
        else
        {
            Refuse(session, Operation.SetProperties, "Players may change only their own properties, by string keys.");
            return;
        }
        // The size is worked out before Apply and with the same null-deleting flag, so the limit
        // is tested on what the store would become and a refusal leaves it untouched. Exactly
        // MaxPropertyBytes is still accepted.
        if (store.SizeAfter(changes, room.DeleteNullProperties) > options.MaxPropertyBytes)
        {
            Refuse(session, Operation.SetProperties, "Properties too large.");
            return;
        }
        store.Apply(changes, room.DeleteNullProperties);
        // The room keeps some byte-key properties as fields too; they must follow the store, or
        // the fields and the published properties would disagree.
        if (target == 0)
            ApplyServiceProperties(room, changes);
        var writer = outbox.Begin(ServerMessage.PropertiesChanged);
        writer.WriteInt(target);
        writer.WriteInt(actor.Number);
        writer.WriteBytes(reader.Slice(start, reader.Position));
        // The second argument is the actor left out of the broadcast, and 0 leaves out nobody.
        // Without BroadcastPropsChangeToAll the sender gets no echo of its own change.
        outbox.SendToRoom(room, room.BroadcastPropsChangeToAll ? 0 : actor.Number);
    }

    /// <summary>
    /// Custom keys added in the room are anyone's; those it was created with are the master's, as are the byte keys,
    /// the service's own, which must also have their proper types.
    /// </summary>
    static bool RoomPropertiesAllowed(GameRoom room, Actor actor, List<(PropertyKey Key, byte[] Value)> changes)
    {
        foreach (var (key, value) in changes)
        {
            // This rule binds players other than the master; the type checks below apply to the
            // master as well.
            if (actor.Number != room.MasterActor && (key.Name is null || room.MastersKeys.Contains(key)))
                return false;
            // Named keys may hold any value, so only byte keys go on to the type check.
            if (key.Name is not null)
                continue;
            // Decides by key code whether the value decodes and is in range: MaxPlayers takes 0 to
            // 255, PlayerTtl -1 or more, EmptyRoomTtl 0 or more. A byte key not listed is refused,
            // even from the master. ApplyServiceProperties relies on these ranges.
            var valid = key.Code switch
            {
                GamePropertyKey.IsOpen or GamePropertyKey.IsVisible => EncodedValue.TryBool(value, out _),
                GamePropertyKey.MaxPlayers => EncodedValue.TryInt(value, out var max) && max is >= 0 and <= byte.MaxValue,
                GamePropertyKey.PlayerTtl => EncodedValue.TryInt(value, out var ttl) && ttl >= -1,
                GamePropertyKey.EmptyRoomTtl => EncodedValue.TryInt(value, out var ttl) && ttl >= 0,
                _ => false,
            };
            // One bad entry refuses the whole set, so a change is never half applied.
            if (!valid)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Copies the byte-key values into the room's fields. It expects changes that
    /// RoomPropertiesAllowed has accepted and does no range checks of its own.
    /// </summary>
    void ApplyServiceProperties(GameRoom room, List<(PropertyKey Key, byte[] Value)> changes)
    {
        foreach (var (key, value) in changes)
        {
            // The switch looks at the code alone, so each case also tests that the key has no
            // name; otherwise a named key could match by its code.
            switch (key.Code)
            {
                case GamePropertyKey.IsOpen when key.Name is null && EncodedValue.TryBool(value, out var open):
                    room.IsOpen = open;
                    break;
                case GamePropertyKey.IsVisible when key.Name is null && EncodedValue.TryBool(value, out var visible):
                    room.IsVisible = visible;
                    break;
                case GamePropertyKey.MaxPlayers when key.Name is null && EncodedValue.TryInt(value, out var max):
                    // Zero asks for the server's limit, and larger numbers are cut down to it.
                    // With a limit of 20, 0 gives 20, 50 gives 20 and 8 stays 8.
                    room.MaxPlayers = (byte)Math.Min(max == 0 ? options.MaxPlayersPerRoom : max, options.MaxPlayersPerRoom);
                    break;
                case GamePropertyKey.PlayerTtl when key.Name is null && EncodedValue.TryInt(value, out var ttl):
                    room.PlayerTtl = ttl;
                    break;
                case GamePropertyKey.EmptyRoomTtl when key.Name is null && EncodedValue.TryInt(value, out var emptyTtl):
                    room.EmptyRoomTtl = emptyTtl;
                    break;
            }
        }
    }

    /// <summary>Compare-and-set: the switch happens only when the sender saw the current master, so racing requests cannot both win.</summary>
    void SetMasterClient(ClientSession session, GameRoom room, Actor actor, ref WireReader reader, long nowMs)
    {
        var newMaster = reader.ReadInt();
        var expectedMaster = reader.ReadInt();
        RoomService.EnsureEnd(ref reader);
        // A take-over that crossed the master's own hand-over to the same player asks for what already is.
        if (newMaster == room.MasterActor && room.IsActiveActor(newMaster))
            return;
        // Example: the master is 1, and players 2 and 3 both ask for the role expecting 1. Once 2
        // has it, the request from 3 still expects 1, no longer matches and is refused.
        if (expectedMaster != room.MasterActor || !room.IsActiveActor(newMaster))
        {
            Refuse(session, Operation.SetMasterClient, "Master switch refused: the master changed meanwhile or the player is not active.");
            return;
        }
        // The current master may name any active player. Anyone else must name themselves and have
        // evidence on record that the master went silent.
        if (actor.Number != room.MasterActor && (newMaster != actor.Number || !MasterStoppedAnswering(room, actor, nowMs)))
        {
            const string onlyTheMaster = "Master switch refused: only the master hands the role on, and a player takes it only from a master that stopped answering.";
            // A stalled master's answers come in a burst: one can overtake a takeover that was sound when the player
            // sent it. That race is refused without counting a fault.
            if (newMaster == actor.Number && AnsweredLately(room, actor, nowMs))
                outbox.Fail(session, Operation.SetMasterClient, ErrorCode.OperationNotAllowedInCurrentState, onlyTheMaster);
            else
                Refuse(session, Operation.SetMasterClient, onlyTheMaster);
            return;
        }
        // Must come before MasterActor is overwritten, as it saves the old holder. Only one former
        // master is remembered, so a further switch replaces the entry and ends the earlier one's
        // grace.
        room.FormerMaster = (room.MasterActor, GraceNotStarted);
        room.MasterActor = newMaster;
        outbox.Begin(ServerMessage.MasterChanged).WriteInt(newMaster);
        // Goes to everyone, the sender included, so the requester also learns of its success from
        // this message.
        outbox.SendToRoom(room, 0);
    }

    /// <summary>
    /// Marks a grace whose clock has not started. Being the largest long, it also works as a
    /// deadline that is never passed, so InFormerMastersGrace holds in the meantime.
    /// </summary>
    const long GraceNotStarted = long.MaxValue;

    // A master that lost the role while it stalled (loading a scene, say) learns of it only when it wakes, and goes on
    // as master until then: its grace runs from its first packet after the switch, not from the switch.
    void StartFormerMastersGrace(GameRoom room, Actor actor, long nowMs)
    {
        // The test for GraceNotStarted lets this happen once per switch; later packets cannot push
        // the deadline back.
        if (room.FormerMaster.Actor == actor.Number && room.FormerMaster.UntilMs == GraceNotStarted)
            room.FormerMaster = (actor.Number, nowMs + options.MasterRequestTimeoutMs);
    }

    /// <summary>The former master's master traffic sent before it heard of the switch: dropped, not a fault.</summary>
    static bool InFormerMastersGrace(GameRoom room, Actor actor, long nowMs) => room.FormerMaster.Actor == actor.Number && nowMs <= room.FormerMaster.UntilMs;

    /// <summary>
    /// True when the current master answered this player no longer ago than the timeout. With a
    /// timeout of 5000, an answer at 10000 counts up to and including 15000; a negative time means
    /// no answer is recorded.
    /// </summary>
    bool AnsweredLately(GameRoom room, Actor actor, long nowMs) =>
        actor.EvidenceMaster == room.MasterActor && actor.MasterAnsweredAtMs >= 0 && nowMs - actor.MasterAnsweredAtMs <= options.MasterRequestTimeoutMs;

    /// <summary>
    /// Either proof is enough: the unanswered pings reach the configured number, or the recorded
    /// request is at least as old as the timeout. Evidence gathered against an earlier master fails
    /// the first test, so a switch voids it without any clearing.
    /// </summary>
    bool MasterStoppedAnswering(GameRoom room, Actor actor, long nowMs) =>
        actor.EvidenceMaster == room.MasterActor && (actor.UnansweredMasterPings >= options.UnansweredMasterPingsForTakeover
            || (actor.MasterRequestSinceMs >= 0 && nowMs - actor.MasterRequestSinceMs >= options.MasterRequestTimeoutMs));

    /// <summary>Collects what a takeover needs: a player's pings and requests to the master, and the master's answers.</summary>
    void NoteMasterTraffic(GameRoom room, Actor actor, byte code, ref WireReader targets, int targetCount, long nowMs)
    {
        if (actor.Number == room.MasterActor)
        {
            // From the master only the ping answer counts; its other events say nothing about a
            // particular player's pings.
            if (code != options.MasterPingAnswerEventCode)
                return;
            for (var i = 0; i < targetCount; i++)
            {
                // The answer's targets are the players being answered. Unknown actors are skipped,
                // as are those whose evidence concerns another master.
                if (room.FindActor(targets.ReadInt()) is { } pinger && pinger.EvidenceMaster == room.MasterActor)
                    (pinger.UnansweredMasterPings, pinger.MasterAnsweredAtMs) = (0, nowMs);
            }
            return;
        }
        // Of the other players' events, only these two codes are evidence.
        if (code != options.MasterPingEventCode && code != options.MasterRequestEventCode)
            return;
        // The first ping or request to a new master starts a fresh record. Three unanswered pings
        // to master 1 must not count against master 2; -1 stands for no time recorded.
        if (actor.EvidenceMaster != room.MasterActor)
        {
            actor.EvidenceMaster = room.MasterActor;
            actor.UnansweredMasterPings = 0;
            actor.MasterRequestSinceMs = -1;
            actor.MasterAnsweredAtMs = -1;
        }
        // Each ping adds to the count, but a request keeps the time of the first one, so repeating
        // it does not restart the wait.
        if (code == options.MasterPingEventCode)
            actor.UnansweredMasterPings++;
        else if (actor.MasterRequestSinceMs < 0)
            actor.MasterRequestSinceMs = nowMs;
    }

    void RaiseEvent(GameRoom room, Actor actor, ref WireReader reader, DeliveryMethod delivery, long nowMs)
    {
        var code = reader.ReadByte();
        var receivers = (ReceiverGroup)reader.ReadByte();
        var caching = (EventCaching)reader.ReadByte();
        var targetCount = reader.ReadCount(4);
        var targetsStart = reader.Position;
        // Steps over the target list, four bytes for each, so the content behind it can be
        // validated before any target is used.
        reader.ReadBytes(targetCount * 4);
        var targetsEnd = reader.Position;
        var contentStart = reader.Position;
        ContentValidator.Skip(ref reader);
        RoomService.EnsureEnd(ref reader);
        // A cast from byte accepts any number, so undefined values must be caught here before the
        // code branches on them.
        if (!Enum.IsDefined(receivers) || !Enum.IsDefined(caching))
            throw new ProtocolException("Unknown receiver group or caching option.");
        if (options.MasterOnlyEventCodes.Contains(code) && actor.Number != room.MasterActor)
        {
            // Inside the grace the event is still dropped, but not held against the sender.
            if (!InFormerMastersGrace(room, actor, nowMs))
                statistics.CountRefused();
            return;
        }
        // Reading moves a reader forward, so the evidence gets its own; the one made next starts
        // again at the first target for removal or sending.
        var evidence = new WireReader(reader.Slice(targetsStart, targetsEnd));
        NoteMasterTraffic(room, actor, code, ref evidence, targetCount, nowMs);
        var targets = new WireReader(reader.Slice(targetsStart, targetsEnd));
        // A removal request sends nothing to other players; code and targets select which cached
        // events go.
        if (caching == EventCaching.RemoveFromRoomCache)
        {
            RemoveCachedEvents(room, actor, code, ref targets, targetCount);
            return;
        }
        // With a full cache the event is refused outright rather than sent uncached, so late
        // joiners and present players are not given different histories.
        if (caching == EventCaching.AddToRoomCache && room.Cache.Count >= options.MaxCachedEventsPerRoom)
        {
            statistics.CountRefused();
            return;
        }
        var writer = outbox.Begin(ServerMessage.Event);
        writer.WriteInt(actor.Number);
        writer.WriteByte(code);
        writer.WriteBytes(reader.Slice(contentStart, reader.Position));
        // The snapshot needs the finished message, so it is taken after the last write. View id 0
        // marks a raised event, as opposed to a networked object, and the removal filters depend
        // on it.
        if (caching == EventCaching.AddToRoomCache)
            room.Cache.Add(new CachedEvent(actor.Number, code, 0, outbox.Snapshot()));
        // An explicit target list takes the place of the receiver group, which is then ignored.
        if (targetCount > 0)
        {
            for (var i = 0; i < targetCount; i++)
                outbox.SendToActor(room, targets.ReadInt(), delivery);
            return;
        }
        switch (receivers)
        {
            case ReceiverGroup.Others:
                outbox.SendToRoom(room, actor.Number, delivery);
                break;
            case ReceiverGroup.All:
                outbox.SendToRoom(room, 0, delivery);
                break;
            case ReceiverGroup.MasterClient:
                outbox.SendToActor(room, room.MasterActor, delivery);
                break;
        }
    }

    /// <summary>Removes cached events of a code (0: every code); the master may name other actors, anybody else only removes their own.</summary>
    void RemoveCachedEvents(GameRoom room, Actor actor, byte code, ref WireReader targets, int targetCount)
    {
        // Without targets only the sender's own events go, even when the sender is the master. The
        // view id test spares cached object creations.
        if (targetCount == 0)
        {
            room.Cache.RemoveAll(e => e.Actor == actor.Number && e.ViewId == 0 && (code == 0 || e.Code == code));
            return;
        }
        for (var i = 0; i < targetCount; i++)
        {
            var target = targets.ReadInt();
            // A forbidden target is counted and skipped, while the rest of the list is still
            // carried out.
            if (target != actor.Number && actor.Number != room.MasterActor)
            {
                statistics.CountRefused();
                continue;
            }
            room.Cache.RemoveAll(e => e.Actor == target && e.ViewId == 0 && (code == 0 || e.Code == code));
        }
    }

    /// <summary>Removes everything an actor left in the cache; the master for anyone, others for themselves. Every client
    /// asks this for a leaver; from a non-master that is redundant (the master's request does it) and is dropped quietly.</summary>
    void RemoveCache(GameRoom room, Actor actor, ref WireReader reader)
    {
        var target = reader.ReadInt();
        RoomService.EnsureEnd(ref reader);
        if (target != actor.Number && actor.Number != room.MasterActor)
        {
            if (!room.IsActiveActor(target))
                return;
            statistics.CountRefused();
            return;
        }
        // Has no view id test, so unlike RemoveCachedEvents it also drops the actor's cached
        // object creations.
        room.Cache.RemoveAll(e => e.Actor == target);
    }

    void Rpc(GameRoom room, Actor actor, ref WireReader reader, DeliveryMethod delivery)
    {
        // Taken before the view id, so the call is relayed whole, with only the sender's number
        // put in front.
        var start = reader.Position;
        var viewId = reader.ReadInt();
        reader.SkipString();
        var target = (RpcTarget)reader.ReadByte();
        ContentValidator.Skip(ref reader);
        RoomService.EnsureEnd(ref reader);
        // Thrown rather than counted as a refusal: a view id must be positive and the target a
        // defined one.
        if (viewId <= 0 || !Enum.IsDefined(target))
            throw new ProtocolException("Remote call without a view id or with an unknown target.");
        var writer = outbox.Begin(ServerMessage.Rpc);
        writer.WriteInt(actor.Number);
        writer.WriteBytes(reader.Slice(start, reader.Position));
        switch (target)
        {
            case RpcTarget.All:
                outbox.SendToRoom(room, 0, delivery);
                break;
            case RpcTarget.Others:
                outbox.SendToRoom(room, actor.Number, delivery);
                break;
            case RpcTarget.MasterClient:
                outbox.SendToActor(room, room.MasterActor, delivery);
                break;
        }
    }

    /// <summary>A batch of state-stream updates; only views the sender controls may be in it, else the whole batch is refused.</summary>
    void Serialize(GameRoom room, Actor actor, ref WireReader reader, DeliveryMethod delivery, long nowMs)
    {
        var start = reader.Position;
        var count = reader.ReadUShort();
        // Two verdicts are gathered over the batch: whether the sender controls each view, and
        // whether each view belongs to the sender or the current master. The second matters only
        // once the first fails.
        var allowed = true;
        var mastersViews = true;
        // Goes on after a bad view, because the reader must reach the end of the batch for the end
        // check.
        for (var i = 0; i < count; i++)
        {
            var viewId = reader.ReadInt();
            ContentValidator.Skip(ref reader);
            // A view id of zero or less is not looked up and gets controller 0.
            var controller = viewId > 0 ? room.ControllerOf(viewId) : 0;
            allowed &= controller == actor.Number;
            mastersViews &= controller == actor.Number || controller == room.MasterActor;
        }
        RoomService.EnsureEnd(ref reader);
        // Example: former master 2 sends a view of its own and one now run by master 3. The first
        // verdict is false and the second true, so within the grace the batch is dropped without
        // being counted.
        if (!allowed)
        {
            // The former master streams the views it ran as master until it hears of the switch.
            if (!mastersViews || !InFormerMastersGrace(room, actor, nowMs))
                statistics.CountRefused();
            return;
        }
        var writer = outbox.Begin(ServerMessage.Serialize);
        writer.WriteInt(actor.Number);
        writer.WriteBytes(reader.Slice(start, reader.Position));
        outbox.SendToRoom(room, actor.Number, delivery);
    }

    /// <summary>Networked creation, kept in the cache until the object is destroyed; the view id must come from the sender's own block.</summary>
    void Instantiate(GameRoom room, Actor actor, ref WireReader reader)
    {
        var start = reader.Position;
        reader.SkipString();
        var viewId = reader.ReadInt();
        // These bytes are relayed as they came, without being interpreted.
        reader.ReadBytes(28);
        ContentValidator.Skip(ref reader);
        RoomService.EnsureEnd(ref reader);
        // Dividing the view id by the block size must give the sender's number, with a remainder.
        // If the block size were 1000, actor 2 could use 2001 to 2999, but not 2000 or 3001. A
        // full cache also refuses, since an uncached object would be unknown to later joiners.
        if (viewId / ProtocolLimits.ViewIdsPerActor != actor.Number || viewId % ProtocolLimits.ViewIdsPerActor == 0 ||
            room.Cache.Count >= options.MaxCachedEventsPerRoom)
        {
            statistics.CountRefused();
            return;
        }
        var writer = outbox.Begin(ServerMessage.Instantiate);
        writer.WriteInt(actor.Number);
        writer.WriteBytes(reader.Slice(start, reader.Position));
        // Stored with its view id, by which Destroy finds it again.
        room.Cache.Add(new CachedEvent(actor.Number, 0, viewId, outbox.Snapshot()));
        outbox.SendToRoom(room, actor.Number);
    }

    void Destroy(GameRoom room, Actor actor, ref WireReader reader)
    {
        var viewId = reader.ReadInt();
        RoomService.EnsureEnd(ref reader);
        // The master may destroy any view, other players only those they control at this moment.
        if (room.ControllerOf(viewId) != actor.Number && actor.Number != room.MasterActor)
        {
            statistics.CountRefused();
            return;
        }
        room.Cache.RemoveAll(e => e.ViewId == viewId);
        // Drops the hand-over along with the object; otherwise a later object with the same view
        // id would start out under the old owner.
        room.OwnerOverrides.Remove(viewId);
        var writer = outbox.Begin(ServerMessage.Destroy);
        writer.WriteInt(actor.Number);
        writer.WriteInt(viewId);
        outbox.SendToRoom(room, actor.Number);
    }

    /// <summary>
    /// The view's controller or the master may hand a view to an active player. After a master switch every client
    /// hands the enemies it knows to the new master: any player may confirm a view the master controls already.
    /// </summary>
    void TransferOwnership(GameRoom room, Actor actor, ref WireReader reader)
    {
        var viewId = reader.ReadInt();
        var newOwner = reader.ReadInt();
        RoomService.EnsureEnd(ref reader);
        // Both halves are needed: the named owner is the current master, and the master controls
        // the view already, so such a confirmation cannot move a view.
        var confirmsMaster = newOwner == room.MasterActor && room.ControllerOf(viewId) == room.MasterActor;
        if (viewId <= 0 || !room.IsActiveActor(newOwner) ||
            (room.ControllerOf(viewId) != actor.Number && actor.Number != room.MasterActor && !confirmsMaster))
        {
            statistics.CountRefused();
            return;
        }
        // An override is kept only when the owner differs from the actor whose block the id comes
        // from. If blocks were 1000 wide, giving view 2005 to actor 2 would remove the entry, and
        // giving it to actor 3 would store 3.
        if (newOwner == viewId / ProtocolLimits.ViewIdsPerActor)
            room.OwnerOverrides.Remove(viewId);
        else
            room.OwnerOverrides[viewId] = newOwner;
        var writer = outbox.Begin(ServerMessage.OwnershipChanged);
        writer.WriteInt(actor.Number);
        writer.WriteInt(viewId);
        writer.WriteInt(newOwner);
        // Sent to the whole room, the sender included, even when the transfer only confirms the
        // present owner.
        outbox.SendToRoom(room, 0);
    }

    void Voice(GameRoom room, Actor actor, ref WireReader reader)
    {
        // The rest of the message is the frame, relayed without being decoded, so length is the
        // only thing checked.
        var frame = reader.Rest;
        if (frame.Length is 0 or > MaxVoiceFrameBytes)
            throw new ProtocolException($"Voice frame of {frame.Length} bytes.");
        var writer = outbox.Begin(ServerMessage.Voice);
        writer.WriteInt(actor.Number);
        writer.WriteBytes(frame);
        // Sequenced delivery does not resend lost frames and drops those that arrive after a newer
        // one, which suits live sound; a late frame is of no use.
        outbox.SendToRoom(room, actor.Number, DeliveryMethod.Sequenced);
    }

    /// <summary>
    /// Counts the refusal and tells the sender why. Handlers without a session parameter can only
    /// count, so their senders hear nothing.
    /// </summary>
    void Refuse(ClientSession session, Operation operation, string message)
    {
        statistics.CountRefused();
        outbox.Fail(session, operation, ErrorCode.OperationNotAllowedInCurrentState, message);
    }
}
