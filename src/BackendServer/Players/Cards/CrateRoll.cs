using System.Text.Json.Nodes;
using BackendServer.Json;

namespace BackendServer.Players;

/// <summary>
/// The cards a crate drops, rolled by the server from the authored crate table and card catalogue as the game rolls
/// them: each rolled rarity's entry drops by its chance (only where the player's region has a card of it), the rest of
/// the crate's total is common; the cards spread over at most the crate type's number of distinct cards, drawn by the
/// profile's drop weights ("DP"), which the draw then moves. A skin crate draws every card as a distinct skin or mask
/// still to get. The legendary card comes last, as the reveal shows it.
/// </summary>
public sealed class CrateRoll(JsonObject meta, JsonObject profile, Random random)
{
    static readonly string[] Rolled = ["Legendary", "Epic", "Rare"];
    static readonly string[] Rarities = ["Common", "Rare", "Epic", "Legendary"];

    /// <summary>One drawn card and how many of it the crate gives.</summary>
    public sealed record Drop(JsonObject Card, string Rarity)
    {
        public int Count { get; set; } = 1;
    }

    List<JsonObject> Catalogue => (meta["AllCards"]?["Cards"] as JsonArray ?? []).OfType<JsonObject>().Where(c => c["Available"] is not JsonValue v || !v.TryGetValue(out bool on) || on).ToList();

    /// <summary>The crate's cards for <paramref name="type"/> (the game's crate type name) in <paramref name="region"/>; none for a crate the table does not hold.</summary>
    public List<Drop> Roll(string type, long region)
    {
        if (Entry(type, region) is not { } crate)
            return [];
        var skins = type is "MaskAndSkin" or "WeaponSkin";
        var rolled = Rolled.ToDictionary(r => r, _ => 0);
        foreach (var card in crate["CrateCards"] as JsonArray ?? [])
        {
            var rarity = Rarities.FirstOrDefault(r => string.Equals(r, (card as JsonObject)?.Text("CardType"), StringComparison.OrdinalIgnoreCase));
            if (card is not JsonObject entry || rarity is null || !rolled.ContainsKey(rarity) || Pool(rarity, type, region).Count == 0)
                continue;
            var chance = Number(entry["DropChance"]);
            if (chance == 100 || random.NextDouble() * 100 <= chance)
                rolled[rarity] += (int)(entry.Integer("NumberOfCards") ?? 0);
        }
        var plan = Rolled.Where(r => rolled[r] > 0).Select(r => (Rarity: r, Amount: rolled[r])).ToList();
        if (!skins && Math.Max(0, (int)(crate.Integer("TotalCards") ?? 0) - rolled.Values.Sum()) is var common and > 0)
            plan.Add(("Common", common));
        if (skins && plan.Count == 0 && Rarities.FirstOrDefault(r => Pool(r, type, region).Count > 0) is { } lowest)
            plan.Add((lowest, 1));
        var limit = skins ? int.MaxValue : (int)((meta["GameSettings"]?["CrateSlots"] as JsonObject)?.Integer(SlotsKey(type)) ?? -1);
        var chosen = Choose(plan, type, region, limit);
        if (!skins)
        {
            foreach (var (rarity, amount) in plan)
            {
                var ofRarity = chosen.Where(c => c.Rarity == rarity).ToList();
                var shares = Distribution(Math.Max(0, amount), ofRarity.Count);
                for (var i = 0; i < ofRarity.Count; i++)
                    ofRarity[i].Count = shares[i];
            }
        }
        return chosen;
    }

    JsonObject? Entry(string type, long region) =>
        (meta["CrateRewards"]?["Crate"] as JsonArray ?? []).OfType<JsonObject>().FirstOrDefault(c => c.Text("Type")?.Replace(" ", "") == type)?["CrateByElo"] is JsonArray spans
            ? spans.OfType<JsonObject>().FirstOrDefault(s => s.Integer("EloSpan") == region)
            : null;

    static string SlotsKey(string type) => type switch { "FreeCrate" => "Free", "CrownCrate" => "Crown", _ => type };

    // One card per plan entry, then distinct cards for randomly picked pending cards until the limit; a rarity with
    // no unchosen card left is dropped, so the draw always ends.
    List<Drop> Choose(List<(string Rarity, int Amount)> plan, string type, long region, int limit)
    {
        var chosen = new List<Drop>();
        var pending = new List<string>();
        foreach (var (rarity, amount) in plan)
        {
            if (Draw(rarity, type, region) is { } card)
                chosen.Add(new Drop(card, rarity));
            pending.AddRange(Enumerable.Repeat(rarity, Math.Max(0, amount - 1)));
        }
        while (chosen.Count < limit && pending.Count > 0)
        {
            var k = random.Next(pending.Count);
            var rarity = pending[k];
            if (!Pool(rarity, type, region).Any(c => !Chosen(chosen, c)))
            {
                pending.RemoveAt(k);
                continue;
            }
            if (Draw(rarity, type, region) is not { } card || Chosen(chosen, card))
                continue;
            chosen.Add(new Drop(card, rarity));
            pending.RemoveAt(k);
        }
        if (chosen.FindIndex(c => c.Rarity == "Legendary") is var legendary and >= 0)
        {
            var last = chosen[legendary];
            chosen.RemoveAt(legendary);
            chosen.Add(last);
        }
        return chosen;
    }

