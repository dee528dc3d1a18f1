using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>"UPDATE_MAIL": the mails the player deleted ("MAIL", their ids) leave his box; ids it does not hold are ignored.</summary>
public sealed class UpdateMailEventHandler : IRpcHandler
{
    const int MaxIds = 500;

    public string Id => "EVENT_UPDATE_MAIL";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var ids = payload.RequireTextList("MAIL", MaxIds).ToHashSet(StringComparer.Ordinal);
        await Mailboxes.UpdateAsync(context, mails => mails.OfType<JsonObject>().Where(m => m.Text("id") is { } id && ids.Contains(id)).ToList()
            .Count(m => mails.Remove(m)));
        return [];
    }
}
