using Engine;
using Platform.Rooms;

namespace Platform.Tests.Rooms;

/// <summary>Records the remote calls its view receives.</summary>
public sealed class RpcProbe : Behaviour
{
    public List<string> Calls { get; } = [];

    [PunRPC]
    void Hit(short damage, string by, PhotonMessageInfo info) => Calls.Add($"Hit:{damage}:{by}:{info.Sender?.ActorNumber}");

    [PunRPC]
    void Ping() => Calls.Add("Ping");

    [PunRPC]
    void Numbered(string from, int sequence) => Calls.Add($"{from}:{sequence}");

    [PunRPC(From = RpcSender.Owner)]
    void OwnersCall() => Calls.Add("OwnersCall");

    [PunRPC(From = RpcSender.Master)]
    void MastersCall() => Calls.Add("MastersCall");
}
