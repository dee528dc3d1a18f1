/*
 * Decodes content in which each value starts with a type byte followed by its body. Read takes the
 * type byte and ReadBody the rest, with arrays and tables calling Read again one level deeper.
 * ReadValues is the route that avoids boxing: it fills a reused ContentValues and falls back to
 * ReadBody for types without a direct case. The reader is passed by ref throughout, so each read
 * continues where the last one ended, and field order and sizes must match what was written.
 */
using System.Numerics;
using Platform.Rooms.Protocol;

namespace Platform.Rooms;

/// <summary>Builds the values <see cref="ContentWriter"/> wrote; players are found in the given room by actor number.</summary>
internal static class ContentReader
{
    /// <summary>
    /// The depth counts enclosing arrays and tables: a top-level value has 0, an item of a
    /// top-level array 1, an item of an array inside that 2.
    /// </summary>
    public static object? Read(ref WireReader reader, Room? room, int depth = 0)
    {
        // Checked before anything is read at this level, which bounds the recursion that nested
        // content can cause. A depth equal to MaxDepth still passes.
        if (depth > ProtocolLimits.MaxDepth)
            throw new ProtocolException("Content is nested too deep.");
        return ReadBody((ContentType)reader.ReadByte(), ref reader, room, depth);
    }

    /// <summary>
    /// Reads content into the reused values: an array's items one by one, numbers and vectors without boxing; any other
    /// content (read and checked all the same) gives no values.
    /// </summary>
    public static void ReadValues(ref WireReader reader, Room? room, ContentValues into)
    {
        // Cleared first, so values of an earlier message do not remain when the content is no
        // array or a read throws.
        into.Clear();
        var type = (ContentType)reader.ReadByte();
        if (type != ContentType.ObjectArray)
        {
            // The result is dropped, but the read moves the reader past the content and still
            // rejects an unknown type.
            ReadBody(type, ref reader, room, 0);
            return;
        }
        // The count is read once, in the loop's initializer. Items start at depth 1, as they do
        // when Read meets a top-level array.
        for (var i = reader.ReadCount(1); i > 0; i--)
            into.Add(ReadValue(ref reader, room, 1));
    }

    /// <summary>
    /// Reads one item of the outer array. Types with their own case below never become objects; the
    /// rest go through ReadBody.
    /// </summary>
    static ContentValue ReadValue(ref WireReader reader, Room? room, int depth)
    {
        // This consumes the type byte, which is why ReadBody takes the type as an argument instead
        // of reading it.
        var type = (ContentType)reader.ReadByte();
        // OfObject also unboxes: a player who is not found comes back from ReadBody as a boxed int
        // and is stored as an Int value.
        return type switch
        {
            ContentType.Null => ContentValue.Null,
            ContentType.False => ContentValue.Of(false),
            ContentType.True => ContentValue.Of(true),
            ContentType.Byte => ContentValue.Of(reader.ReadByte()),
            ContentType.Short => ContentValue.Of(reader.ReadShort()),
            ContentType.Int => ContentValue.Of(reader.ReadInt()),
            ContentType.Long => ContentValue.Of(reader.ReadLong()),
            ContentType.Float => ContentValue.Of(reader.ReadFloat()),
            ContentType.Double => ContentValue.Of(reader.ReadDouble()),
            ContentType.Vector2 => ContentValue.Of(new Vector2(reader.ReadFloat(), reader.ReadFloat())),
            ContentType.Vector3 => ContentValue.Of(reader.ReadVector3()),
            ContentType.Quaternion => ContentValue.Of(ReadQuaternion(ref reader)),
            _ => ContentValue.OfObject(ReadBody(type, ref reader, room, depth)),
        };
    }

