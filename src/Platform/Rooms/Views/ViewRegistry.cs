/*
 * Keeps one client's views in a dictionary by id and carries their traffic both ways. Local
 * actions write a message into a reused writer and queue it on the room client; the Receive
 * methods read the matching message and act on the view that Find returns. Remote calls from
 * either side end in Invoke, and networked objects from either side are built by Create.
 * SerializeViews gathers state into two batches, which ReceiveSerialize unpacks in the same order.
 * Owner changes are kept apart from the views, so they also reach a view that registers later.
 */
using System.Numerics;
using Engine;
using LiteNetLib;
using Platform.Rooms.Protocol;

namespace Platform.Rooms;

/// <summary>One client's views: id allocation, remote calls, the state stream, networked creation and ownership.</summary>
public sealed class ViewRegistry
{
    readonly RoomClient client;
    readonly Dictionary<int, PhotonView> views = [];
    /// <summary>
    /// Owner by view id, held only where it differs from the actor whose block the id lies in. An
    /// entry may exist before its view does.
    /// </summary>
    readonly Dictionary<int, int> ownerOverrides = [];
    /// <summary>
    /// The two batches are separate because one batch travels with one delivery method. Each is
    /// refilled from the start on every SerializeViews.
    /// </summary>
    readonly WireWriter reliableBatch = new(1024);
    readonly WireWriter unreliableBatch = new(1024);
    /// <summary>
    /// Shared by all single messages, so each one starts with Reset and is queued before the next
    /// is built.
    /// </summary>
    readonly WireWriter rpcWriter = new(256);
    readonly PhotonStream stream = new();
    readonly List<PhotonView> scratch = [];
    /// <summary>
    /// A stack rather than one instance, because a remote call can make another before it returns;
    /// the nested one then takes a different scratch.
    /// </summary>
    readonly Stack<CallScratch> calls = [];
    readonly RpcNames rpcNames = new();
    readonly ContentValues received = new();
    /// <summary>
    /// Offset within the actor's block that was handed out last; the search for a free id goes on
    /// from here.
    /// </summary>
    int lastAllocated;

    internal ViewRegistry(RoomClient client) => this.client = client;

    /// <summary>
    /// Counts the entries as they stand, including a view whose object is gone but which has not
    /// been unregistered; Find treats such a view as absent.
    /// </summary>
    public int Count => views.Count;

    /// <summary>The registered views by their id, for diagnostics.</summary>
    public IReadOnlyDictionary<int, PhotonView> All => views;

    public PhotonView? Find(int viewId) => views.TryGetValue(viewId, out var view) && view.Exists() ? view : null;

    /// <summary>
    /// The latest view to register under an id wins. Replacing a view that no longer exists, or
    /// registering the same one again, logs nothing.
    /// </summary>
    internal void Register(PhotonView view)
    {
        if (views.TryGetValue(view.ViewID, out var other) && other != view && other.Exists())
            Debug.LogError($"View id {view.ViewID} is already used by {other.name}; {view.name} replaces it.");
        views[view.ViewID] = view;
        // A handover may have been recorded before this view existed, so it is applied now.
        if (ownerOverrides.TryGetValue(view.ViewID, out var owner))
            view.ownerOverride = owner;
    }

    internal void Unregister(PhotonView view)
    {
        // The entry goes only if it is still this view's; a view that was replaced under its id
        // must not remove its successor.
        if (views.TryGetValue(view.ViewID, out var registered) && registered == view)
            views.Remove(view.ViewID);
    }

    /// <summary>Gives the view a free id from the local player's block; false (logged) when not in a room.</summary>
    public bool AllocateViewID(PhotonView view)
    {
        var actor = client.LocalActorNumber;
        if (actor <= 0)
        {
            Debug.LogError("A view id can only be allocated in a room.");
            return false;
        }
        // Tries each offset of the block once at most. Offset 0 is left out, hence one try fewer
        // than the block size.
        for (var attempt = 1; attempt < ProtocolLimits.ViewIdsPerActor; attempt++)
        {
            // Steps through 1 to block size minus 1 and wraps. With a block of 1000, 0 gives 1,
            // 998 gives 999, and 999 gives 1 again; actor 2 would thus get ids 2001 to 2999. Going
            // on from the last offset delays the reuse of an id just freed.
            lastAllocated = lastAllocated % (ProtocolLimits.ViewIdsPerActor - 1) + 1;
            var id = actor * ProtocolLimits.ViewIdsPerActor + lastAllocated;
            if (Find(id) is null)
            {
                view.ViewID = id;
                return true;
            }
        }
        Debug.LogError($"All {ProtocolLimits.ViewIdsPerActor - 1} view ids of actor {actor} are in use.");
        return false;
    }

