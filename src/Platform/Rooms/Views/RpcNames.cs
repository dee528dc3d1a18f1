using System.Buffers;
using System.Buffers.Binary;
using System.Text.Unicode;
using Platform.Rooms.Protocol;

namespace Platform.Rooms;

/// <summary>
/// The method names of received calls, read as the strings seen before, so a call names its method without a new
/// string. Bounded: past that many names a new one is read as a string of its own each time.
/// </summary>
internal sealed class RpcNames
{
    const int Capacity = 1024;
    const int StackChars = 256;

    readonly Dictionary<string, string> names = new(StringComparer.Ordinal);
    readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> byChars;

    public RpcNames() => byChars = names.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>Reads a string as <see cref="WireReader.ReadString"/> does (with its checks), giving the pooled one when it was seen before.</summary>
    public string Read(ref WireReader reader)
    {
        var rest = reader.Rest;
        if (rest.Length < 2)
            return reader.ReadString();
        var count = BinaryPrimitives.ReadUInt16LittleEndian(rest);
        if (count > ProtocolLimits.MaxStringBytes || count > rest.Length - 2)
            return reader.ReadString();
        Span<char> chars = count <= StackChars ? stackalloc char[StackChars] : new char[count];
        // What does not decode is left to the wire reader, which throws the protocol's own error for it.
        if (Utf8.ToUtf16(rest.Slice(2, count), chars, out _, out var written, replaceInvalidSequences: false) != OperationStatus.Done)
            return reader.ReadString();
        reader.ReadBytes(2 + count);
        if (byChars.TryGetValue(chars[..written], out var known))
            return known;
        var name = new string(chars[..written]);
        if (names.Count < Capacity)
            names[name] = name;
        return name;
    }
}