    /// <summary>
    /// Expects the type byte to be consumed already. The depth is that of this value, and its items
    /// are read at one more.
    /// </summary>
    static object? ReadBody(ContentType type, ref WireReader reader, Room? room, int depth)
    {
        switch (type)
        {
            case ContentType.Null:
                return null;
            case ContentType.False:
                return false;
            case ContentType.True:
                return true;
            case ContentType.Byte:
                return reader.ReadByte();
            case ContentType.Short:
                return reader.ReadShort();
            case ContentType.Int:
                return reader.ReadInt();
            case ContentType.Long:
                return reader.ReadLong();
            case ContentType.Float:
                return reader.ReadFloat();
            case ContentType.Double:
                return reader.ReadDouble();
            case ContentType.String:
                return reader.ReadString();
            case ContentType.ByteArray:
                // ToArray gives the result its own array, separate from what the reader returned.
                return reader.ReadBytes(reader.ReadCount(1)).ToArray();
            case ContentType.IntArray:
            {
                var values = new int[reader.ReadCount(4)];
                for (var i = 0; i < values.Length; i++)
                    values[i] = reader.ReadInt();
                return values;
            }
            case ContentType.FloatArray:
            {
                var values = new float[reader.ReadCount(4)];
                for (var i = 0; i < values.Length; i++)
                    values[i] = reader.ReadFloat();
                return values;
            }
            case ContentType.StringArray:
            {
                var values = new string[reader.ReadCount(2)];
                for (var i = 0; i < values.Length; i++)
                    values[i] = reader.ReadString();
                return values;
            }
            case ContentType.Vector2:
                // C# evaluates arguments left to right, so X is read before Y.
                return new Vector2(reader.ReadFloat(), reader.ReadFloat());
            case ContentType.Vector3:
                return reader.ReadVector3();
            case ContentType.Quaternion:
                return ReadQuaternion(ref reader);
            case ContentType.Player:
            {
                var actor = reader.ReadInt();
                // Without a room, or when the room has no such player, the actor number itself is
                // returned, so callers must expect either a Player or an int.
                return room?.GetPlayer(actor) ?? (object)actor;
            }
            case ContentType.ObjectArray:
            {
                var values = new object?[reader.ReadCount(1)];
                // Items may be of any type, including further arrays, so each goes through Read
                // and its depth check.
                for (var i = 0; i < values.Length; i++)
                    values[i] = Read(ref reader, room, depth + 1);
                return values;
            }
            case ContentType.Hashtable:
                return ReadTableBody(ref reader, room, depth);
            default:
                // An unknown type gives no body length to skip by, so reading cannot resume after
                // it.
                throw new ProtocolException($"Unknown content type {(byte)type}.");
        }
    }

    /// <summary>
    /// For places where a table is required: any other type throws, Null included.
    /// </summary>
    public static Hashtable ReadTable(ref WireReader reader, Room? room)
    {
        if ((ContentType)reader.ReadByte() != ContentType.Hashtable)
            throw new ProtocolException("Expected a hashtable.");
        return ReadTableBody(ref reader, room, 0);
    }

    /// <summary>
    /// Components come in the order X, Y, Z, W.
    /// </summary>
    public static Quaternion ReadQuaternion(ref WireReader reader) => new(reader.ReadFloat(), reader.ReadFloat(), reader.ReadFloat(), reader.ReadFloat());

    static Hashtable ReadTableBody(ref WireReader reader, Room? room, int depth)
    {
        // Every entry holds at least two bytes, the key's type and the value's type.
        var count = reader.ReadCount(2);
        var table = new Hashtable();
        for (var i = 0; i < count; i++)
        {
            var keyType = (ContentType)reader.ReadByte();
            // Just strings and bytes may be keys. A byte key is boxed as a byte, so looking it up
            // with an int of equal value finds nothing.
            object key = keyType switch
            {
                ContentType.String => reader.ReadString(),
                ContentType.Byte => reader.ReadByte(),
                _ => throw new ProtocolException($"Hashtable key of type {(byte)keyType}."),
            };
            // A repeated key keeps its last value. Null values are stored as entries, which
            // Hashtable.Merge needs in order to remove those keys.
            table[key] = Read(ref reader, room, depth + 1);
        }
        return table;
    }
}
