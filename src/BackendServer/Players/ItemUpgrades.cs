using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>
/// The upgrade table of the authored configuration ("Upgrades": "Cards", "Cash", "Xp" by level and rarity) and the
/// rarity of each upgradable card (a primary, a secondary or an armour), read the way the game reads them.
/// </summary>
public sealed class ItemUpgrades
{
    /// <summary>What one level of an item costs and earns.</summary>
    public readonly record struct Step(long Level, long Cards, long Cash, long Xp);

    internal static readonly string[] UpgradableTypes = ["Primary", "Secondary", "Armor"];

    static readonly Dictionary<string, long> TopLevels = new(StringComparer.Ordinal)
    {
        ["Common"] = 13,
        ["Rare"] = 11,
        ["Epic"] = 8,
        ["Legendary"] = 5,
    };

    readonly JsonObject meta;

    ItemUpgrades(JsonObject meta) => this.meta = meta;

    public static ItemUpgrades Load(RpcContext context) => new(ServedDocuments.Require(context, ProfileRules.MetaDataDocument, "item upgrades"));

    /// <summary>
    /// The step from the owned item's level to the next; none for an item that is not upgradable, at its rarity's top
    /// level, or whose level the table does not hold.
    /// </summary>
    public Step? Next(JsonObject item)
    {
        var name = item.Text("Name") ?? string.Empty;
        if (TopLevel(name) is not { } top || Card(name)?.Text("Rarity") is not { } rarity)
            return null;
        if (ItemKinds.Number(item["Level"], []) is not { } level || level < 1 || level >= top)
            return null;
        return Figure("Cards", level, rarity) is { } cards && Figure("Cash", level, rarity) is { } cash && Figure("Xp", level, rarity) is { } xp
            ? new Step(level, cards, cash, xp)
            : null;
    }

    /// <summary>The top level of the upgradable card <paramref name="name"/>; none for a card that has no levels.</summary>
    public long? TopLevel(string name)
    {
        var card = Card(name);
        return card is not null && UpgradableTypes.Contains(card.Text("Type")) && card.Text("Rarity") is { } rarity && TopLevels.TryGetValue(rarity, out var top)
            ? top
            : null;
    }

    /// <summary>The catalogue's card of the item <paramref name="name"/>.</summary>
    public JsonObject? Card(string name) =>
        (meta["AllCards"]?["Cards"] as JsonArray ?? []).OfType<JsonObject>().FirstOrDefault(c => c.Text("Name") == name);

    /// <summary>
    /// How many of <paramref name="add"/> cards the owned upgradable <paramref name="item"/> could not use before its
    /// rarity's top level; 0 for a mask, skin or attachment card.
    /// </summary>
    public long Unusable(JsonObject card, JsonObject item, long add)
    {
        if (!UpgradableTypes.Contains(card.Text("Type")) || card.Text("Rarity") is not { } rarity || !TopLevels.TryGetValue(rarity, out var top))
            return 0;
        var level = ItemKinds.Number(item["Level"], []) ?? 1;
        var rows = (meta["Upgrades"]?["Cards"] as JsonArray ?? []).OfType<JsonObject>().ToList();
        var spent = rows.Where(r => r.Integer("Level") < level).Sum(r => r.Integer(rarity) ?? 0);
        var needed = rows.Where(r => r.Integer("Level") < top).Sum(r => r.Integer(rarity) ?? 0);
        return Math.Clamp(spent + (ItemKinds.Number(item["NumberOfCards"], []) ?? 0) + add - needed, 0, add);
    }

    long? Figure(string table, long level, string rarity) =>
        (meta["Upgrades"]?[table] as JsonArray ?? []).OfType<JsonObject>().FirstOrDefault(row => row.Integer("Level") == level)?.Integer(rarity) is { } n and >= 0 ? n : null;
}
