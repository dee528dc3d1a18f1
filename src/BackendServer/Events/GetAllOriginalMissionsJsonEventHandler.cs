/*
 * Loads the mission lists, takes the ids under "Original" and has the same loaded lists turn them
 * into missions; the payload is not read and no id is checked here.
 */
using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>"GET_ALL_ORIGINAL_MISSIONS_JSON": every original (fixed) mission as "missions".</summary>
public sealed class GetAllOriginalMissionsJsonEventHandler : IRpcHandler
{
    public string Id => "EVENT_GET_ALL_ORIGINAL_MISSIONS_JSON";

    public Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var lists = MissionLists.Load(context);
        return Task.FromResult(new JsonObject { ["missions"] = lists.Missions(lists.Ids("Original")) });
    }
}
