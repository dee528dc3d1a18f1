/*
 * Turns a "#"-joined id text into tutorial missions, parsing the whole text before the first
 * lookup; order and repeats are kept.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "GET_TUTORIAL_MISSIONS": the tutorial missions whose ids "MISSION_IDS" lists, joined by "#" (empty for none), as
/// "TutorialMission" in that order.
/// </summary>
public sealed class GetTutorialMissionsEventHandler : IRpcHandler
{
    public string Id => "EVENT_GET_TUTORIAL_MISSIONS";

    public Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var text = payload.RequireText("MISSION_IDS");
        var lists = MissionLists.Load(context);
        // NumberStyles.None takes digits only, so "5#7" gives 5 and 7, while "5##7", "-5" or "5#
        // 7" is refused as a whole. Empty text is handled first because Split would return one
        // empty part.
        var ids = text.Length == 0 ? [] : text.Split('#').Select(part =>
            int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : throw ApiException.Invalid("\"MISSION_IDS\" must be mission ids joined by \"#\".")).ToList();
        return Task.FromResult(new JsonObject { ["TutorialMission"] = new JsonArray([.. ids.Select(id => lists.RequireListed("Tutorial", id).DeepClone())]) });
    }
}
