using Engine;
using Platform.Rooms.Protocol;

namespace Platform.Rooms;

/// <summary>
/// A networked object's identity in the room: its view id, owner, remote calls and state stream. Ids below 1000 are
/// scene views, driven by the master client; others come from their owner's block (actor number × 1000 + n).
/// </summary>
public sealed class PhotonView : Behaviour
{
    int viewId;
    RoomClient? client;
    internal int ownerOverride = -1;
    internal byte[]? lastStream;

    /// <summary>The client this view belongs to (the process-wide one unless set before the id).</summary>
    public RoomClient Client
    {
        get => client ??= PhotonNetwork.Client;
        set => client = value;
    }

    public int ViewID
    {
        get => viewId;
        set
        {
            if (value == viewId)
                return;
            if (viewId != 0)
                Client.Views.Unregister(this);
            viewId = value;
            ownerOverride = -1;
            if (viewId != 0 && !IsDestroyed)
                Client.Views.Register(this);
        }
    }

    public bool IsRoomView => viewId is > 0 and < ProtocolLimits.ViewIdsPerActor;

    public bool IsSceneView => IsRoomView;

    public int OwnerActorNr => ownerOverride >= 0 ? ownerOverride : viewId / ProtocolLimits.ViewIdsPerActor;

    /// <summary>The owning player; null for scene views and owners no longer in the room.</summary>
    public Player? Owner => Client.CurrentRoom?.GetPlayer(OwnerActorNr);

    /// <summary>This client drives the view: it owns it, or the owner is absent or inactive and this client is the master.</summary>
    public bool IsMine => Client.Controls(this);

    public object?[]? InstantiationData { get; internal set; }

    public ViewSynchronization Synchronization { get; set; } = ViewSynchronization.UnreliableOnChange;

    public OwnershipOption OwnershipTransfer { get; set; } = OwnershipOption.Fixed;

    /// <summary>Components whose <see cref="IPunObservable"/> state the stream carries, in order.</summary>
    public List<Component> ObservedComponents { get; set; } = [];

    internal bool IsNetworkInstantiated { get; set; }

    /// <summary>Adds a component to the stream once; components observe themselves when they wake, in their object's order.</summary>
    public void Observe(Component component)
    {
        if (!ObservedComponents.Contains(component))
            ObservedComponents.Add(component);
    }

    public static PhotonView? Find(int viewId) => PhotonNetwork.Client.Views.Find(viewId);

    /// <summary>Calls the [PunRPC] method of that name on this view's object on the target clients.</summary>
    public void RPC(string methodName, RpcTarget target, params object?[] parameters) => Client.Views.SendRpc(this, methodName, target, new BoxedArguments(parameters));

    // The typed forms write each argument straight into the packet: a call every frame boxes nothing.
    public void RPC<T1>(string methodName, RpcTarget target, T1 first) => Client.Views.SendRpc(this, methodName, target, new RpcArguments<T1>(first));

    public void RPC<T1, T2>(string methodName, RpcTarget target, T1 first, T2 second) =>
        Client.Views.SendRpc(this, methodName, target, new RpcArguments<T1, T2>(first, second));

    public void RPC<T1, T2, T3>(string methodName, RpcTarget target, T1 first, T2 second, T3 third) =>
        Client.Views.SendRpc(this, methodName, target, new RpcArguments<T1, T2, T3>(first, second, third));

    public void RPC<T1, T2, T3, T4>(string methodName, RpcTarget target, T1 first, T2 second, T3 third, T4 fourth) =>
        Client.Views.SendRpc(this, methodName, target, new RpcArguments<T1, T2, T3, T4>(first, second, third, fourth));

    public void TransferOwnership(Player newOwner) => TransferOwnership(newOwner.ActorNumber);

    public void TransferOwnership(int newOwnerId) => Client.Views.TransferOwnership(this, newOwnerId);

    protected override void Awake()
    {
        if (viewId != 0)
            Client.Views.Register(this);
    }

    protected override void OnDestroy()
    {
        if (viewId != 0)
            Client.Views.Unregister(this);
    }

    public override string ToString() => $"View {viewId} on {name} (owner #{OwnerActorNr:00})";
}
