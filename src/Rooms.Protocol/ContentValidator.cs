/*
 * Checks the structure of encoded values by moving the caller's reader past them. Skip reads a
 * type tag, then steps over a payload of fixed or counted length, and calls itself for the values
 * inside object arrays and hashtables. A failed check throws and leaves the reader partway through
 * the value.
 */
namespace Platform.Rooms.Protocol;

/// <summary>Walks a typed value without building it, so the server can check and relay content it never reads.</summary>
public static class ContentValidator
{
    /// <summary>Skips one value; throws <see cref="ProtocolException"/> when it is malformed or nested too deep.</summary>
    public static void Skip(ref WireReader reader, int depth = 0)
    {
        // Bounds the recursion: depth 8 is still accepted, depth 9 throws.
        if (depth > ProtocolLimits.MaxDepth)
            throw new ProtocolException("Content is nested too deep.");
        var type = (ContentType)reader.ReadByte();
        switch (type)
        {
            // The tag alone is the whole value, so there is no payload to skip.
            case ContentType.Null or ContentType.False or ContentType.True:
                break;
            case ContentType.Byte:
                reader.ReadBytes(1);
                break;
            case ContentType.Short:
                reader.ReadBytes(2);
                break;
            case ContentType.Int or ContentType.Float or ContentType.Player:
                reader.ReadBytes(4);
                break;
            case ContentType.Long or ContentType.Double or ContentType.Vector2:
                reader.ReadBytes(8);
                break;
            case ContentType.Vector3:
                reader.ReadBytes(12);
                break;
            case ContentType.Quaternion:
                reader.ReadBytes(16);
                break;
            case ContentType.String:
                reader.SkipString();
                break;
            case ContentType.ByteArray:
                // The inner call runs first and consumes the four-byte count; the outer one then
                // skips that many bytes.
                reader.ReadBytes(reader.ReadCount(1));
                break;
            case ContentType.IntArray or ContentType.FloatArray:
                // ReadCount caps the count at 65536 and checks that the elements fit, so the
                // product is at most 262144 and cannot overflow.
                reader.ReadBytes(reader.ReadCount(4) * 4);
                break;
            case ContentType.StringArray:
                for (var i = reader.ReadCount(2); i > 0; i--)
                    reader.SkipString();
                break;
            case ContentType.ObjectArray:
                // An element takes at least its tag byte. A count of zero skips the loop.
                for (var i = reader.ReadCount(1); i > 0; i--)
                    Skip(ref reader, depth + 1);
                break;
            case ContentType.Hashtable:
                for (var i = reader.ReadCount(2); i > 0; i--)
                {
                    // Key before value, in wire order; keys add no depth because they cannot nest.
                    SkipKey(ref reader);
                    Skip(ref reader, depth + 1);
                }
                break;
            default:
                throw new ProtocolException($"Unknown content type {(byte)type}.");
        }
    }

    /// <summary>A hashtable key: a string or a byte, nothing else.</summary>
    public static void SkipKey(ref WireReader reader)
    {
        var type = (ContentType)reader.ReadByte();
        if (type == ContentType.String)
            reader.SkipString();
        else if (type == ContentType.Byte)
            reader.ReadBytes(1);
        else
            throw new ProtocolException($"Hashtable key of type {(byte)type}; only strings and bytes are keys.");
    }
}