    /// <summary>
    /// Sends the call to the room, runs it here, or both. The message is written first, so
    /// arguments that cannot be written stop the local run too.
    /// </summary>
    internal void SendRpc<TArguments>(PhotonView view, string methodName, RpcTarget target, TArguments arguments) where TArguments : struct, IRpcArguments
    {
        if (view.ViewID == 0)
        {
            Debug.LogError($"Remote call \"{methodName}\" on {view.name}, which has no view id; not sent.");
            return;
        }
        // Offline, every target runs here, since there is nobody else to run it. A call to the
        // master runs here, and is not sent, when this client is the master.
        var localToo = target == RpcTarget.All || (target == RpcTarget.MasterClient && client.IsMasterClient) || client.OfflineMode;
        if (client.InRoom && !client.OfflineMode && !(target == RpcTarget.MasterClient && client.IsMasterClient))
        {
            var writer = rpcWriter;
            writer.Reset();
            writer.WriteByte((byte)Operation.Rpc);
            writer.WriteInt(view.ViewID);
            writer.WriteString(methodName);
            // All goes out as Others, because this client runs its own copy below and must not get
            // it a second time.
            writer.WriteByte((byte)(target == RpcTarget.All ? RpcTarget.Others : target));
            try
            {
                arguments.Write(writer);
            }
            catch (ArgumentException e)
            {
                Debug.LogError($"Remote call \"{methodName}\" not sent: {e.Message}");
                return;
            }
            client.Queue(writer, DeliveryMethod.ReliableOrdered);
        }
        if (!localToo)
            return;
        var call = RentCall();
        // The local run gets its arguments through the same container as a received call, so
        // Invoke matches methods alike for both.
        arguments.CopyTo(call.Arguments);
        Invoke(view, methodName, call, client.LocalPlayer.ActorNumber, client.LocalPlayer);
        ReturnCall(call);
    }

    /// <summary>
    /// Offline or outside a room the change applies at once. In an online room this only queues a
    /// request and leaves the local owner as it is; the change takes effect here when SetOwner is
    /// called.
    /// </summary>
    internal void TransferOwnership(PhotonView view, int newOwner)
    {
        if (!client.InRoom || client.OfflineMode)
        {
            SetOwner(view.ViewID, newOwner);
            return;
        }
        // Anyone may record a handover to the master (the room keeps it so after a master switch); other handovers are the controller's.
        var toMaster = newOwner == client.MasterClient?.ActorNumber && view.OwnerActorNr != newOwner;
        if (!view.IsMine && !client.IsMasterClient && !toMaster)
            return;
        var writer = rpcWriter;
        writer.Reset();
        writer.WriteByte((byte)Operation.TransferOwnership);
        writer.WriteInt(view.ViewID);
        writer.WriteInt(newOwner);
        client.Queue(writer, DeliveryMethod.ReliableOrdered);
    }

    /// <summary>
    /// Creates the object here first, because the message must carry the view id that Create
    /// allocates. Returns null when there is no room, the creation fails or the data cannot be
    /// written.
    /// </summary>
    internal GameObject? Instantiate(string prefabName, Vector3 position, Quaternion rotation, object?[]? data)
    {
        if (!client.InRoom)
        {
            Debug.LogError($"Networked creation of \"{prefabName}\" needs a room.");
            return null;
        }
        var instance = Create(prefabName, position, rotation, data, 0);
        if (instance is null || client.OfflineMode)
            return instance;
        var view = instance.GetComponent<PhotonView>()!;
        var writer = rpcWriter;
        writer.Reset();
        writer.WriteByte((byte)Operation.Instantiate);
        writer.WriteString(prefabName);
        writer.WriteInt(view.ViewID);
        writer.WriteVector3(position);
        ContentWriter.WriteQuaternion(writer, rotation);
        try
        {
            ContentWriter.Write(writer, data);
        }
        catch (ArgumentException e)
        {
            Debug.LogError($"Networked creation of \"{prefabName}\" not sent: {e.Message}");
            // The others will not hear of this object, so the local one goes too rather than exist
            // on this client alone.
            EngineObject.Destroy(instance);
            return null;
        }
        client.Queue(writer, DeliveryMethod.ReliableOrdered);
        return instance;
    }

