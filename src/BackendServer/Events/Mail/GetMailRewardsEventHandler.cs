using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "GET_MAIL_REWARDS": pays the mail "REWARD_ID" of the caller's own box, once: the mail itself, or the mail and its
/// "mailContent" entries with the reply keys numbered by entry. A mail not in the box or claimed already is refused
/// with "ERROR" in the errors; the mail is marked claimed before it is paid, so a claim sent twice pays once.
/// </summary>
public sealed class GetMailRewardsEventHandler : IRpcHandler
{
    public string Id => "EVENT_GET_MAIL_REWARDS";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var id = payload.RequireText("REWARD_ID");
        payload.RequireInt("CASH", 0, 1);
        var (claimedMail, error) = await Mailboxes.UpdateAsync(context, mails => Claim(mails, id));
        if (claimedMail is null)
            return new JsonObject { ["errors"] = new JsonObject { ["ERROR"] = error } };
        var reply = new JsonObject();
        if (claimedMail["mailContent"] is JsonArray { Count: > 0 } content)
        {
            var entries = new List<JsonObject> { claimedMail }.Concat(content.OfType<JsonObject>()).ToList();
            for (var i = 0; i < entries.Count; i++)
                await MailGrant.PayAsync(context, id, entries[i], i.ToString(System.Globalization.CultureInfo.InvariantCulture), reply);
        }
        else
        {
            await MailGrant.PayAsync(context, id, claimedMail, string.Empty, reply);
        }
        return reply;
    }

    static (JsonObject? Mail, string? Error) Claim(JsonArray mails, string id)
    {
        if (Mailboxes.Find(mails, id) is not { } mail || mail["deleted"] is JsonValue gone && gone.TryGetValue(out bool deleted) && deleted)
            return (null, "No such mail in the box.");
        if (mail["claimed"] is JsonValue flag && flag.TryGetValue(out bool done) && done)
            return (null, "This reward was claimed already.");
        mail["claimed"] = true;
        return ((JsonObject)mail.DeepClone(), null);
    }
}
