using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "GET_MISSIONS_WITH_LINEAR_PROGRESSION": the crime map's missions by difficulty ("easyMissions", "normalMissions",
/// "hardMissions", each entry {"OriginalMission", "DerivedMission", "Region"}), without those on cool-down
/// ("COOLDOWN_MISSIONS") unless they are all a list holds, and the campaign mission ("CampaignMission" {"OriginalID", "DerivedID"}).
/// </summary>
public sealed class GetMissionsWithLinearProgressionEventHandler : IRpcHandler
{
    const int MaxCooldownMissions = 100;

    public string Id => "EVENT_GET_MISSIONS_WITH_LINEAR_PROGRESSION";

    public Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var cooling = payload.RequireIntList("COOLDOWN_MISSIONS", MaxCooldownMissions).ToHashSet();
        var lists = MissionLists.Load(context);
        var progression = lists.Section("LinearProgression") ?? [];
        JsonArray Offered(string difficulty)
        {
            var ids = lists.Ids(progression[difficulty] as JsonArray).ToList();
            // The cool-down only varies what is offered: a list it would empty keeps its missions, or a player who just
            // won his region's only mission could start none for minutes.
            var fresh = ids.Where(id => !cooling.Contains(id)).ToList();
            return new([.. (fresh.Count > 0 ? fresh : ids).Select(id => lists.CrimeMapEntry(id, "OriginalMission", "DerivedMission", "Region")).OfType<JsonObject>()]);
        }
        var campaign = lists.Section("Campaign") ?? [];
        return Task.FromResult(new JsonObject
        {
            ["easyMissions"] = Offered("Easy"),
            ["normalMissions"] = Offered("Normal"),
            ["hardMissions"] = Offered("Hard"),
            ["CampaignMission"] = new JsonObject { ["OriginalID"] = campaign.Integer("OriginalID") ?? -1, ["DerivedID"] = campaign.Integer("DerivedID") ?? -1 },
        });
    }
}
