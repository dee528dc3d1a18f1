namespace Game.Tests.Multiplayer;

/// <summary>
/// A backend for the match start: matchmaking lets the game create its room, the mission id and the room data are
/// answered from the shipped bank mission after a scripted number of failures, and a mission id reply can be held back.
/// </summary>
public sealed class LobbyBackend() : NakamaBackend("127.0.0.1", "http", 1, 1)
{
    public const int Mission = 634;

    public List<(string Key, IDictionary<string, object?> Attributes)> Sent { get; } = [];

    public int MissionIdFailures { get; set; }

    public int RoomDataFailures { get; set; }

    /// <summary>While set, mission id replies wait in <see cref="Held"/>.</summary>
    public bool HoldMissionId { get; set; }

    public Queue<Action> Held { get; } = [];

    public int Count(string key) => Sent.Count(s => s.Key == key);

    public override void LogEventRequest(string key, IDictionary<string, object?>? attributes, Action<BackendService.LogEventResponse>? logEvent = null,
        object? customData = null, int? timeOut = null)
    {
        Sent.Add((key, attributes ?? new Dictionary<string, object?>()));
        var reply = key switch
        {
            "MATCHMAKING_REQUEST" => Data("{\"MPRoomData\":{\"Region\":\"eu\",\"RoomId\":\"\",\"MissionID\":" + Mission + ",\"RegionNumber\":2,\"DiamondGame\":\"false\"}}"),
            "GET_MP_MISSION_ID" when MissionIdFailures-- > 0 => Failure(),
            "GET_MP_MISSION_ID" => Data("{\"MissionData\":{\"MissionID\":" + Mission + "}}"),
            "GET_MP_ROOM_DATA_BY_ID" when RoomDataFailures-- > 0 => Failure(),
            "GET_MP_ROOM_DATA_BY_ID" => Data("{\"MPRoomData\":{\"Region\":\"eu\",\"RoomId\":\"" + attributes!["ROOM_ID"] + "\",\"MissionID\":" + Mission
                + ",\"RegionNumber\":2,\"DiamondGame\":\"false\",\"OriginalMissionData\":" + File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json"))
                + ",\"RuntimeMissionData\":{\"Original_ID\":634,\"Spans\":[]},\"RuntimeMissionDataNewStruct\":{\"Original_ID\":634,\"Spans\":[]}}}"),
            _ => EmptyResponse(),
        };
        if (key == "GET_MP_MISSION_ID" && HoldMissionId)
            Held.Enqueue(() => logEvent?.Invoke(reply));
        else
            Engine.MainThread.Post(() => logEvent?.Invoke(reply));
    }

    static BackendService.LogEventResponse Data(string json) => new(BackendService.GSObject.FromJson(json), false, null);

    static BackendService.LogEventResponse Failure() => new(null, true, BackendService.GSObject.FromJson("{\"error\":\"timeout\"}"));
}
