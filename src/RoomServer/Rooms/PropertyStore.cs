/*
 * Keeps a set of properties as raw encoded bytes, with a running total of their size. Parse turns
 * a received hashtable into a list of entries and stores nothing. That list can go to SizeAfter,
 * which works out the resulting total, and then to Apply, which changes the store. WriteTo and
 * WriteEntries produce the same hashtable form that Parse reads.
 */
using Platform.Rooms.Protocol;

namespace RoomServer.Rooms;

/// <summary>Properties kept as their encoded values; the server checks them but never needs to build them.</summary>
internal sealed class PropertyStore
{
    readonly Dictionary<PropertyKey, byte[]> values = [];

    /// <summary>
    /// Sum of key and value bytes, kept in step by Apply; the type byte and four-byte count that
    /// WriteTo puts in front are not included.
    /// </summary>
    public int EncodedSize { get; private set; }

    public int Count => values.Count;

    public bool TryGet(PropertyKey key, out byte[] value) => values.TryGetValue(key, out value!);

    /// <summary>Reads an encoded hashtable into its entries; throws <see cref="ProtocolException"/> when malformed.</summary>
    public static List<(PropertyKey Key, byte[] Value)> Parse(ref WireReader reader)
    {
        if ((ContentType)reader.ReadByte() != ContentType.Hashtable)
            throw new ProtocolException("Properties must be a hashtable.");
        // Refuses a count that could not fit in the remaining bytes, before the list is allocated
        // for it.
        var count = reader.ReadCount(2);
        var entries = new List<(PropertyKey, byte[])>(count);
        for (var i = 0; i < count; i++)
        {
            var key = PropertyKey.Read(ref reader);
            var start = reader.Position;
            // Depth starts at 1 because the enclosing hashtable is level 0.
            ContentValidator.Skip(ref reader, 1);
            entries.Add((key, reader.Slice(start, reader.Position).ToArray()));
        }
        return entries;
    }

    /// <summary>The size the store would have after the change, to check limits before applying it.</summary>
    public int SizeAfter(List<(PropertyKey Key, byte[] Value)> changes, bool deleteNull)
    {
        var size = EncodedSize;
        foreach (var (key, value) in changes)
        {
            if (values.TryGetValue(key, out var old))
                size -= key.EncodedSize + old.Length;
            // With deleteNull, a null adds nothing: replacing a 2-byte key and 5-byte value by
            // null lowers the size by 7.
            if (!(deleteNull && IsNull(value)))
                size += key.EncodedSize + value.Length;
        }
        return size;
    }

    public void Apply(List<(PropertyKey Key, byte[] Value)> changes, bool deleteNull)
    {
        foreach (var (key, value) in changes)
        {
            // The old entry's bytes come off first, so an overwrite is not counted twice.
            if (values.Remove(key, out var old))
                EncodedSize -= key.EncodedSize + old.Length;
            if (deleteNull && IsNull(value))
                continue;
            values[key] = value;
            EncodedSize += key.EncodedSize + value.Length;
        }
    }

    public void Set(PropertyKey key, byte[] value) => Apply([(key, value)], false);

    public void WriteTo(WireWriter writer)
    {
        writer.WriteByte((byte)ContentType.Hashtable);
        writer.WriteInt(values.Count);
        foreach (var (key, value) in values)
        {
            key.Write(writer);
            writer.WriteBytes(value);
        }
    }

    public static void WriteEntries(WireWriter writer, List<(PropertyKey Key, byte[] Value)> entries)
    {
        writer.WriteByte((byte)ContentType.Hashtable);
        writer.WriteInt(entries.Count);
        foreach (var (key, value) in entries)
        {
            key.Write(writer);
            writer.WriteBytes(value);
        }
    }

    static bool IsNull(byte[] value) => value is [(byte)ContentType.Null];
}
