/*
 * Builds packets in one growing array. The write methods reserve their bytes through Take, which
 * enlarges the array when needed and advances Length. Reset and Truncate only move Length back, so
 * old bytes stay in the array until overwritten.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Platform.Rooms.Protocol;

/// <summary>A reusable little-endian packet buffer; Reset keeps the storage, so steady traffic allocates nothing.</summary>
public sealed class WireWriter(int capacity = 256)
{
    byte[] buffer = new byte[capacity];

    public int Length { get; private set; }

    /// <summary>
    /// Usually longer than the packet; only the first Length bytes are valid. Growth replaces the
    /// array, so fetch it again after writing.
    /// </summary>
    public byte[] Buffer => buffer;

    /// <summary>
    /// Covers just the written bytes and, like Buffer, goes stale once a write enlarges the
    /// storage.
    /// </summary>
    public ReadOnlySpan<byte> Span => buffer.AsSpan(0, Length);

    public void Reset() => Length = 0;

    /// <summary>Drops everything written after <paramref name="length"/> bytes.</summary>
    public void Truncate(int length) => Length = Math.Clamp(length, 0, Length);

    public void WriteByte(byte value) => Take(1)[0] = value;

    public void WriteBool(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    public void WriteShort(short value) => BinaryPrimitives.WriteInt16LittleEndian(Take(2), value);

    public void WriteUShort(ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(Take(2), value);

    public void WriteInt(int value) => BinaryPrimitives.WriteInt32LittleEndian(Take(4), value);

    public void WriteLong(long value) => BinaryPrimitives.WriteInt64LittleEndian(Take(8), value);

    public void WriteFloat(float value) => BinaryPrimitives.WriteSingleLittleEndian(Take(4), value);

    public void WriteDouble(double value) => BinaryPrimitives.WriteDoubleLittleEndian(Take(8), value);

    public void WriteVector3(Vector3 value)
    {
        WriteFloat(value.X);
        WriteFloat(value.Y);
        WriteFloat(value.Z);
    }

    /// <summary>UTF-8 with a 16-bit byte count; null is written as empty.</summary>
    public void WriteString(string? value)
    {
        value ??= string.Empty;
        var count = Encoding.UTF8.GetByteCount(value);
        // Checked before anything is written, so a refused string leaves the packet as it was. The
        // limit also keeps the cast to ushort lossless.
        if (count > ProtocolLimits.MaxStringBytes)
            throw new ArgumentException($"String of {count} bytes is longer than {ProtocolLimits.MaxStringBytes}.");
        WriteUShort((ushort)count);
        Encoding.UTF8.GetBytes(value, Take(count));
    }

    public void WriteBytes(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Take(bytes.Length));

    /// <summary>Overwrites an int written earlier (a count known only later).</summary>
    public void PatchInt(int position, int value) => BinaryPrimitives.WriteInt32LittleEndian(buffer.AsSpan(position, 4), value);

    Span<byte> Take(int count)
    {
        // Doubles, or grows to the exact need if that is more: at length 250 of 256, 10 more bytes
        // give 512, while 1000 more give 1250.
        if (Length + count > buffer.Length)
            Array.Resize(ref buffer, Math.Max(buffer.Length * 2, Length + count));
        var span = buffer.AsSpan(Length, count);
        Length += count;
        return span;
    }
}
