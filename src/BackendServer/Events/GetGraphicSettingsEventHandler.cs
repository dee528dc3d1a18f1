using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>The event "GET_GRAPHIC_SETTINGS": the graphics profiles (low, medium, high, start) and the beta-release flag.</summary>
public sealed class GetGraphicSettingsEventHandler : IRpcHandler
{
    /// <summary>The graphic settings document, relative to the content folder.</summary>
    public const string GraphicSettingsDocument = "config/graphic_settings.json";

    public string Id => "EVENT_GET_GRAPHIC_SETTINGS";

    public Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var text = context.Content.GetText(GraphicSettingsDocument) ?? throw ApiException.NotFound("Graphic settings document not found.");
        if (JsonNode.Parse(text) is JsonObject document)
            return Task.FromResult(document);
        context.Logger.LogError("Content document {Path} is not a JSON object; nothing is served for it.", GraphicSettingsDocument);
        throw ApiException.NotFound("Graphic settings document not found.");
    }
}
