using Newtonsoft.Json;

/// <summary>Asks the backend's matchmaking for a public room ("MATCHMAKING_REQUEST").</summary>
public class FindRoomGamesparkState(MPRoom room) : BackendRoomSearch(room)
{
    /// <summary>Dates as Unix time, enumerations as numbers: the form the backend's matchmaking reads.</summary>
    /// Its own serializer, untouched by the process-wide defaults (which write enumerations as names).
    static readonly JsonSerializer MatchmakingSerializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
        Converters = [new Newtonsoft.Json.Converters.UnixDateTimeConverter()],
    });

    static string Write(object value)
    {
        using var text = new StringWriter();
        MatchmakingSerializer.Serialize(text, value);
        return text.ToString();
    }

    protected override string EventKey => "MATCHMAKING_REQUEST";

    protected override Dictionary<string, object?> Attributes(MPRoom room) => new()
    {
        ["ROOM_OPTIONS"] = Write(room.RoomOptions),
        ["REGION_PING_LIST"] = Write(room.RegionList),
    };
}
