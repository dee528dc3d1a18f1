/*
 * Turns an object graph into compact JSON by appending to one StringBuilder. WriteValue chooses
 * the form by runtime type, and WriteObject and WriteArray call it again for their contents. The
 * depth travels as an argument that Deeper raises for each container entered, so it falls back by
 * itself on return. Keys and string values both go through WriteString, which keeps the output
 * ASCII.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Engine.Toolkit.MiniJson;

static class JsonWriter
{
    public static string Write(object? value)
    {
        var output = new StringBuilder();
        WriteValue(output, value, 0);
        return output.ToString();
    }

    static void WriteValue(StringBuilder output, object? value, int depth)
    {
        // The order matters: strings and dictionaries are enumerable too, so they must be matched
        // before IEnumerable or they would come out as arrays. An enum value matches none of the
        // number cases and is written by the default as its quoted name.
        switch (value)
        {
            case null: output.Append("null"); break;
            case string s: WriteString(output, s); break;
            case char c: WriteString(output, c.ToString()); break;
            case bool b: output.Append(b ? "true" : "false"); break;
            case IDictionary map: WriteObject(output, map, Deeper(depth)); break;
            case IEnumerable list: WriteArray(output, list, Deeper(depth)); break;
            // The float formats itself, so 0.1f gives 0.1; widened to double first it would give
            // 0.10000000149011612.
            case float f: WriteNumber(output, f, float.IsFinite(f)); break;
            case double d: WriteNumber(output, d, double.IsFinite(d)); break;
            case decimal or int or uint or long or ulong or short or ushort or byte or sbyte:
                // The invariant culture keeps the decimal point a point; under a culture with a
                // decimal comma 1.5m would become 1,5 and break the JSON.
                output.Append(((IFormattable)value).ToString(null, CultureInfo.InvariantCulture));
                break;
            default: WriteString(output, value.ToString() ?? string.Empty); break;
        }
    }

    // A list or map that holds itself would recurse until the call stack ends the process; a fault can be caught.
    static int Deeper(int depth) =>
        depth < Json.MaxDepth ? depth + 1 : throw new FormatException($"JSON: nesting deeper than {Json.MaxDepth} levels (does a list or map contain itself?)");

    // NaN and infinities have no JSON form; null keeps the document readable.
    static void WriteNumber(StringBuilder output, IFormattable number, bool finite) =>
        output.Append(finite ? number.ToString("R", CultureInfo.InvariantCulture) : "null");

    static void WriteObject(StringBuilder output, IDictionary map, int depth)
    {
        output.Append('{');
        var first = true;
        foreach (DictionaryEntry entry in map)
        {
            if (!first)
                output.Append(',');
            first = false;
            // JSON keys must be strings, so any other key is written as its text: the integer 1
            // becomes "1".
            WriteString(output, entry.Key.ToString() ?? string.Empty);
            output.Append(':');
            WriteValue(output, entry.Value, depth);
        }
        output.Append('}');
    }

    static void WriteArray(StringBuilder output, IEnumerable list, int depth)
    {
        output.Append('[');
        var first = true;
        foreach (var item in list)
        {
            if (!first)
                output.Append(',');
            first = false;
            WriteValue(output, item, depth);
        }
        output.Append(']');
    }

    static void WriteString(StringBuilder output, string s)
    {
        output.Append('"');
        foreach (var c in s)
        {
            switch (c)
            {
                case '"': output.Append("\\\""); break;
                case '\\': output.Append("\\\\"); break;
                case '\b': output.Append("\\b"); break;
                case '\f': output.Append("\\f"); break;
                case '\n': output.Append("\\n"); break;
                case '\r': output.Append("\\r"); break;
                case '\t': output.Append("\\t"); break;
                default:
                    if (c is >= ' ' and <= '~')
                        output.Append(c);
                    else
                        output.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    break;
            }
        }
        output.Append('"');
    }
}
