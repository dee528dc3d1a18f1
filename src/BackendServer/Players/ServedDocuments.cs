using System.Text.Json;
using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>Authored documents of the content folder that events serve from; a missing or broken one is logged and refused.</summary>
public static class ServedDocuments
{
    // Most calls read one, the meta data (about 330 KB) among them: each text is parsed once, into an element that
    // concurrent requests may share, and each caller gets his own object over it, built only as far as he reads.
    static readonly DocumentReading<JsonElement> Parsed = new(text => JsonElement.Parse(text));

    /// <summary>The caller's own copy of the document; null when it is missing or not a JSON object.</summary>
    public static JsonObject? Find(RpcContext context, string path) =>
        Parsed.Of(context.Content, path) is { ValueKind: JsonValueKind.Object } document ? JsonObject.Create(document) : null;

    /// <summary>The caller's own copy of the document; null when it is missing or not a JSON list.</summary>
    public static JsonArray? FindList(RpcContext context, string path) =>
        Parsed.Of(context.Content, path) is { ValueKind: JsonValueKind.Array } document ? JsonArray.Create(document) : null;

    public static JsonObject Require(RpcContext context, string path, string what)
    {
        if (Find(context, path) is { } document)
            return document;
        context.Logger.LogError("Content document {Path} is missing or not a JSON object; no {What} can be served.", path, what);
        throw ApiException.NotFound($"No {what} are available.");
    }
}
