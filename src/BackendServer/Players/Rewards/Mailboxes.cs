using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>
/// The mail kept per account (document "mail"/"box", its "Mails" in the game's record form). An account that has no box
/// yet gets the developer seed ("dev/mail_seed.json"), each mail dated its "AgeHours" before now.
/// </summary>
public static class Mailboxes
{
    public const string Collection = "mail";
    public const string Key = "box";
    public const string SeedDocument = "dev/mail_seed.json";

    /// <summary>The caller's mails, seeded on first use.</summary>
    public static async Task<JsonArray> ReadAsync(RpcContext context)
    {
        if (await context.ReadOwnAsync(Collection, Key) is { } stored)
            return Mails(stored.Value);
        return await UpdateAsync(context, mails => mails.DeepClone().AsArray());
    }

    /// <summary>Applies <paramref name="change"/> to the caller's mails in one transaction; answers what it returns.</summary>
    public static Task<T> UpdateAsync<T>(RpcContext context, Func<JsonArray, T> change) =>
        context.Store.UpdateDocumentAsync(context.UserId, Collection, Key, old =>
        {
            var mails = old is null ? Seed(context) : Mails(old);
            var result = change(mails);
            return new Storage.DocumentChange<T>(new JsonObject { ["Mails"] = mails }.ToJsonString(), result);
        }, context.Cancel);

    public static JsonObject? Find(JsonArray mails, string id) => mails.OfType<JsonObject>().FirstOrDefault(m => m.Text("id") == id);

    // Detached from the stored document, so it can be written into a new one.
    static JsonArray Mails(string stored)
    {
        var document = JsonNode.Parse(stored) as JsonObject;
        var mails = document?["Mails"] as JsonArray ?? [];
        document?.Remove("Mails");
        return mails;
    }

    static JsonArray Seed(RpcContext context)
    {
        var now = context.Clock.GetUtcNow();
        var seed = context.Content.GetText(SeedDocument) is { } text ? JsonNode.Parse(text)?["Mails"] as JsonArray : null;
        var mails = new JsonArray();
        foreach (var mail in (seed ?? []).OfType<JsonObject>())
        {
            var copy = (JsonObject)mail.DeepClone();
            var hours = copy.Integer("AgeHours") ?? 0;
            copy.Remove("AgeHours");
            copy["time"] = now.AddHours(-hours).ToUnixTimeMilliseconds();
            mails.Add(copy);
        }
        return mails;
    }
}
