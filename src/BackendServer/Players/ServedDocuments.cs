using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>Authored documents of the content folder that events serve from; a missing or broken one is logged and refused.</summary>
public static class ServedDocuments
{
    public static JsonObject Require(RpcContext context, string path, string what)
    {
        if (context.Content.GetText(path) is { } text && JsonNode.Parse(text) is JsonObject document)
            return document;
        throw Missing(context, path, what);
    }

    /// <summary>Logs that the document is missing or broken and gives the refusal to answer with.</summary>
    public static ApiException Missing(RpcContext context, string path, string what)
    {
        context.Logger.LogError("Content document {Path} is missing or not a JSON object; no {What} can be served.", path, what);
        return ApiException.NotFound($"No {what} are available.");
    }
}
