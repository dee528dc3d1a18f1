using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "SET_QUIT_FLAG": marks that the mission described in "DATA" ended ("SP", "LP" or "MP"); an empty "DATA" clears the
/// mark. The mark is the caller's document "mission"/"quit_flag". A match's "Failrate" is a percentage, or -1 when the
/// game found no rate for the player's rating span.
/// </summary>
public sealed class SetQuitFlagEventHandler : IRpcHandler
{
    public const string Collection = "mission";
    public const string Key = "quit_flag";
    const int UnknownFailRate = -1;

    public string Id => "EVENT_SET_QUIT_FLAG";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var data = payload.RequireData();
        if (data.Count > 0)
        {
            var type = data.RequireText("MissionType");
            if (type is "SP" or "LP")
                data.RequireInt("OriginalID");
            else if (type is "MP")
                data.RequireInt("Failrate", UnknownFailRate, 100);
            else
                throw ApiException.Invalid("\"MissionType\" must be \"SP\", \"LP\" or \"MP\".");
        }
        await context.WriteOwnAsync(Collection, Key, data.ToJsonString());
        return [];
    }
}