    /// <summary>
    /// The message is queued before the object is destroyed, while the view still has its id. A
    /// view without an id is only destroyed locally.
    /// </summary>
    internal void Destroy(PhotonView view)
    {
        if (client.InRoom && !client.OfflineMode && view.ViewID != 0)
        {
            var writer = rpcWriter;
            writer.Reset();
            writer.WriteByte((byte)Operation.Destroy);
            writer.WriteInt(view.ViewID);
            client.Queue(writer, DeliveryMethod.ReliableOrdered);
        }
        EngineObject.Destroy(view.gameObject);
    }

    /// <summary>Writes the stream of every view this client drives into one batch per delivery kind and queues them.</summary>
    internal void SerializeViews()
    {
        reliableBatch.Reset();
        unreliableBatch.Reset();
        ushort reliableCount = 0, unreliableCount = 0;
        foreach (var view in views.Values)
        {
            if (view.Synchronization == ViewSynchronization.Off || view.ObservedComponents.Count == 0 || !view.Exists() ||
                !view.isActiveAndEnabled || !view.IsMine)
                continue;
            var reliable = view.Synchronization == ViewSynchronization.ReliableDeltaCompressed;
            var batch = reliable ? reliableBatch : unreliableBatch;
            // The header is written once per batch: the operation byte, then a two-byte count that
            // SendBatch fills in. It stays even if no view adds anything, but a batch with a count
            // of zero is not sent.
            if (batch.Length == 0)
            {
                batch.WriteByte((byte)Operation.Serialize);
                batch.WriteUShort(0);
            }
            if (WriteView(view, batch))
            {
                if (reliable)
                    reliableCount++;
                else
                    unreliableCount++;
            }
        }
        if (reliableCount > 0)
            SendBatch(reliableBatch, reliableCount, DeliveryMethod.ReliableOrdered);
        if (unreliableCount > 0)
            SendBatch(unreliableBatch, unreliableCount, DeliveryMethod.Unreliable);
    }

    /// <summary>
    /// Appends one view's entry: id, array type, value count, then the values of its components.
    /// Returns false and leaves the batch as it was when there is nothing to send.
    /// </summary>
    bool WriteView(PhotonView view, WireWriter batch)
    {
        var start = batch.Length;
        batch.WriteInt(view.ViewID);
        batch.WriteByte((byte)ContentType.ObjectArray);
        // The number of values is known only after the components have written, so its place is
        // kept and patched afterwards.
        var countAt = batch.Length;
        batch.WriteInt(0);
        stream.BeginWrite(batch);
        var info = new PhotonMessageInfo(client.LocalPlayer, view, Time.realtimeSinceStartup);
        foreach (var component in view.ObservedComponents)
        {
            if (component is IPunObservable observable && component.Exists())
                Observe(observable, info, view);
        }
        batch.PatchInt(countAt, stream.Count);
        // Taken after the count is patched, so the comparison covers id, count and values. Plain
        // Unreliable views skip the comparison and send even unchanged state.
        var written = batch.Span[start..];
        var skip = stream.Count == 0 || (view.Synchronization is ViewSynchronization.UnreliableOnChange or ViewSynchronization.ReliableDeltaCompressed &&
            view.lastStream is { } last && written.SequenceEqual(last));
        if (skip)
        {
            batch.Truncate(start);
            return false;
        }
        if (view.Synchronization is ViewSynchronization.UnreliableOnChange or ViewSynchronization.ReliableDeltaCompressed)
        {
            // The array is reused while the length stays the same, which spares an allocation per
            // update.
            if (view.lastStream is null || view.lastStream.Length != written.Length)
                view.lastStream = new byte[written.Length];
            written.CopyTo(view.lastStream);
        }
        return true;
    }

    void SendBatch(WireWriter batch, ushort count, DeliveryMethod delivery)
    {
        // The count sits at offset 1, right after the operation byte, low byte first: 3 views give
        // the bytes 3 and 0.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt16LittleEndian(batch.Buffer.AsSpan(1, 2), count);
        if (!client.OfflineMode)
            client.Queue(batch, delivery);
    }

