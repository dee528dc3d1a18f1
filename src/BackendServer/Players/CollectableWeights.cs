using System.Text.Json.Nodes;

namespace BackendServer.Players;

/// <summary>
/// The region weights of reward amounts, read from the served meta data's "CollectableWeights" as the game reads
/// them: cash and diamonds by their lists, cards by their rarity's list (masks and skins unweighted), and 1 for a
/// region past a list or a reward without one. Amounts scale as the game's single-precision product, cut toward zero.
/// </summary>
public static class CollectableWeights
{
    static readonly string[] Unweighted = ["Mask", "WeaponSkin", "ArmorSkin", "MaskSkin"];

    /// <summary>The weight of <paramref name="list"/> (for example "CashWeights") at <paramref name="region"/>.</summary>
    public static double Of(JsonObject? meta, string list, long region) =>
        (meta?["CollectableWeights"]?[list] as JsonArray)?.ElementAtOrDefault((int)region - 1)?.GetValue<double>() ?? 1.0;

    /// <summary>The weight of a card of <paramref name="kind"/> and <paramref name="rarity"/> at <paramref name="region"/>.</summary>
    public static double Card(JsonObject? meta, string? kind, string? rarity, long region) =>
        Unweighted.Contains(kind) || rarity is not ("Common" or "Rare" or "Epic" or "Legendary") ? 1.0 : Of(meta, rarity + "CardsWeights", region);

    /// <summary><paramref name="amount"/> at <paramref name="weight"/>.</summary>
    public static long Scaled(double weight, long amount) => (long)((float)weight * amount);
}
