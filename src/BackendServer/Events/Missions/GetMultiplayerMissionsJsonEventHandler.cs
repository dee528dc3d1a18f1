using System.Text.Json.Nodes;
using BackendServer.Players;

namespace BackendServer.Events;

/// <summary>
/// "GET_MULTIPLAYER_MISSIONS_JSON": the multiplayer missions as "MPMissions", and their runtime data (fail rates per
/// Elo span) as "MPMissionData", from the lists' "MultiplayerRuntimeData".
/// </summary>
public sealed class GetMultiplayerMissionsJsonEventHandler() : ListedMissionsEventHandler("GET_MULTIPLAYER_MISSIONS_JSON", "Multiplayer", "MPMissions")
{
    protected override JsonObject Reply(MissionLists lists, JsonArray missions) => new()
    {
        ["MPMissions"] = missions,
        ["MPMissionData"] = lists.Array("MultiplayerRuntimeData")?.DeepClone() ?? new JsonArray(),
    };
}
