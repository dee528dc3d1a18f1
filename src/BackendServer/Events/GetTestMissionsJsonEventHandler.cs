using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>"GET_TEST_MISSIONS_JSON": the test missions as "missions".</summary>
public sealed class GetTestMissionsJsonEventHandler : IRpcHandler
{
    public string Id => "EVENT_GET_TEST_MISSIONS_JSON";

    public Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var lists = MissionLists.Load(context);
        return Task.FromResult(new JsonObject { ["missions"] = lists.Missions(lists.Ids("Test")) });
    }
}
