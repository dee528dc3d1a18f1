/*
 * Shared base for events that answer with one object of the runtime data: the subclass supplies
 * the event id and the object's key, and the handler does the rest.
 */
using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>A refresh of one runtime document: its object in force (<see cref="RuntimeInForce"/>) under "result".</summary>
public abstract class RuntimeDocumentEventHandler(string document) : IRpcHandler
{
    public abstract string Id { get; }

    public Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        // The id is only checked and does not choose what is returned.
        payload.RequireInt("ID", 0);
        var runtime = RuntimeInForce.Require(context, "runtime data");
        if (runtime[document] is not JsonObject current)
        {
            context.Logger.LogError("The runtime data has no \"{Document}\" object; nothing is served for it.", document);
            throw ApiException.NotFound($"No {document} data is available.");
        }
        // Cloned because the object still has the runtime data as its parent.
        return Task.FromResult(new JsonObject { ["result"] = current.DeepClone() });
    }
}
