using System.Globalization;
using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "OPEN_CRATE": opens the stored crate at "SLOT_INDEX" (its place in the profile's crate list, as the safehouse's
/// slots show them) once it is ready ("Opened", or "Openning" with its date
/// passed). In one profile change the crate leaves its slot and its cards join the items: a tutorial crate's the
/// authored tutorial step names, any other's rolled by the server (<see cref="CrateRoll"/>) at the crate's region,
/// with its season tokens (<see cref="SeasonTokens"/>); then the crate's safehouse cash, the cash of cards no item could
/// take and a tutorial step's diamonds go into the wallet. The reply's "data" holds the balances, "OpenCrateSuccess",
/// and on success "Cards" (each "Name" and "NumberOfCards" as dropped), "SafeHouseCash", "SafeHouseDiamonds",
/// "CardCash" and the moved drop weights "DP", and for a crate that is no tutorial's "SafeHouseTokens" and the season's
/// "SeasonPoints" after them; a refusal names its "Reason" and changes nothing.
/// </summary>
public sealed class OpenCrateEventHandler : IRpcHandler
{
    public const string NoCrate = "NO_CRATE";
    public const string NotReady = "NOT_READY";
    static readonly string[] States = ["Empty", "Locked", "Openning", "Opened", "OpenAutomatically"];

    public string Id => "EVENT_OPEN_CRATE";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var slot = payload.RequireInt("SLOT_INDEX", 0);
        var meta = ServedDocuments.Require(context, ProfileRules.MetaDataDocument, "crate rewards");
        var award = new CardAward(meta, ItemUpgrades.Load(context), context.Dice, SeasonTokens.Load(context));
        var now = context.Clock.GetUtcNow();
        string? refusal = null;
        var opened = await PlayerProfiles.UpdateAsync(context, context.UserId, profile =>
        {
            var crates = profile["Crates"] as JsonArray ?? [];
            var crate = slot < crates.Count ? crates[slot] as JsonObject : null;
            refusal = crate is null || ItemKinds.Number(crate["Status"], States) is null or 0 ? NoCrate : Ready(crate, now) ? null : NotReady;
            if (refusal is not null)
                return null;
            crates.RemoveAt(slot);
            return Open(profile, crate!, meta, award);
        });
        if (opened is null)
        {
            var wallet = await Wallets.ReadAsync(context);
            wallet["OpenCrateSuccess"] = false;
            wallet["Reason"] = refusal;
            return new JsonObject { ["data"] = wallet };
        }
        var cash = (opened.Integer("SafeHouseCash") ?? 0) + award.Cash;
        opened["CardCash"] = award.Cash;
        if (cash > 0)
            await Wallets.CreditCashAsync(context, cash);
        if ((opened.Integer("SafeHouseDiamonds") ?? 0) is var diamonds and > 0)
            await Wallets.CreditDiamondsAsync(context, diamonds);
        context.Logger.LogInformation("{User} opened the crate of slot {Slot}: {Cards}, {Cash} cash.", context.UserId, slot, opened["Cards"]!.ToJsonString(), cash);
        var data = await Wallets.ReadAsync(context);
        data["OpenCrateSuccess"] = true;
        foreach (var (key, value) in opened)
            data[key] = value?.DeepClone();
        return new JsonObject { ["data"] = data };
    }

    static bool Ready(JsonObject crate, DateTimeOffset now) => ItemKinds.Number(crate["Status"], States) switch
    {
        3 => true,
        2 => Date(crate["OpenningDate"]) is { } date && date <= now,
        _ => false,
    };

    // The game writes the date as Java milliseconds or as a date text.
    static DateTimeOffset? Date(JsonNode? node) => node switch
    {
        JsonValue v when v.TryGetValue(out long ms) => DateTimeOffset.FromUnixTimeMilliseconds(ms),
        JsonValue v when v.TryGetValue(out string? text) && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ms) => DateTimeOffset.FromUnixTimeMilliseconds(ms),
        JsonValue v when v.TryGetValue(out string? text) && DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var date) => date,
        _ => null,
    };

    static JsonObject Open(JsonObject profile, JsonObject crate, JsonObject meta, CardAward award)
    {
        JsonArray cards;
        long diamonds = 0;
        string? tokensOf = null;
        if ((crate.Integer("TutIndex") ?? -1) is var step and >= 0)
        {
            var tutorial = (meta["Tutorials"]?["Tutorial"] as JsonArray)?.ElementAtOrDefault((int)step) as JsonObject;
            cards = [.. (tutorial?["Cards"] as JsonArray ?? []).OfType<JsonObject>()
                .Select(given => award.Card(given.Integer("ItemID") ?? -1) is { } card ? award.Give(profile, card, given.Integer("NumberOfCards") ?? 0) : null)
                .OfType<JsonObject>()];
            diamonds = tutorial?.Integer("Diamonds") ?? 0;
        }
        else
        {
            var type = ItemKinds.Number(crate["Type"], MailGrant.CrateTypes) is { } n && n >= 0 && n < MailGrant.CrateTypes.Count ? MailGrant.CrateTypes[(int)n] : "None";
            var region = crate.Integer("PlayerEloSpan") is { } span and > 0 ? span : profile.Integer("Region") ?? 1;
            cards = award.GiveCrate(profile, type, region);
            tokensOf = type;
        }
        var opened = new JsonObject
        {
            ["Cards"] = cards,
            ["SafeHouseCash"] = Math.Max(0, crate.Integer("SafeHouseCash") ?? 0),
            ["SafeHouseDiamonds"] = diamonds,
            ["DP"] = profile["DP"]?.DeepClone() ?? new JsonArray(),
        };
        if (tokensOf is not null)
            award.AddTokens(opened, profile, tokensOf);
        return opened;
    }
}
