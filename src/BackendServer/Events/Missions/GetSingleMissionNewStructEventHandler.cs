using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "GET_SINGLE_MISSION_NEW_STRUCT": one more mission of "DATA"."Difficulty" for the crime map, the first of that
/// difficulty's list not among "DATA"."ShownIDs", as "original", "derived" and "region"; "NotFound" when every one is shown.
/// </summary>
public sealed class GetSingleMissionNewStructEventHandler : IRpcHandler
{
    static readonly string[] Difficulties = ["Easy", "Normal", "Hard"];
    const int MaxShown = 200;
    const int MaxRegions = 100;

    public string Id => "EVENT_GET_SINGLE_MISSION_NEW_STRUCT";

    public Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var data = payload.RequireData();
        var difficulty = data.RequireText("Difficulty");
        if (!Difficulties.Contains(difficulty))
            throw ApiException.Invalid("\"Difficulty\" must be Easy, Normal or Hard.");
        var shown = data.RequireIntList("ShownIDs", MaxShown).ToHashSet();
        data.RequireIntList("CountsPerRegion", MaxRegions);
        var lists = MissionLists.Load(context);
        var next = lists.Ids((lists.Section("LinearProgression") ?? [])[difficulty] as JsonArray).Where(id => !shown.Contains(id))
            .Select(id => lists.CrimeMapEntry(id, "original", "derived", "region")).OfType<JsonObject>().FirstOrDefault();
        return Task.FromResult(next ?? new JsonObject { ["NotFound"] = "No " + difficulty + " mission is left to show." });
    }
}
