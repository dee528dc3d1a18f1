/*
 * Replies with a clone of the caller's whole mailbox, claimed mails included, since nothing is
 * filtered here; the payload is not read.
 */
using System.Text.Json.Nodes;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>"GET_MAIL_DATA": the caller's mails under "mail".</summary>
public sealed class GetMailDataEventHandler : IRpcHandler
{
    public string Id => "EVENT_GET_MAIL_DATA";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload) =>
        new() { ["mail"] = (await Mailboxes.ReadAsync(context)).DeepClone() };
}
