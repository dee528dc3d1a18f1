using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "LOAD_PLAYER_DATA": the caller's profile under "response" ("ServerTime", "LoadingDataLog", "VirtualGoods",
/// "InitialClanRewards", "PlayerData"). A first call makes the profile from the authored new-player one, marked new.
/// "QuitMissionInfo" tells the mission the player left unfinished ("-" for none), from the mission's end mark.
/// </summary>
public sealed class LoadPlayerDataEventHandler : IRpcHandler
{
    const string NoQuitMission = "-";

    public string Id => "EVENT_LOAD_PLAYER_DATA";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var profile = (JsonObject)(await PlayerProfiles.UpdateAsync(context, context.UserId, _ => { })).DeepClone();
        var authored = ServedDocuments.Require(context, PlayerProfiles.StartingDocument, "player data")["response"] as JsonObject ?? [];
        profile["QuitMissionInfo"] = QuitMission(await context.ReadOwnAsync(SetQuitFlagEventHandler.Collection, SetQuitFlagEventHandler.Key));
        return new JsonObject
        {
            ["response"] = new JsonObject
            {
                ["ServerTime"] = context.Clock.GetUtcNow().ToUnixTimeMilliseconds(),
                ["LoadingDataLog"] = "Player data loaded for " + context.UserId,
                ["VirtualGoods"] = authored["VirtualGoods"]?.DeepClone() ?? new JsonArray(),
                ["InitialClanRewards"] = authored["InitialClanRewards"]?.DeepClone() ?? new JsonObject(),
                ["PlayerData"] = profile,
            },
        };
    }

    // "SP"/"LP"#derived id#difficulty#mission id, or "MP"#fail rate, as the game's record of an unfinished mission.
    static string QuitMission(Storage.StoredDocument? mark)
    {
        if (mark is null || JsonNode.Parse(mark.Value) is not JsonObject data || data.Text("MissionType") is not { } type)
            return NoQuitMission;
        return type switch
        {
            "SP" or "LP" => string.Join('#', type, Field(data, "DerivedID", "-1"), Field(data, "MissionDifficulty", "Normal"), Field(data, "OriginalID", "0")),
            "MP" => "MP#" + Field(data, "Failrate", "0"),
            _ => NoQuitMission,
        };
    }

    static string Field(JsonObject data, string key, string missing) => data[key] is JsonValue value ? value.ToString() : missing;
}
