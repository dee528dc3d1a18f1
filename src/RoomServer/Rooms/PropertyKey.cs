/*
 * Reads and writes property keys as a type byte followed by a string or a single byte. Record
 * equality compares both fields, and string keys carry Code 0, so equal names match.
 */
using Platform.Rooms.Protocol;

namespace RoomServer.Rooms;

/// <summary>A property key as it travels: a string, or (when <see cref="Name"/> is null) a byte.</summary>
internal readonly record struct PropertyKey(string? Name, byte Code)
{
    /// <summary>
    /// Taken by ref so the caller's reader moves past the key.
    /// </summary>
    public static PropertyKey Read(ref WireReader reader)
    {
        var type = (ContentType)reader.ReadByte();
        return type switch
        {
            ContentType.String => new PropertyKey(reader.ReadString(), 0),
            ContentType.Byte => new PropertyKey(null, reader.ReadByte()),
            _ => throw new ProtocolException($"Hashtable key of type {(byte)type}; only strings and bytes are keys."),
        };
    }

    public void Write(WireWriter writer)
    {
        if (Name is null)
        {
            writer.WriteByte((byte)ContentType.Byte);
            writer.WriteByte(Code);
        }
        else
        {
            writer.WriteByte((byte)ContentType.String);
            writer.WriteString(Name);
        }
    }

    /// <summary>
    /// A byte key is type plus code; "ab" counts 3 + 2 = 5.
    /// </summary>
    public int EncodedSize => Name is null ? 2 : 3 + System.Text.Encoding.UTF8.GetByteCount(Name);
}
