/*
 * Removes one mail by id from the caller's box, through a mailbox update that finds and removes it
 * in one step.
 */
using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>"REMOVE_MAIL": one expired or failed mail ("ID") leaves the caller's box.</summary>
public sealed class RemoveMailEventHandler : IRpcHandler
{
    public string Id => "EVENT_REMOVE_MAIL";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var id = payload.RequireText("ID");
        // False when no mail has the id, which becomes the not-found error below.
        var removed = await Mailboxes.UpdateAsync(context, mails => Mailboxes.Find(mails, id) is { } mail && mails.Remove(mail));
        return removed ? [] : throw ApiException.NotFound("The box holds no mail \"" + id + "\".");
    }
}
