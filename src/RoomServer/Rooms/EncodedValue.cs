/*
 * Encodes and decodes single values as a type byte followed by the payload, in the form the
 * property stores hold. Booleans have no payload, since the type byte itself is the value.
 */
using Platform.Rooms.Protocol;

namespace RoomServer.Rooms;

/// <summary>The few typed values the server writes or reads itself (the service's own room properties).</summary>
internal static class EncodedValue
{
    public static byte[] Bool(bool value) => [(byte)(value ? ContentType.True : ContentType.False)];

    public static byte[] Byte(byte value) => [(byte)ContentType.Byte, value];

    public static byte[] Int(int value)
    {
        var bytes = new byte[5];
        bytes[0] = (byte)ContentType.Int;
        // The payload follows the type byte, low byte first: 258 is stored as 2, 1, 0, 0.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(1), value);
        return bytes;
    }

    public static bool TryBool(byte[] value, out bool result)
    {
        // The result is false for malformed input too, so just the return value tells a real false
        // apart.
        result = value is [(byte)ContentType.True];
        return value is [(byte)ContentType.True] or [(byte)ContentType.False];
    }

    /// <summary>An int, short or byte value as an int.</summary>
    public static bool TryInt(byte[] value, out int result)
    {
        var reader = new WireReader(value);
        result = 0;
        if (value.Length == 0)
            return false;
        switch ((ContentType)reader.ReadByte())
        {
            // Each length is the type byte plus the exact payload, so truncated values or ones
            // with trailing bytes are refused.
            case ContentType.Int when value.Length == 5:
                result = reader.ReadInt();
                return true;
            case ContentType.Short when value.Length == 3:
                result = reader.ReadShort();
                return true;
            case ContentType.Byte when value.Length == 2:
                result = reader.ReadByte();
                return true;
            default:
                return false;
        }
    }
}
