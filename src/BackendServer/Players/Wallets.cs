using System.Globalization;
using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Rpc;
using BackendServer.Storage;

namespace BackendServer.Players;

/// <summary>
/// The player's balances ("PlayerCash", "PlayerDiamonds"), changed only by the server's own rules. Beside them the
/// document keeps the journal ids of the changes it applied ("Journal", open until the owner deletes them), so a
/// credit or purchase sent again is answered as applied and changes nothing, and the day's count of credits per reason.
/// </summary>
public static class Wallets
{
    public const string Collection = "wallet";
    public const string Key = "balance";

    /// <summary>Cash that one diamond is worth.</summary>
    public const int DiamondConversionRate = 100;

    const int JournalKept = 500;

    /// <summary>What a change did: the balances after it and whether it was applied (or had been, for a journal id seen before).</summary>
    public readonly record struct Outcome(JsonObject Wallet, bool Success);

    /// <summary>Adds <paramref name="cash"/> and returns the new cash balance.</summary>
    public static async Task<long> CreditCashAsync(RpcContext context, long cash) =>
        (await ChangeAsync(context, null, wallet => Add(wallet, CreditRules.Cash, cash))).Wallet.Integer(CreditRules.Cash) ?? 0;

    /// <summary>Adds <paramref name="diamonds"/> and returns the whole balance.</summary>
    public static async Task<JsonObject> CreditDiamondsAsync(RpcContext context, long diamonds) =>
        (await ChangeAsync(context, null, wallet => Add(wallet, CreditRules.Diamonds, diamonds))).Wallet;

    /// <summary>
    /// Credits <paramref name="amount"/> to <paramref name="field"/> under the day's count of <paramref name="use"/>:
    /// refused when the count has reached <paramref name="perDay"/>. A <paramref name="journalId"/> applied before is
    /// answered as applied and changes nothing; a refused one may be sent again. A credit given <paramref name="once"/>
    /// counts for the account's whole life. A credit under a reward <paramref name="claim"/> is refused when it would
    /// take the claim past its due; the wallet keeps what each claim has paid ("Claims"). A credit with a
    /// <paramref name="guard"/> is refused when the guard refuses; the guard may note in the wallet what it let through.
    /// </summary>
    public static Task<Outcome> CreditAsync(RpcContext context, string field, long amount, string? journalId, string use, int perDay, bool once = false,
        RewardClaim.Due? claim = null, Func<JsonObject, bool>? guard = null) =>
        ChangeAsync(context, journalId, wallet =>
        {
            if (guard is not null && !guard(wallet))
                return false;
            if (claim is { } due && !Claim(wallet, due, amount))
                return false;
            var today = once ? "ever" : context.Clock.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
            var uses = wallet["Uses"] as JsonObject ?? [];
            var count = uses[use] is JsonObject u && u.Text("Day") == today ? u.Integer("Count") ?? 0 : 0;
            if (count >= (once ? 1 : perDay))
                return false;
            uses[use] = new JsonObject { ["Day"] = today, ["Count"] = count + 1 };
            wallet["Uses"] = uses;
            return Add(wallet, field, amount);
        });

    /// <summary>Takes <paramref name="amount"/> from <paramref name="field"/>; refused, and nothing taken, when the balance is short.</summary>
    public static Task<Outcome> DebitAsync(RpcContext context, string field, long amount, string? journalId = null) =>
        ChangeAsync(context, journalId, wallet =>
        {
            var balance = wallet.Integer(field) ?? 0;
            if (balance < amount)
                return false;
            wallet[field] = balance - amount;
            return true;
        });

    /// <summary>
    /// Applies <paramref name="change"/> to a copy of the wallet, kept only when it answers true, in one transaction
    /// with the record of <paramref name="journalId"/>.
    /// </summary>
    public static Task<Outcome> ChangeAsync(RpcContext context, string? journalId, Func<JsonObject, bool> change) =>
        context.Store.UpdateDocumentAsync(context.UserId, Collection, Key, old =>
        {
            var (changed, outcome) = Apply(Parse(old), journalId, change);
            return new DocumentChange<Outcome>(changed?.ToJsonString(), outcome);
        }, context.Cancel);

