/*
 * Builds one reply from three content documents, read and parsed again on each call. It is all or
 * nothing: the first document that fails ends the call with a not-found error, even when earlier
 * lists have loaded.
 */
using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>"GET_LOCALIZED_DATA": the weapon, attachment and armour parameter lists, each from its document in "config/parameters/".</summary>
public sealed class GetLocalizedDataEventHandler : IRpcHandler
{
    /// <summary>
    /// Each entry is both the document's file name and its key in the reply, so renaming one
    /// changes both.
    /// </summary>
    static readonly string[] Lists = ["WeaponParameters", "AttachmentParameters", "ArmorParameters"];

    public string Id => "EVENT_GET_LOCALIZED_DATA";

    public Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var reply = new JsonObject();
        foreach (var list in Lists)
        {
            var path = "config/parameters/" + list + ".json";
            if (context.Content.GetText(path) is not { } text || JsonNode.Parse(text) is not JsonArray parameters)
            {
                context.Logger.LogError("Content document {Path} is missing or not a JSON array; no parameter lists are served.", path);
                throw ApiException.NotFound("The parameter lists are not available.");
            }
            reply[list] = parameters;
        }
        return Task.FromResult(reply);
    }
}
