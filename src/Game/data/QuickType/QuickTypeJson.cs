using Newtonsoft.Json;

namespace QuickType;

/// <summary>The reader settings every backend record shares: no metadata members, dates left as text, times in UTC.</summary>
public static class QuickTypeJson
{
    public static readonly JsonSerializerSettings Settings = new()
    {
        DateParseHandling = DateParseHandling.None,
        DateTimeZoneHandling = DateTimeZoneHandling.Utc,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
    };

    /// <summary>Reads a backend record; text that is none fails with the reader's reason.</summary>
    public static T Read<T>(string json, string what)
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(json, Settings) ?? throw new InvalidDataException($"The {what} text is empty.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The {what} is not readable: {e.Message}", e);
        }
    }
}
