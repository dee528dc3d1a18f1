using System.Diagnostics;
using Engine;
using Platform.Rooms;

namespace Bench.Rooms;

/// <summary>One player's view in the load run: streams twelve shorts, takes numbered calls and records their delivery time.</summary>
public sealed class LoadProbe : Behaviour, IPunObservable
{
    public LoadStatistics? Statistics { get; set; }

    public Dictionary<int, int> CallsFrom { get; } = [];

    public int StreamsReceived { get; private set; }

    public void OnPhotonSerializeView(PhotonStream stream, PhotonMessageInfo info)
    {
        if (stream.IsWriting)
        {
            for (short i = 0; i < 12; i++)
                stream.SendNext(i);
            return;
        }
        while (stream.HasMoreToRead)
            stream.TryReceiveNext(out short _);
        StreamsReceived++;
    }

    [PunRPC]
    void Call(int sequence, long sentTimestamp, PhotonMessageInfo info)
    {
        var sender = info.Sender?.ActorNumber ?? 0;
        CallsFrom[sender] = CallsFrom.GetValueOrDefault(sender) + 1;
        Statistics?.Latencies.Add(Stopwatch.GetElapsedTime(sentTimestamp).TotalMilliseconds);
    }
}
