/*
 * Decodes little-endian values from a span, moving Position forward as it goes. The reads all end
 * in Take, which checks the remaining length before advancing, so a short packet becomes a
 * ProtocolException. As a struct it must be passed by ref, or the callee advances only its own
 * copy.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Platform.Rooms.Protocol;

/// <summary>Reads what <see cref="WireWriter"/> wrote; running past the end or past a limit throws <see cref="ProtocolException"/>.</summary>
public ref struct WireReader(ReadOnlySpan<byte> data)
{
    /// <summary>
    /// The second argument makes invalid bytes throw instead of turning into replacement
    /// characters.
    /// </summary>
    static readonly UTF8Encoding StrictUtf8 = new(false, true);

    readonly ReadOnlySpan<byte> data = data;

    public int Position { get; private set; }

    public readonly int Remaining => data.Length - Position;

    public readonly bool AtEnd => Position == data.Length;

    public byte ReadByte() => Take(1)[0];

    public bool ReadBool() => ReadByte() switch
    {
        0 => false,
        1 => true,
        var other => throw new ProtocolException($"Bad bool value {other}."),
    };

    public short ReadShort() => BinaryPrimitives.ReadInt16LittleEndian(Take(2));

    public ushort ReadUShort() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

    public int ReadInt() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public long ReadLong() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    public float ReadFloat() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(Take(8));

    /// <summary>
    /// Arguments are evaluated left to right, which matches the X, Y, Z order of WriteVector3.
    /// </summary>
    public Vector3 ReadVector3() => new(ReadFloat(), ReadFloat(), ReadFloat());

    public string ReadString()
    {
        var count = ReadUShort();
        // The 16-bit length could reach 65535; the protocol stops at 8192.
        if (count > ProtocolLimits.MaxStringBytes)
            throw new ProtocolException($"String of {count} bytes is longer than {ProtocolLimits.MaxStringBytes}.");
        try
        {
            return count == 0 ? string.Empty : StrictUtf8.GetString(Take(count));
        }
        catch (DecoderFallbackException)
        {
            // Converted so that callers need to handle just one exception type for bad packets.
            throw new ProtocolException("String is not valid UTF-8.");
        }
    }

    /// <summary>Skips a string without decoding it.</summary>
    public void SkipString()
    {
        var count = ReadUShort();
        if (count > ProtocolLimits.MaxStringBytes)
            throw new ProtocolException($"String of {count} bytes is longer than {ProtocolLimits.MaxStringBytes}.");
        Take(count);
    }

    /// <summary>A count of elements of <paramref name="elementBytes"/> each that must fit in what is left.</summary>
    public int ReadCount(int elementBytes)
    {
        var count = ReadInt();
        // With 10 bytes left, ReadCount(4) accepts 2 and rejects 3. The long product cannot
        // overflow, and an element size of 0 is treated as 1.
        if (count < 0 || count > ProtocolLimits.MaxArrayLength || (long)count * Math.Max(elementBytes, 1) > Remaining)
            throw new ProtocolException($"Bad element count {count}.");
        return count;
    }

    /// <summary>
    /// The result is a view of the packet's memory, not a copy.
    /// </summary>
    public ReadOnlySpan<byte> ReadBytes(int count) => Take(count);

    /// <summary>
    /// Takes absolute positions, end excluded, and does not move Position.
    /// </summary>
    public readonly ReadOnlySpan<byte> Slice(int start, int end) => data[start..end];

    public readonly ReadOnlySpan<byte> Rest => data[Position..];

    ReadOnlySpan<byte> Take(int count)
    {
        // Comparing with Remaining avoids adding count to Position, which could overflow.
        if (count < 0 || count > Remaining)
            throw new ProtocolException($"Packet ends early: needed {count} bytes at {Position}, {Remaining} left.");
        var span = data.Slice(Position, count);
        Position += count;
        return span;
    }
}
