using System.Collections;
using System.Globalization;
using System.Text;

/// <summary>
/// Writes backend values as compact JSON text: strings with every character outside printable ASCII as a
/// lower-case \u escape, doubles and floats in the shortest form that reads back to the same value, keys in
/// dictionary order.
/// </summary>
internal static class BackendJsonWriter
{
    /// <summary>Deeper nesting than this can only come from a container that holds itself.</summary>
    public const int MaxDepth = 512;

    const string Hex = "0123456789abcdef";

    public static string Write(object? value)
    {
        var text = new StringBuilder();
        WriteValue(text, value, 0);
        return text.ToString();
    }

    /// <summary>A double in the shortest form that reads back to the same double (2.6999999999999997, 1E-05, 0.0001).</summary>
    public static string Number(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    static void WriteValue(StringBuilder text, object? value, int depth)
    {
        switch (value)
        {
            case null:
                text.Append("null");
                break;
            case string s:
                WriteString(text, s);
                break;
            case bool b:
                text.Append(b ? "true" : "false");
                break;
            case double d:
                WriteFinite(text, double.IsFinite(d), Number(d));
                break;
            case float f:
                WriteFinite(text, float.IsFinite(f), f.ToString("R", CultureInfo.InvariantCulture));
                break;
            case sbyte or byte or short or ushort or int or uint or long or ulong or decimal:
                text.Append(((IFormattable)value).ToString(null, CultureInfo.InvariantCulture));
                break;
            case BackendService.Data wrapper:
                WriteValue(text, wrapper.BaseData, depth);
                break;
            case IDictionary<string, object?> map:
                WriteObject(text, map, depth);
                break;
            case IDictionary map:
                WriteObject(text, Entries(map), depth);
                break;
            case IList list:
                Enter(depth);
                text.Append('[');
                for (var i = 0; i < list.Count; i++)
                {
                    if (i > 0)
                        text.Append(',');
                    WriteValue(text, list[i], depth + 1);
                }
                text.Append(']');
                break;
            default:
                WriteString(text, Text(value));
                break;
        }
    }

    static void WriteObject(StringBuilder text, IEnumerable<KeyValuePair<string, object?>> pairs, int depth)
    {
        Enter(depth);
        text.Append('{');
        var first = true;
        foreach (var pair in pairs)
        {
            if (!first)
                text.Append(',');
            first = false;
            WriteString(text, pair.Key);
            text.Append(':');
            WriteValue(text, pair.Value, depth + 1);
        }
        text.Append('}');
    }

    // A non-generic dictionary's own enumerator, not IEnumerable's, gives key and value pairs.
    static IEnumerable<KeyValuePair<string, object?>> Entries(IDictionary map)
    {
        var entry = map.GetEnumerator();
        while (entry.MoveNext())
            yield return KeyValuePair.Create(Text(entry.Key), entry.Value);
    }

    // NaN and the infinities have no JSON form; null keeps the rest of the document readable.
    static void WriteFinite(StringBuilder text, bool finite, string number)
    {
        if (finite)
        {
            text.Append(number);
            return;
        }
        Debug.LogWarning($"The number {number} has no JSON form and was written as null.");
        text.Append("null");
    }

    static void Enter(int depth)
    {
        if (depth >= MaxDepth)
            throw new InvalidOperationException(
                $"JSON nesting passes {MaxDepth} levels; a dictionary or list probably contains itself.");
    }

    static string Text(object value) =>
        (value is IFormattable formattable ? formattable.ToString(null, CultureInfo.InvariantCulture) : value.ToString())
        ?? string.Empty;

    static void WriteString(StringBuilder text, string value)
    {
        text.Append('"');
        foreach (var c in value)
        {
            switch (c)
            {
                case '"': text.Append("\\\""); break;
                case '\\': text.Append("\\\\"); break;
                case '\b': text.Append("\\b"); break;
                case '\f': text.Append("\\f"); break;
                case '\n': text.Append("\\n"); break;
                case '\r': text.Append("\\r"); break;
                case '\t': text.Append("\\t"); break;
                case >= ' ' and <= '~': text.Append(c); break;
                default:
                    text.Append("\\u")
                        .Append(Hex[(c >> 12) & 0xF]).Append(Hex[(c >> 8) & 0xF])
                        .Append(Hex[(c >> 4) & 0xF]).Append(Hex[c & 0xF]);
                    break;
            }
        }
        text.Append('"');
    }
}