    internal void ReceiveRpc(int sender, ref WireReader reader)
    {
        var viewId = reader.ReadInt();
        var method = rpcNames.Read(ref reader);
        // The target byte is read only to move past it; the arguments follow.
        reader.ReadByte();
        var call = RentCall();
        try
        {
            // The arguments are read before the view is looked up, so the message is consumed even
            // when the call is dropped.
            ContentReader.ReadValues(ref reader, client.CurrentRoom, call.Arguments);
            if (Find(viewId) is { } view)
                Invoke(view, method, call, sender, client.CurrentRoom?.GetPlayer(sender));
            else
                Debug.LogWarning($"Remote call \"{method}\" for unknown view {viewId} from #{sender:00}; dropped.");
        }
        finally
        {
            ReturnCall(call);
        }
    }

    internal void ReceiveSerialize(int sender, ref WireReader reader)
    {
        var count = reader.ReadUShort();
        for (var i = 0; i < count; i++)
        {
            var viewId = reader.ReadInt();
            // State counts only from the actor who controls the view. A refused entry must still
            // be stepped over, or the next view id would be read from the middle of its values.
            if (Find(viewId) is not { } view || ControllerActor(view) != sender)
            {
                ContentValidator.Skip(ref reader);
                continue;
            }
            ContentReader.ReadValues(ref reader, client.CurrentRoom, received);
            var info = new PhotonMessageInfo(client.CurrentRoom?.GetPlayer(sender), view, Time.realtimeSinceStartup);
            // The components read on where the previous one stopped, in the order they wrote.
            stream.BeginRead(received);
            foreach (var component in view.ObservedComponents)
            {
                if (component is IPunObservable observable && component.Exists())
                    Observe(observable, info, view);
            }
        }
    }

    internal void ReceiveInstantiate(int sender, ref WireReader reader)
    {
        var prefab = reader.ReadString();
        var viewId = reader.ReadInt();
        var position = reader.ReadVector3();
        var rotation = ContentReader.ReadQuaternion(ref reader);
        // Data that is not an array becomes null. The whole message is read before the checks
        // below.
        var data = ContentReader.Read(ref reader, client.CurrentRoom) as object?[];
        // The id must lie in the sender's own block: with a block of 1000, id 2005 belongs to
        // actor 2. An id already in use is ignored, so a repeated message makes no second object.
        if (viewId / ProtocolLimits.ViewIdsPerActor != sender || Find(viewId) is not null)
            return;
        Create(prefab, position, rotation, data, viewId);
    }

    internal void ReceiveDestroy(int viewId)
    {
        if (Find(viewId) is { } view)
            EngineObject.Destroy(view.gameObject);
    }

    internal void SetOwner(int viewId, int owner)
    {
        // Handing a view back to the actor of its id block needs no entry, so the old one is
        // removed.
        if (owner == viewId / ProtocolLimits.ViewIdsPerActor)
            ownerOverrides.Remove(viewId);
        else
            ownerOverrides[viewId] = owner;
        // -1 on the view means no override.
        if (Find(viewId) is { } view)
            view.ownerOverride = ownerOverrides.GetValueOrDefault(viewId, -1);
    }

    internal void ClearOwners()
    {
        ownerOverrides.Clear();
        foreach (var view in views.Values)
            view.ownerOverride = -1;
    }

    /// <summary>Leaving the room: objects created over the network go (the room's cache brings them back on a rejoin).</summary>
    internal void DestroyNetworkObjects(int actor = -1)
    {
        // The matches are copied out first, because unregistering changes the dictionary being
        // walked. A negative actor takes every networked view, otherwise only those that actor
        // owns.
        scratch.Clear();
        scratch.AddRange(views.Values.Where(v => v.IsNetworkInstantiated && (actor < 0 || v.OwnerActorNr == actor)));
        foreach (var view in scratch)
        {
            Unregister(view);
            if (view.Exists())
                EngineObject.Destroy(view.gameObject);
        }
    }

    /// <summary>
    /// The owner controls the view while present and active in the room; otherwise the master
    /// client does. Without a room the answer is 0.
    /// </summary>
    internal int ControllerActor(PhotonView view)
    {
        var room = client.CurrentRoom;
        var owner = view.OwnerActorNr;
        return room?.GetPlayer(owner) is { IsInactive: false } ? owner : room?.MasterClientId ?? 0;
    }

