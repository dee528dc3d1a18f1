/*
 * Carries one network callback to RoomServerHost.Act, which switches on the kind and dereferences
 * just the fields that the matching factory fills.
 */
using LiteNetLib;

namespace RoomServer;

/// <summary>One thing the network threads heard; the fields its kind does not use are null.</summary>
internal readonly record struct NetworkEvent(NetworkEventKind Kind, ConnectionRequest? Request, NetPeer? Peer, NetPacketReader? Reader, DeliveryMethod Delivery)
{
    public static NetworkEvent Requested(ConnectionRequest request) => new(NetworkEventKind.Requested, request, null, null, default);

    public static NetworkEvent Connected(NetPeer peer) => new(NetworkEventKind.Connected, null, peer, null, default);

    public static NetworkEvent Disconnected(NetPeer peer) => new(NetworkEventKind.Disconnected, null, peer, null, default);

    /// <summary>
    /// The reader is held unrecycled until Act has handled the packet, because the manager runs
    /// with AutoRecycle off.
    /// </summary>
    public static NetworkEvent Received(NetPeer peer, NetPacketReader reader, DeliveryMethod delivery) => new(NetworkEventKind.Received, null, peer, reader, delivery);
}
