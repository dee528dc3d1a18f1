using Engine;
using Platform.Rooms;

namespace Platform.Tests.Rooms;

/// <summary>Records the remote calls its view receives.</summary>
public sealed class RpcProbe : Behaviour
{
    public List<string> Calls { get; } = [];

    /// <summary>Calls of "Stamped", counted without recording them, so taking one allocates nothing.</summary>
    public int Stamped { get; private set; }

    [PunRPC]
    void Hit(short damage, string by, PhotonMessageInfo info) => Calls.Add($"Hit:{damage}:{by}:{info.Sender?.ActorNumber}");

    [PunRPC]
    void Ping() => Calls.Add("Ping");

    /// <summary>Makes a call of its own to every component of the view, from inside this one.</summary>
    [PunRPC]
    void Relay()
    {
        Calls.Add("Relay");
        GetComponent<PhotonView>()!.RPC("Ping", RpcTarget.All);
    }

    [PunRPC]
    void Numbered(string from, int sequence) => Calls.Add($"{from}:{sequence}");

    [PunRPC]
    void Stamp(int sequence, long stamp, PhotonMessageInfo info) => Stamped++;

    [PunRPC(From = RpcSender.Owner)]
    void OwnersCall() => Calls.Add("OwnersCall");

    [PunRPC(From = RpcSender.Master)]
    void MastersCall() => Calls.Add("MastersCall");
}
