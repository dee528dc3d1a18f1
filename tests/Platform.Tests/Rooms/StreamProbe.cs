using Engine;
using Platform.Rooms;

namespace Platform.Tests.Rooms;

/// <summary>Streams twelve 16-bit values, as the player state stream does, and counts what it receives.</summary>
public sealed class StreamProbe : Behaviour, IPunObservable
{
    public short Seed { get; set; }

    public int Received { get; private set; }

    public short[] Last { get; } = new short[12];

    public void OnPhotonSerializeView(PhotonStream stream, PhotonMessageInfo info)
    {
        if (stream.IsWriting)
        {
            Seed++;
            for (short i = 0; i < 12; i++)
                stream.SendNext((short)(Seed * 100 + i));
            return;
        }
        for (var i = 0; i < 12; i++)
            stream.TryReceiveNext(out Last[i]);
        Received++;
    }
}
