using System.Text.Json.Nodes;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>The event "GET_GRAPHIC_SETTINGS": the graphics profiles (low, medium, high, start) and the beta-release flag.</summary>
public sealed class GetGraphicSettingsEventHandler : IRpcHandler
{
    /// <summary>The graphic settings document, relative to the content folder.</summary>
    public const string GraphicSettingsDocument = "config/graphic_settings.json";

    public string Id => "EVENT_GET_GRAPHIC_SETTINGS";

    public Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload) =>
        Task.FromResult(ServedDocuments.Require(context, GraphicSettingsDocument, "graphic settings"));
}