    /// <summary>
    /// As <see cref="ChangeAsync"/>, with the caller's profile changed in the same transaction: a price taken and what
    /// it bought land together or not at all. The profile is kept only when the wallet's change is.
    /// </summary>
    public static Task<Outcome> ChangeWithProfileAsync(RpcContext context, string? journalId, Func<JsonObject, JsonObject, bool> change) =>
        context.Store.UpdateDocumentPairAsync(context.UserId, (Collection, Key), (PlayerProfiles.Collection, PlayerProfiles.Key), (oldWallet, oldProfile) =>
        {
            var profile = PlayerProfiles.Open(context, context.UserId, oldProfile);
            var (changed, outcome) = Apply(Parse(oldWallet), journalId, wallet => change(wallet, profile));
            return changed is null
                ? new DocumentPairChange<Outcome>(null, null, outcome)
                : new DocumentPairChange<Outcome>(changed.ToJsonString(), profile.ToJsonString(), outcome);
        }, context.Cancel);

    // The changed wallet, with the journal id recorded; none when the id was applied before or the change refused.
    static (JsonObject? Changed, Outcome Outcome) Apply(JsonObject wallet, string? journalId, Func<JsonObject, bool> change)
    {
        var journal = wallet["Journal"] as JsonArray ?? [];
        if (journalId is not null && journal.OfType<JsonObject>().Any(e => e.Text("ID") == journalId))
            return (null, new Outcome(Shown(wallet), true));
        var changed = (JsonObject)wallet.DeepClone();
        if (!change(changed))
            return (null, new Outcome(Shown(wallet), false));
        if (journalId is not null)
        {
            journal = changed["Journal"] as JsonArray ?? [];
            journal.Add(new JsonObject { ["ID"] = journalId, ["Open"] = true });
            Prune(journal);
            changed["Journal"] = journal;
        }
        return (changed, new Outcome(Shown(changed), true));
    }

    /// <summary>Closes the caller's own journal ids; they stay known, so they are never applied again.</summary>
    public static Task<int> CloseAsync(RpcContext context, IReadOnlySet<string> ids) =>
        context.Store.UpdateDocumentAsync(context.UserId, Collection, Key, old =>
        {
            var wallet = Parse(old);
            var open = (wallet["Journal"] as JsonArray ?? []).OfType<JsonObject>()
                .Where(e => e.Text("ID") is { } id && ids.Contains(id) && e["Open"]?.GetValue<bool>() == true).ToList();
            foreach (var entry in open)
                entry["Open"] = false;
            return new DocumentChange<int>(open.Count == 0 ? null : wallet.ToJsonString(), open.Count);
        }, context.Cancel);

    /// <summary>Whether the caller's wallet has applied the change of <paramref name="journalId"/> already.</summary>
    public static async Task<bool> AppliedAsync(RpcContext context, string journalId) =>
        (Parse((await context.ReadOwnAsync(Collection, Key))?.Value)["Journal"] as JsonArray ?? []).OfType<JsonObject>().Any(e => e.Text("ID") == journalId);

    /// <summary>The caller's balances; zero for an account that has none yet.</summary>
    public static async Task<JsonObject> ReadAsync(RpcContext context) => Shown(Parse((await context.ReadOwnAsync(Collection, Key))?.Value));

    /// <summary>Takes <paramref name="cash"/> and returns the new balance; null, and nothing taken, when the balance is short.</summary>
    public static async Task<long?> DebitCashAsync(RpcContext context, long cash) =>
        await DebitAsync(context, CreditRules.Cash, cash) is { Success: true } done ? done.Wallet.Integer(CreditRules.Cash) : null;

    static bool Claim(JsonObject wallet, RewardClaim.Due due, long amount)
    {
        var claims = wallet["Claims"] as JsonObject ?? [];
        var paid = claims.Integer(due.Key) ?? 0;
        if (paid + amount > due.Amount)
            return false;
        claims[due.Key] = paid + amount;
        wallet["Claims"] = claims;
        return true;
    }

    /// <summary>Adds <paramref name="amount"/> to the balance <paramref name="field"/> of a wallet being changed.</summary>
    public static bool Add(JsonObject wallet, string field, long amount)
    {
        wallet[field] = checked((wallet.Integer(field) ?? 0) + amount);
        return true;
    }

    // Closed ids go first, then the oldest open ones.
    static void Prune(JsonArray journal)
    {
        while (journal.Count > JournalKept)
            journal.Remove(journal.OfType<JsonObject>().FirstOrDefault(e => e["Open"]?.GetValue<bool>() != true) ?? journal[0]);
    }

    static JsonObject Shown(JsonObject wallet) => new()
    {
        [CreditRules.Cash] = wallet.Integer(CreditRules.Cash) ?? 0,
        [CreditRules.Diamonds] = wallet.Integer(CreditRules.Diamonds) ?? 0,
    };

    static JsonObject Parse(string? stored) =>
        stored is null ? new JsonObject { [CreditRules.Cash] = 0L, [CreditRules.Diamonds] = 0L } : (JsonObject)JsonNode.Parse(stored)!;
}
