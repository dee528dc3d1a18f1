using System.Collections;
using System.Globalization;
using Newtonsoft.Json;

public partial class DataParserForGameSparks
{
    /// <summary>A document's members in writing order.</summary>
    public class DocumentMembers : OrderedDictionary<string, object?>;

    /// <summary>
    /// The map as compact JSON: texts escaped, whole floats with ".0", enumerations by name, dates in ISO 8601 with
    /// their kind's zone mark, obscured numbers plain.
    /// </summary>
    public static string WriteDocument(object? document)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text) { Formatting = Formatting.None, DateFormatHandling = DateFormatHandling.IsoDateFormat, DateTimeZoneHandling = DateTimeZoneHandling.RoundtripKind })
            WriteValue(writer, document);
        return text.ToString();
    }

    static void WriteValue(JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNull();
                break;
            case string or bool or int or long or float or double or DateTime:
                writer.WriteValue(value);
                break;
            case Enum named:
                writer.WriteValue(named.ToString());
                break;
            case ObscuredInt obscured:
                writer.WriteValue(obscured.Value);
                break;
            case IDictionary<string, object?> map:
                writer.WriteStartObject();
                foreach (var (key, member) in map)
                {
                    writer.WritePropertyName(key);
                    WriteValue(writer, member);
                }
                writer.WriteEndObject();
                break;
            case IEnumerable list:
                writer.WriteStartArray();
                foreach (var entry in list)
                    WriteValue(writer, entry);
                writer.WriteEndArray();
                break;
            default:
                WriteValue(writer, HelperJson.ObjectToGSData(value));
                break;
        }
    }

    /// <summary>The nine leading members of every data set.</summary>
    static DocumentMembers Envelope(Set set) => new()
    {
        ["ID"] = set.ID,
        ["Name"] = set.Name,
        ["Platform"] = set.Platform,
        ["Country"] = set.Country,
        ["Version"] = set.Version,
        ["Active"] = set.Active,
        ["DeleteDate"] = set.DeleteDate,
        ["ThisIsBackup"] = set.ThisIsBackup,
        ["Description"] = set.Description,
    };

    /// <summary>The entry maps of a list member; a missing list stops the document.</summary>
    static List<OrderedDictionary<string, object?>> Entries<T>(IEnumerable<T>? list, string member) where T : notnull =>
        (list ?? throw new ArgumentException($"The list \"{member}\" is missing.", member)).Select(e => HelperJson.ObjectToGSData(e)).ToList();

    /// <summary>The entry maps with each entry's position written into <paramref name="numberMember"/>; the caller's entries keep their numbers.</summary>
    static List<OrderedDictionary<string, object?>> Renumbered<T>(IEnumerable<T>? list, string member, string numberMember, int first) where T : notnull
    {
        var entries = Entries(list, member);
        for (var i = 0; i < entries.Count; i++)
            entries[i][numberMember] = i + first;
        return entries;
    }

    static object Required(object? nested, string member) =>
        HelperJson.ObjectToGSData(nested ?? throw new ArgumentException($"The record \"{member}\" is missing.", member));
}