    static bool Chosen(List<Drop> chosen, JsonObject card) => chosen.Any(c => c.Card.Text("Name") == card.Text("Name"));

    /// <summary>The cards of the rarity the crate type can drop in the region, as the game's pool lists them.</summary>
    public List<JsonObject> Pool(string rarity, string type, long region)
    {
        var cards = Catalogue;
        bool Reached(JsonObject card) => region >= (card.Integer("UnlocksAtEloSpan") ?? 0) && card.Text("Rarity") == rarity;
        bool ToGet(JsonObject card) => Reached(card) && !card.Text("Name")!.Contains("Original", StringComparison.Ordinal);
        bool SkinToGet(JsonObject card) => !Owns(card.Text("Name")!) && Owns(Parent(card.Text("Name")!));
        switch (type)
        {
            case "WeaponSkin":
                return [.. cards.Where(c => c.Text("Type") == "WeaponSkin" && ToGet(c) && SkinToGet(c))];
            case "MaskAndSkin":
                return [.. cards.Where(c => ToGet(c) && c.Text("Type") switch
                {
                    "Mask" => !Owns(c.Text("Name")!),
                    "MaskSkin" or "ArmorSkin" => SkinToGet(c),
                    _ => false,
                })];
            default:
                var upgradable = cards.Where(c => ItemUpgrades.UpgradableTypes.Contains(c.Text("Type"))).ToList();
                var pool = upgradable.Where(Reached).ToList();
                pool.AddRange(upgradable.Where(c => c.Text("Rarity") == rarity && Owns(c.Text("Name")!) && !pool.Contains(c)));
                return pool;
        }
    }

    bool Owns(string name) => (profile["Items"] as JsonArray ?? []).OfType<JsonObject>().Any(i => i.Text("Name") == name);

    static string Parent(string name) => name.IndexOf('_') is var cut and >= 0 ? name[..cut] : name;

    // Each card as often as its weight (once without one); the drawn card's weight then falls by the step to the lower
    // cap, every other one's of the pool rises by the step to the upper cap (none at -1).
    JsonObject? Draw(string rarity, string type, long region)
    {
        var pool = Pool(rarity, type, region);
        var weights = (profile["DP"] as JsonArray ?? []).OfType<JsonObject>().ToList();
        var draws = pool.SelectMany(c => Enumerable.Repeat(c, (int)Math.Max(0, weights.FirstOrDefault(w => w.Integer("ID") == c.Integer("ID"))?.Integer("P") ?? 1))).ToList();
        if (draws.Count == 0)
            return null;
        var drawn = draws[random.Next(draws.Count)];
        var logic = meta["GameSettings"]?["RandomCardsLogic"] as JsonObject;
        var (lower, upper, step) = (logic?.Integer("LowerCap") ?? 0, logic?.Integer("UpperCap") ?? -1, logic?.Integer("Step") ?? 0);
        foreach (var card in pool)
        {
            if (weights.FirstOrDefault(w => w.Integer("ID") == card.Integer("ID")) is not { } weight)
                continue;
            var p = weight.Integer("P") ?? 0;
            weight["P"] = card.Integer("ID") == drawn.Integer("ID") ? Math.Max(lower, p - step) : upper == -1 || upper >= p + step ? p + step : upper;
        }
        return drawn;
    }

    // The total spread over the slots at random, each at least one when there are enough, ascending.
    List<int> Distribution(int total, int slots)
    {
        if (slots <= 0)
            return [];
        if (total < slots)
            return [.. Enumerable.Range(0, slots).Select(i => i >= slots - total ? 1 : 0)];
        var weights = Enumerable.Range(0, slots).Select(_ => random.Next(total) + 1).ToList();
        var sum = weights.Sum();
        var shares = weights.Select(a => (int)((double)(total - slots) / sum * a) + 1).ToList();
        for (var left = total - shares.Sum(); left > 0; left--)
            shares[random.Next(slots)]++;
        shares.Sort();
        return shares;
    }

    static double Number(JsonNode? node) => node is JsonValue v && v.TryGetValue(out double d) ? d : 0;
}
