using System.Text.Json.Nodes;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>
/// Roles held by an account: each is the document of that name in the account's collection "server_roles", holding
/// {"name": true}. The server's operator writes them; no remote call does.
/// </summary>
public static class ServerRoles
{
    public const string Collection = "server_roles";
    public const string Editor = "editor";
    public const string Developer = "developer";

    public static Task<bool> HoldsAsync(RpcContext context, string role) => HoldsAsync(context.Store, context.UserId, role, context.Cancel);

    /// <summary>As above, for a user named by id (the admin API's staff login).</summary>
    public static async Task<bool> HoldsAsync(Storage.IBackendStore store, string userId, string role, CancellationToken cancel) =>
        await store.ReadDocumentAsync(userId, Collection, role, cancel) is { } stored
        && JsonNode.Parse(stored.Value) is JsonObject flags
        && flags[role] is JsonValue flag && flag.TryGetValue(out bool held) && held;
}
