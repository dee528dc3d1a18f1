using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>The event "GET_RUNTIME_DATA": the runtime documents (the season, leaderboard week and clan week in force by the calendar, clan settings, runtime game settings).</summary>
public sealed class GetRuntimeDataEventHandler : IRpcHandler
{
    /// <summary>The runtime-data document, relative to the content folder.</summary>
    public const string RuntimeDataDocument = "config/runtime_data.json";

    public string Id => "EVENT_GET_RUNTIME_DATA";

    public Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        if (context.Content.GetText(RuntimeDataDocument) is null)
            throw ApiException.NotFound("Runtime data document not found.");
        if (RuntimeInForce.Document(context) is { } document)
            return Task.FromResult(document);
        context.Logger.LogError("Content document {Path} is not a JSON object; nothing is served for it.", RuntimeDataDocument);
        throw ApiException.NotFound("Runtime data document not found.");
    }
}