    /// <summary>
    /// Builds the object for both local and received creation. A viewId of 0 asks for a new id from
    /// the local block, any other is taken as given. Each failure after the instance is made
    /// destroys it before returning null.
    /// </summary>
    GameObject? Create(string prefabName, Vector3 position, Quaternion rotation, object?[]? data, int viewId)
    {
        var template = Resources.Load<GameObject>(prefabName);
        if (template is null)
        {
            Debug.LogError($"Networked creation: no template \"{prefabName}\".");
            return null;
        }
        var instance = EngineObject.Instantiate(template, position, rotation);
        if (instance.GetComponent<PhotonView>() is not { } view)
        {
            Debug.LogError($"Networked creation: template \"{prefabName}\" has no PhotonView.");
            EngineObject.Destroy(instance);
            return null;
        }
        view.Client = client;
        view.InstantiationData = data;
        view.IsNetworkInstantiated = true;
        if (viewId != 0)
            view.ViewID = viewId;
        else if (!AllocateViewID(view))
        {
            EngineObject.Destroy(instance);
            return null;
        }
        return instance;
    }

    // A call may add or remove components of the view's object, or make a call of its own: each call walks a copy
    // of its own of the components and keeps its own arguments, in scratch kept for reuse.
    CallScratch RentCall() => calls.TryPop(out var kept) ? kept : new CallScratch();

    void ReturnCall(CallScratch call)
    {
        // Cleared before it is kept, so that the next call starts empty.
        call.Arguments.Clear();
        call.Components.Clear();
        calls.Push(call);
    }

    /// <summary>
    /// On each component of the object, runs the first method of that name whose parameters fit;
    /// several components may thus answer one call.
    /// </summary>
    void Invoke(PhotonView view, string methodName, CallScratch call, int senderActor, Player? sender)
    {
        var info = new PhotonMessageInfo(sender, view, Time.realtimeSinceStartup);
        var called = false;
        RpcSender? refusedBy = null;
        var arguments = call.Arguments;
        view.gameObject.GetComponents(call.Components);
        foreach (var component in call.Components)
        {
            foreach (var method in RpcMethodCache.Find(component.GetType(), methodName))
            {
                if (!method.Fits(arguments))
                    continue;
                // Set even when the sender is refused, so that a refusal is not also logged as a
                // missing method.
                called = true;
                if (Allows(method.From, view, senderActor))
                    Call(method, component, arguments, info);
                else
                    refusedBy = method.From;
                break;
            }
        }
        if (refusedBy is { } rule)
        {
            // Counted once per call, however many components refused it.
            client.RefusedRemoteCalls++;
            Debug.LogWarning($"Remote call \"{methodName}\" on {view} from #{senderActor:00}, who is not the {(rule == RpcSender.Owner ? "view's owner" : "master client")}; refused.");
        }
        if (!called)
            Debug.LogError($"Remote call \"{methodName}\" found no [PunRPC] method taking ({string.Join(", ", arguments.Items.Take(arguments.Count).Select(a => a.Type?.Name ?? "null"))}) on {view.name}.");
    }

    /// <summary>Whether the method's rule lets the call through; outside an online room every call is this client's own.</summary>
    bool Allows(RpcSender rule, PhotonView view, int senderActor) =>
        !client.InRoom || client.OfflineMode || rule switch
        {
            RpcSender.Owner => senderActor == view.OwnerActorNr,
            RpcSender.Master => senderActor == client.CurrentRoom!.MasterClientId,
            _ => true,
        };

    /// <summary>
    /// A failing component is logged and the walk goes on, so it does not hold up the other
    /// components or views.
    /// </summary>
    void Observe(IPunObservable observable, PhotonMessageInfo info, PhotonView view)
    {
        try
        {
            observable.OnPhotonSerializeView(stream, info);
        }
        catch (Exception e)
        {
            Debug.LogError($"OnPhotonSerializeView on {view.name} failed: {e.Message}");
            Debug.LogException(e);
        }
    }

    /// <summary>
    /// Exceptions end here, so the remaining components still get the call and the caller goes on
    /// to return its scratch.
    /// </summary>
    static void Call(RpcMethod method, Component component, ContentValues arguments, PhotonMessageInfo info)
    {
        try
        {
            method.Invoke(component, arguments, info);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    /// <summary>What one call needs while it runs: its arguments and the components it walks.</summary>
    sealed class CallScratch
    {
        public ContentValues Arguments { get; } = new();

        public List<Component> Components { get; } = [];
    }
}
