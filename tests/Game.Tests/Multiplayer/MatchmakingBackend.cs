namespace Game.Tests.Multiplayer;

/// <summary>A backend whose room requests are recorded and answered with a scripted room record (or error).</summary>
public sealed class MatchmakingBackend() : NakamaBackend("127.0.0.1", "http", 1, 1)
{
    public List<(string Key, IDictionary<string, object?> Attributes)> Sent { get; } = [];

    /// <summary>The rooms the next answers name, one each; once none is left the answer lets the caller create one.</summary>
    public Queue<string> RoomIds { get; } = [];

    /// <summary>The friends request's error code, when it is to fail.</summary>
    public int? FriendsError { get; set; }

    /// <summary>The loadout records "GET_MP_LOADOUTS" answers by player id; any other player's request fails.</summary>
    public Dictionary<string, QuickType.ServerPlayerLoadout> Loadouts { get; } = [];

    /// <summary>How many of the next loadout requests fail before they are answered.</summary>
    public int LoadoutFailures { get; set; }

    public override void LogEventRequest(string key, IDictionary<string, object?>? attributes, Action<BackendService.LogEventResponse>? logEvent = null,
        object? customData = null, int? timeOut = null)
    {
        Sent.Add((key, attributes ?? new Dictionary<string, object?>()));
        var reply = key switch
        {
            "FIND_MP_FRIENDS_ROOM" when FriendsError is { } code => new BackendService.LogEventResponse(null, true,
                BackendService.GSObject.FromJson("{\"Error\":" + code + "}")),
            "MATCHMAKING_REQUEST" or "FIND_MP_FRIENDS_ROOM" => new BackendService.LogEventResponse(BackendService.GSObject.FromJson(
                "{\"MPRoomData\":{\"Region\":\"eu\",\"RoomId\":\"" + (RoomIds.TryDequeue(out var id) ? id : "") + "\",\"MissionID\":634,\"RegionNumber\":2,\"DiamondGame\":\"false\"}}"), false, null),
            "GET_MP_LOADOUTS" => LoadoutReply(attributes?["PLAYER_ID"] as string),
            _ => EmptyResponse(),
        };
        Engine.MainThread.Post(() => logEvent?.Invoke(reply));
    }

    BackendService.LogEventResponse LoadoutReply(string? playerId)
    {
        if (LoadoutFailures > 0 || playerId is null || !Loadouts.TryGetValue(playerId, out var loadout))
        {
            LoadoutFailures--;
            return new BackendService.LogEventResponse(null, true, BackendService.GSObject.FromJson("{\"error\":\"no loadout\"}"));
        }
        var record = Newtonsoft.Json.JsonConvert.SerializeObject(new QuickType.ServerPlayersLoadoutParser { ServerPlayerLoadout = loadout });
        return new BackendService.LogEventResponse(BackendService.GSObject.FromJson(record), false, null);
    }
}
