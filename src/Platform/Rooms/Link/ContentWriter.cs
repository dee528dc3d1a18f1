using System.Numerics;
using Platform.Rooms.Protocol;

namespace Platform.Rooms;

/// <summary>Writes typed content; a value of any other type is refused with an ArgumentException naming it.</summary>
internal static class ContentWriter
{
    /// <summary>Runs a write of an operation's content; false, logged with the operation's name, when the content is refused.</summary>
    public static bool TryWrite(Action write, string operation)
    {
        try
        {
            write();
            return true;
        }
        catch (ArgumentException e)
        {
            Engine.Debug.LogError($"{operation} not sent: {e.Message}");
            return false;
        }
    }

    public static void Write(WireWriter writer, object? value, int depth = 0)
    {
        if (depth > ProtocolLimits.MaxDepth)
            throw new ArgumentException("Content is nested too deep.");
        switch (value)
        {
            case null:
                writer.WriteByte((byte)ContentType.Null);
                break;
            case bool flag:
                writer.WriteByte((byte)(flag ? ContentType.True : ContentType.False));
                break;
            case byte number:
                writer.WriteByte((byte)ContentType.Byte);
                writer.WriteByte(number);
                break;
            case short number:
                writer.WriteByte((byte)ContentType.Short);
                writer.WriteShort(number);
                break;
            case int number:
                writer.WriteByte((byte)ContentType.Int);
                writer.WriteInt(number);
                break;
            case long number:
                writer.WriteByte((byte)ContentType.Long);
                writer.WriteLong(number);
                break;
            case float number:
                writer.WriteByte((byte)ContentType.Float);
                writer.WriteFloat(number);
                break;
            case double number:
                writer.WriteByte((byte)ContentType.Double);
                writer.WriteDouble(number);
                break;
            case string text:
                writer.WriteByte((byte)ContentType.String);
                writer.WriteString(text);
                break;
            case byte[] bytes:
                writer.WriteByte((byte)ContentType.ByteArray);
                writer.WriteInt(bytes.Length);
                writer.WriteBytes(bytes);
                break;
            case int[] numbers:
                writer.WriteByte((byte)ContentType.IntArray);
                writer.WriteInt(numbers.Length);
                foreach (var number in numbers)
                    writer.WriteInt(number);
                break;
            case float[] numbers:
                writer.WriteByte((byte)ContentType.FloatArray);
                writer.WriteInt(numbers.Length);
                foreach (var number in numbers)
                    writer.WriteFloat(number);
                break;
            case string[] texts:
                writer.WriteByte((byte)ContentType.StringArray);
                writer.WriteInt(texts.Length);
                foreach (var text in texts)
                    writer.WriteString(text);
                break;
            case Vector2 vector:
                writer.WriteByte((byte)ContentType.Vector2);
                writer.WriteFloat(vector.X);
                writer.WriteFloat(vector.Y);
                break;
            case Vector3 vector:
                writer.WriteByte((byte)ContentType.Vector3);
                writer.WriteVector3(vector);
                break;
            case Quaternion rotation:
                writer.WriteByte((byte)ContentType.Quaternion);
                WriteQuaternion(writer, rotation);
                break;
            case Player player:
                writer.WriteByte((byte)ContentType.Player);
                writer.WriteInt(player.ActorNumber);
                break;
            case object?[] values:
                writer.WriteByte((byte)ContentType.ObjectArray);
                writer.WriteInt(values.Length);
                foreach (var item in values)
                    Write(writer, item, depth + 1);
                break;
            case IDictionary<object, object?> table:
                WriteTable(writer, table, depth);
                break;
            default:
                throw new ArgumentException($"Values of type {value.GetType().Name} cannot be sent.");
        }
    }

    public static void WriteTable(WireWriter writer, IDictionary<object, object?>? table, int depth = 0)
    {
        writer.WriteByte((byte)ContentType.Hashtable);
        writer.WriteInt(table?.Count ?? 0);
        if (table is null)
            return;
        foreach (var (key, item) in table)
        {
            switch (key)
            {
                case string name:
                    writer.WriteByte((byte)ContentType.String);
                    writer.WriteString(name);
                    break;
                case byte code:
                    writer.WriteByte((byte)ContentType.Byte);
                    writer.WriteByte(code);
                    break;
                default:
                    throw new ArgumentException($"Keys of type {key.GetType().Name} cannot be sent; use strings (or bytes for the service's own keys).");
            }
            Write(writer, item, depth + 1);
        }
    }

    public static void WriteQuaternion(WireWriter writer, Quaternion rotation)
    {
        writer.WriteFloat(rotation.X);
        writer.WriteFloat(rotation.Y);
        writer.WriteFloat(rotation.Z);
        writer.WriteFloat(rotation.W);
    }
}
