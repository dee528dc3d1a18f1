using System.Text.Json.Nodes;

namespace BackendServer.Rpc;

/// <summary>
/// One remote call by id. Implementations are found by the registry on start-up (one class per id, with a parameterless
/// constructor); refusals are thrown as <see cref="Http.ApiException"/>.
/// </summary>
public interface IRpcHandler
{
    string Id { get; }

    /// <summary>The reply object; the payload is the call's JSON object (empty when the call carried none).</summary>
    Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload);
}
