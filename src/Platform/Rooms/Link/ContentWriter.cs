/*
 * Turns content into tagged bytes: a type tag comes first, then the payload, and containers put a
 * count ahead of their items. Write chooses the tag by the value's runtime type and passes bools,
 * numbers and vectors on to WriteValue, which chooses by static type and hands back to Write
 * whatever it has no branch for. Write and WriteTable call each other for nested tables and pass
 * the depth along. No state is kept here; the caller supplies the WireWriter that all output goes
 * to.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Rooms.Protocol;

namespace Platform.Rooms;

/// <summary>Writes typed content; a value of any other type is refused with an ArgumentException naming it.</summary>
internal static class ContentWriter
{
    /// <summary>Runs a write of an operation's content; false, logged with the operation's name, when the content is refused.</summary>
    public static bool TryWrite(Action write, string operation)
    {
        // Only ArgumentException and its subclasses count as a refusal; any other exception passes
        // on to the caller. The writer is not rewound here, so after a false result it may hold
        // the start of the refused content.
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
        // The outermost value has depth 0 and each container adds one. With a limit of 2, an item
        // inside three nested arrays would have depth 3 and be refused. This also ends the
        // recursion for a container that holds itself.
        if (depth > ProtocolLimits.MaxDepth)
            throw new ArgumentException("Content is nested too deep.");
        switch (value)
        {
            case null:
                writer.WriteByte((byte)ContentType.Null);
                break;
            case bool flag:
                WriteValue(writer, flag);
                break;
            case byte number:
                WriteValue(writer, number);
                break;
            case short number:
                WriteValue(writer, number);
                break;
            case int number:
                WriteValue(writer, number);
                break;
            case long number:
                WriteValue(writer, number);
                break;
            case float number:
                WriteValue(writer, number);
                break;
            case double number:
                WriteValue(writer, number);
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
            // Typed arrays carry one tag and a count, then bare items: {7, 8} becomes the IntArray
            // tag, 2, 7, 8. An object array with the same numbers would tag each of them as well.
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
            // Has to come before the object?[] case, which through array covariance also matches a
            // string[].
            case string[] texts:
                writer.WriteByte((byte)ContentType.StringArray);
                writer.WriteInt(texts.Length);
                foreach (var text in texts)
                    writer.WriteString(text);
                break;
            case Vector2 vector:
                WriteValue(writer, vector);
                break;
            case Vector3 vector:
                WriteValue(writer, vector);
                break;
            case Quaternion rotation:
                WriteValue(writer, rotation);
                break;
            // Only the actor number goes into the packet; the player's name and properties do not.
            case Player player:
                writer.WriteByte((byte)ContentType.Player);
                writer.WriteInt(player.ActorNumber);
                break;
            // Other arrays of reference types, such as Player[], land here too. Arrays of value
            // types without a case of their own, such as long[], do not match and are refused
            // below.
            case object?[] values:
                WriteArrayStart(writer, values.Length);
                foreach (var item in values)
                    Write(writer, item, depth + 1);
                break;
            case IDictionary<object, object?> table:
                WriteTable(writer, table, depth);
                break;
            // Boxed enums end up here as well, because they do not match the case of their
            // underlying type; cast them to a number first.
            default:
                throw new ArgumentException($"Values of type {value.GetType().Name} cannot be sent.");
        }
    }

    /// <summary>
    /// Writes a value as <see cref="Write"/> does; numbers and vectors go straight into the packet, without boxing
    /// (the type tests fold away for each value type the method is compiled for).
    /// </summary>
    public static void WriteValue<T>(WireWriter writer, T value)
    {
        // Unsafe.As reinterprets the value without a check, so each use must stay behind the
        // typeof test for the same type. A T such as object or int? matches no branch and reaches
        // Write, which looks at the runtime value; that cannot loop, since Write comes back only
        // with types that have a branch here.
        if (typeof(T) == typeof(bool))
            writer.WriteByte((byte)(Unsafe.As<T, bool>(ref value) ? ContentType.True : ContentType.False));
        else if (typeof(T) == typeof(byte))
            Tagged(writer, ContentType.Byte).WriteByte(Unsafe.As<T, byte>(ref value));
        else if (typeof(T) == typeof(short))
            Tagged(writer, ContentType.Short).WriteShort(Unsafe.As<T, short>(ref value));
        else if (typeof(T) == typeof(int))
            Tagged(writer, ContentType.Int).WriteInt(Unsafe.As<T, int>(ref value));
        else if (typeof(T) == typeof(long))
            Tagged(writer, ContentType.Long).WriteLong(Unsafe.As<T, long>(ref value));
        else if (typeof(T) == typeof(float))
            Tagged(writer, ContentType.Float).WriteFloat(Unsafe.As<T, float>(ref value));
        else if (typeof(T) == typeof(double))
            Tagged(writer, ContentType.Double).WriteDouble(Unsafe.As<T, double>(ref value));
        else if (typeof(T) == typeof(Vector2))
        {
            var vector = Unsafe.As<T, Vector2>(ref value);
            Tagged(writer, ContentType.Vector2).WriteFloat(vector.X);
            writer.WriteFloat(vector.Y);
        }
        else if (typeof(T) == typeof(Vector3))
            Tagged(writer, ContentType.Vector3).WriteVector3(Unsafe.As<T, Vector3>(ref value));
        else if (typeof(T) == typeof(Quaternion))
            WriteQuaternion(Tagged(writer, ContentType.Quaternion), Unsafe.As<T, Quaternion>(ref value));
        else
            Write(writer, value);
    }

    /// <summary>Starts an array of values, whose items follow one by one.</summary>
    public static void WriteArrayStart(WireWriter writer, int count) => Tagged(writer, ContentType.ObjectArray).WriteInt(count);

    /// <summary>
    /// Returns the writer so that the payload can be chained onto the tag; the tag is written first
    /// because the call's receiver or argument is evaluated before the payload write.
    /// </summary>
    static WireWriter Tagged(WireWriter writer, ContentType type)
    {
        writer.WriteByte((byte)type);
        return writer;
    }

    /// <summary>
    /// A null table is written like an empty one, as the tag and a count of 0. One entry "hp" = 5
    /// becomes the Hashtable tag, 1, the String tag, "hp", the Int tag, 5.
    /// </summary>
    public static void WriteTable(WireWriter writer, IDictionary<object, object?>? table, int depth = 0)
    {
        writer.WriteByte((byte)ContentType.Hashtable);
        writer.WriteInt(table?.Count ?? 0);
        if (table is null)
            return;
        foreach (var (key, item) in table)
        {
            // Keys are tagged too, so that a reader can tell a string from a byte. A plain integer
            // literal used as a key is boxed as int and refused; it needs a cast to byte.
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
            // The depth limit is tested inside this call, not by WriteTable itself.
            Write(writer, item, depth + 1);
        }
    }

    /// <summary>
    /// Writes the four components without a tag; a caller that needs one writes it beforehand, as
    /// WriteValue does.
    /// </summary>
    public static void WriteQuaternion(WireWriter writer, Quaternion rotation)
    {
        writer.WriteFloat(rotation.X);
        writer.WriteFloat(rotation.Y);
        writer.WriteFloat(rotation.Z);
        writer.WriteFloat(rotation.W);
    }
}
