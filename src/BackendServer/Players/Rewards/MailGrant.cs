using System.Text.Json.Nodes;
using BackendServer.Events;
using BackendServer.Json;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>
/// What one entry of a claimed mail pays: cash and diamonds into the wallet under the claim ledger (a mail entry is paid
/// once in the account's life), cards onto the stored profile's item, crates rolled by the server with their cards kept
/// ("CRATE_CARDS", one "Cards" list per crate), which the game shows as it opens them.
/// The reply keys take the entry's index when the mail has several entries.
/// </summary>
public static class MailGrant
{
    public static readonly IReadOnlyList<string> MailTypes = ["CASH", "DIAMONDS", "CARDS", "CRATES", "MESSAGE", "UPDATE", "MULTIPLE"];

    public static readonly IReadOnlyList<string> CrateTypes =
        ["None", "FreeCrate", "CrownCrate", "Silver", "Gold", "Magical", "Giant", "SuperMagical", "MaskAndSkin", "WeaponSkin", "SkullCrateBronze", "SkullCrateSilver", "SkullCrateGold"];

    const int Cash = 0, Diamonds = 1, Cards = 2, Crates = 3;

    /// <summary>Pays <paramref name="entry"/> and writes what it paid into <paramref name="reply"/>; false when nothing could be paid.</summary>
    public static async Task<bool> PayAsync(RpcContext context, string mailId, JsonObject entry, string suffix, JsonObject reply)
    {
        var type = (int)(ItemKinds.Number(entry["type"], MailTypes) ?? -1);
        var amount = (long)(entry["amount"] is JsonValue v && v.TryGetValue(out double a) ? Math.Truncate(a) : 0);
        reply["TYPE" + suffix] = type;
        switch (type)
        {
            case Cash or Diamonds:
            {
                var field = type == Cash ? CreditRules.Cash : CreditRules.Diamonds;
                var due = new RewardClaim.Due($"Mail|{mailId}|{suffix}|{field}", amount);
                var paid = amount > 0 && (await Wallets.CreditAsync(context, field, amount, null, "Mail|" + field, int.MaxValue, claim: due)).Success;
                reply[(type == Cash ? "CashAdded" : "DiamondsAdded") + suffix] = paid ? amount : 0;
                return paid;
            }
            case Cards:
            {
                var name = entry.Text("cardname") ?? string.Empty;
                var card = FindCard(context, name);
                if (card is null || amount <= 0)
                    return false;
                await PlayerProfiles.UpdateAsync(context, context.UserId, profile => AddCards(profile, card, amount));
                reply["AddCard" + suffix] = amount;
                reply["CardName" + suffix] = name;
                return true;
            }
            case Crates:
            {
                var chest = ItemKinds.Number(entry["cratetype"], CrateTypes) ?? 0;
                reply["AMOUNT" + suffix] = amount;
                reply["CHEST" + suffix] = chest;
                if (amount <= 0 || chest <= 0 || chest >= CrateTypes.Count)
                    return false;
                reply["CRATE_CARDS" + suffix] = await OpenCratesAsync(context, CrateTypes[(int)chest], amount);
                return true;
            }
            default:
                return true;
        }
    }

    // The server rolls the mail's crates and keeps their cards and season tokens, one crate per entry; their safehouse
    // cash and cash for cards no item can take are paid in the same write.
    static async Task<JsonArray> OpenCratesAsync(RpcContext context, string type, long amount)
    {
        var meta = ServedDocuments.Require(context, ProfileRules.MetaDataDocument, "crate rewards");
        var upgrades = ItemUpgrades.Load(context);
        var tokens = SeasonTokens.Load(context);
        var opened = new JsonArray();
        await Wallets.ChangeWithProfileAsync(context, null, (wallet, profile) =>
        {
            var award = new CardAward(meta, upgrades, context.Dice, tokens);
            opened = [.. Enumerable.Range(0, (int)amount).Select(_ => award.OpenCrate(profile, type, profile.Integer("Region") ?? 1))];
            return Wallets.Add(wallet, CreditRules.Cash, award.Cash + award.CrateCash);
        });
        return opened;
    }

    static JsonObject? FindCard(RpcContext context, string name) =>
        (ServedDocuments.Require(context, GetMissingChallengesEventHandler.MetaDataDocument, "cards")["AllCards"]?["Cards"] as JsonArray ?? [])
        .OfType<JsonObject>().FirstOrDefault(c => c.Text("Name") == name);

    // An owned item takes the cards; one not owned yet starts at level 1 with them, as the game makes it.
    static void AddCards(JsonObject profile, JsonObject card, long amount)
    {
        var items = profile["Items"] as JsonArray ?? [];
        var name = card.Text("Name");
        if (items.OfType<JsonObject>().FirstOrDefault(i => i.Text("Name") == name) is { } owned)
        {
            owned["NumberOfCards"] = (ItemKinds.Number(owned["NumberOfCards"], []) ?? 0) + amount;
            return;
        }
        items.Add(new JsonObject
        {
            ["Type"] = ItemKinds.Number(card["Type"], ItemKinds.ItemTypes),
            ["Name"] = name,
            ["Level"] = 1,
            ["NumberOfCards"] = amount,
            ["CurrentAttachments"] = new JsonArray(),
            ["CurrentSkin"] = "",
            ["AttachmentType"] = 0,
            ["TimesUsed"] = 0,
        });
        profile["Items"] = items;
    }
}
