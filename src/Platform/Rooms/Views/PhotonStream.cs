using Platform.Rooms.Protocol;

namespace Platform.Rooms;

/// <summary>A view's state: written value by value on the owner, read back in the same order on the others.</summary>
public sealed class PhotonStream
{
    WireWriter? writer;
    object?[] values = [];
    int readIndex;

    public bool IsWriting { get; private set; }

    public bool IsReading => !IsWriting;

    /// <summary>Values written so far, or values received in all.</summary>
    public int Count { get; private set; }

    internal void BeginWrite(WireWriter target)
    {
        IsWriting = true;
        writer = target;
        Count = 0;
    }

    internal void BeginRead(object?[] received)
    {
        IsWriting = false;
        writer = null;
        values = received;
        readIndex = 0;
        Count = received.Length;
    }

    public void SendNext(object? value)
    {
        if (!IsWriting || writer is null)
        {
            Engine.Debug.LogError("PhotonStream.SendNext called on a stream that is being read.");
            return;
        }
        ContentWriter.Write(writer, value);
        Count++;
    }

    /// <summary>The next received value; null once all were read.</summary>
    public object? ReceiveNext() => IsReading && readIndex < values.Length ? values[readIndex++] : null;

    public object? PeekNext() => IsReading && readIndex < values.Length ? values[readIndex] : null;

    /// <summary>Whether another received value is left to read.</summary>
    public bool HasMoreToRead => IsReading && readIndex < values.Length;

    /// <summary>Writes or reads one value, depending on the stream's mode.</summary>
    public void Serialize<T>(ref T value)
    {
        if (IsWriting)
            SendNext(value);
        else if (ReceiveNext() is T received)
            value = received;
    }
}
