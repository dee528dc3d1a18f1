/*
 * Looks up one property set by the short code in the request, using the code directly as a key of
 * the document.
 */
using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>"REQUEST_GET_PROPERTY_SET": the authored property set "propertySetShortCode" names, as "propertySet".</summary>
public sealed class GetPropertySetHandler : IRpcHandler
{
    public const string Document = "config/property_sets.json";

    public string Id => "REQUEST_GET_PROPERTY_SET";

    public Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var code = payload.RequireText("propertySetShortCode");
        // A code whose value is not an object is refused like an unknown one. The clone is needed
        // because the set still belongs to its document.
        return ServedDocuments.Require(context, Document, "property sets")[code] is JsonObject set
            ? Task.FromResult(new JsonObject { ["propertySet"] = set.DeepClone() })
            : throw ApiException.NotFound("No property set has that short code.");
    }
}
