using System.Text.Json.Nodes;
using BackendServer.Json;

namespace BackendServer.Players;

/// <summary>
/// The card of a reward that names none ("CardType", "CardRarity", "Random", "UseCardFromLoadout"), chosen by the
/// server as the game chooses it: the equipped weapon's or armour's card, or a random catalogue card of the kind and
/// rarity that the region unlocks, owned or not as "Random" asks, widening to every such card in reach and then to
/// the lowest region's. A skin is one of an owned item. Legendary cards are drawn as from region 4; no rarity is common.
/// </summary>
public static class RewardCardChoice
{
    static readonly IReadOnlyList<string> Kinds = ["Primary", "Secondary", "Armor", "Mask", "WeaponSkin", "ArmorSkin", "MaskSkin", "None", "Attachment", "Character", "CharacterSkin"];
    static readonly IReadOnlyList<string> Rarities = ["Common", "Rare", "Epic", "Legendary", "None"];
    static readonly IReadOnlyList<string> Modes = ["All", "PlayerDoesntHave", "PlayerHas"];
    static readonly string[] Skins = ["WeaponSkin", "ArmorSkin", "MaskSkin"];
    const int LegendaryRegion = 4;

    /// <summary>The catalogue card for <paramref name="reward"/>; none when no card is left to give.</summary>
    public static JsonObject? Choose(JsonObject meta, JsonObject profile, JsonObject reward, Random dice)
    {
        var kind = Kinds.ElementAtOrDefault((int)(ItemKinds.Number(reward["CardType"], Kinds) ?? -1));
        var rarity = Rarities.ElementAtOrDefault((int)(ItemKinds.Number(reward["CardRarity"], Rarities) ?? 4)) is { } named and not "None" ? named : "Common";
        var mode = Modes.ElementAtOrDefault((int)(ItemKinds.Number(reward["Random"], Modes) ?? 0)) ?? "All";
        var region = profile.Integer("Region") ?? 1;
        var catalogue = (meta["AllCards"]?["Cards"] as JsonArray ?? []).OfType<JsonObject>().Where(c => kind is not null && c.Text("Type") == kind).ToList();
        var owned = (profile["Items"] as JsonArray ?? []).OfType<JsonObject>().Select(i => i.Text("Name")).OfType<string>().ToHashSet(StringComparer.Ordinal);
        var loadout = reward["UseCardFromLoadout"] is JsonValue v && v.TryGetValue(out bool fromLoadout) && fromLoadout && kind != "Mask";
        if (loadout && !Skins.Contains(kind))
            return Equipped(profile, kind) is { } name ? catalogue.FirstOrDefault(c => c.Text("Name") == name) : null;
        var candidates = loadout ? OwnedSkins(catalogue, rarity, region, owned) : Candidates(catalogue, kind, rarity, mode, region, owned);
        if (candidates.Count == 0 && !loadout)
            candidates = Candidates(catalogue, kind, rarity, "All", region, owned);
        if (candidates.Count == 0 && !loadout)
            candidates = Lowest(catalogue, kind, rarity);
        if (candidates.Count == 0)
            return null;
        lock (dice)
            return candidates[dice.Next(candidates.Count)];
    }

    static List<JsonObject> Candidates(List<JsonObject> catalogue, string? kind, string rarity, string mode, long region, HashSet<string> owned)
    {
        if (rarity == "Legendary" && region < LegendaryRegion)
            region = LegendaryRegion;
        if (Skins.Contains(kind))
            return OwnedSkins(catalogue, rarity, region, owned);
        if (kind is not ("Primary" or "Secondary" or "Armor" or "Mask"))
            return [];
        var matching = catalogue.Where(c => c.Text("Rarity") == rarity).ToList();
        var reached = matching.Where(c => (c.Integer("UnlocksAtEloSpan") ?? 1) <= region);
        bool Owned(JsonObject card) => owned.Contains(card.Text("Name") ?? string.Empty);
        return mode switch
        {
            "All" => [.. reached],
            "PlayerDoesntHave" => [.. reached.Where(c => !Owned(c))],
            // Owned cards of higher regions come after those in reach, but never for masks.
            _ when kind == "Mask" => [.. reached.Where(Owned)],
            _ => [.. reached.Where(Owned).Concat(matching.Where(Owned)).Distinct()],
        };
    }

    // Skins stay those of owned items, and other kinds are never drawn loosely.
    static List<JsonObject> Lowest(List<JsonObject> catalogue, string? kind, string rarity)
    {
        if (kind is not ("Primary" or "Secondary" or "Armor" or "Mask"))
            return [];
        var matching = catalogue.Where(c => c.Text("Rarity") == rarity).ToList();
        if (matching.Count == 0)
            return [];
        var low = matching.Min(c => c.Integer("UnlocksAtEloSpan") ?? 1);
        return [.. matching.Where(c => (c.Integer("UnlocksAtEloSpan") ?? 1) <= low)];
    }

    // A skin belongs to the item named before its first "_".
    static List<JsonObject> OwnedSkins(List<JsonObject> catalogue, string rarity, long region, HashSet<string> owned) =>
        [.. catalogue.Where(c => c.Text("Rarity") == rarity && (c.Integer("UnlocksAtEloSpan") ?? 1) <= region && c.Text("Name") is { } name
            && owned.Contains(name.IndexOf('_') is var cut and >= 0 ? name[..cut] : name))];

    static string? Equipped(JsonObject profile, string? kind)
    {
        var index = (int)(profile.Integer("LoadoutIndex") ?? 0);
        var loadout = (profile["CurrentLoadout"] as JsonArray)?.ElementAtOrDefault(index) as JsonObject;
        return kind switch
        {
            "Primary" => loadout?.Text("PrimaryWeapon"),
            "Secondary" => loadout?.Text("SecondaryWeapon"),
            "Armor" => loadout?.Text("Armor"),
            _ => null,
        };
    }
}
