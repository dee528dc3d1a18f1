using Platform.Rooms.Protocol;

namespace Platform.Rooms;

/// <summary>
/// A view's state: written value by value on the owner, read back in the same order on the others. Numbers and vectors
/// travel without boxing when written and read by their type (<see cref="SendNext{T}"/>, <see cref="TryReceiveNext{T}"/>).
/// </summary>
public sealed class PhotonStream
{
    WireWriter? writer;
    ContentValues values = new();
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

    internal void BeginRead(ContentValues received)
    {
        IsWriting = false;
        writer = null;
        values = received;
        readIndex = 0;
        Count = received.Count;
    }

    public void SendNext<T>(T value)
    {
        if (!IsWriting || writer is null)
        {
            Engine.Debug.LogError("PhotonStream.SendNext called on a stream that is being read.");
            return;
        }
        ContentWriter.WriteValue(writer, value);
        Count++;
    }

    /// <summary>The next received value, boxed; null once all were read.</summary>
    public object? ReceiveNext() => HasMoreToRead ? values[readIndex++].ToObject() : null;

    /// <summary>Takes the next received value; true when it is a <typeparamref name="T"/>, which it then gives without boxing.</summary>
    public bool TryReceiveNext<T>(out T value)
    {
        if (HasMoreToRead)
            return values[readIndex++].TryGet(out value);
        value = default!;
        return false;
    }

    public object? PeekNext() => HasMoreToRead ? values[readIndex].ToObject() : null;

    /// <summary>Whether another received value is left to read.</summary>
    public bool HasMoreToRead => IsReading && readIndex < values.Count;

    /// <summary>Writes or reads one value, depending on the stream's mode; a received value of another type leaves it as it was.</summary>
    public void Serialize<T>(ref T value)
    {
        if (IsWriting)
            SendNext(value);
        else if (TryReceiveNext(out T received))
            value = received;
    }
}
