using System.Text.Json.Nodes;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>"GET_SEASON_DATA": the season now in force by the calendar.</summary>
public sealed class GetSeasonDataEventHandler() : RuntimeDocumentEventHandler("Season")
{
    public override string Id => "EVENT_GET_SEASON_DATA";

    protected override JsonObject Served(RpcContext context, JsonObject written) => SeasonSchedule.InForce(context, written);
}
