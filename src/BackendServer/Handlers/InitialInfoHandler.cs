using System.Text.Json.Nodes;
using BackendServer.Rpc;

namespace BackendServer.Handlers;

/// <summary>"COMPAT_INTERNAL_RPC_GET_INITIAL_INFO": the caller's identity in the game's records ("gsuid"), which is the account id.</summary>
public sealed class InitialInfoHandler : IRpcHandler
{
    public string Id => "COMPAT_INTERNAL_RPC_GET_INITIAL_INFO";

    public Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload) => Task.FromResult(new JsonObject { ["gsuid"] = context.UserId });
}
