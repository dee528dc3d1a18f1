using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "UPLOAD_MAIL": an event mail ("DATA", one mail record as JSON text) put in the caller's box. Only developer accounts
/// may send it, since a mail carries rewards the server then pays.
/// </summary>
public sealed class UploadMailEventHandler : IRpcHandler
{
    public string Id => "EVENT_UPLOAD_MAIL";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        if (!await ServerRoles.HoldsAsync(context, ServerRoles.Developer))
            throw new ApiException(GrpcCode.PermissionDenied, "Only developer accounts may upload mail.");
        var mail = payload.RequireData();
        if (mail.Text("id") is not { Length: > 0 } id)
            throw ApiException.Invalid("The mail must have a text \"id\".");
        var added = await Mailboxes.UpdateAsync(context, mails =>
        {
            if (Mailboxes.Find(mails, id) is not null)
                return false;
            mails.Add(mail.DeepClone());
            return true;
        });
        return added ? [] : throw ApiException.Exists("The box holds a mail \"" + id + "\" already.");
    }
}
