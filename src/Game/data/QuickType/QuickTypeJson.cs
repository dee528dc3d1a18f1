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
}
