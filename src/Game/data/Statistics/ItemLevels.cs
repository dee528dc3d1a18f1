using Assets.DataModels;

/// <summary>What the weapon and armour calculators share: rarity by maximum level, weight rows by position, level walks.</summary>
public static class ItemLevels
{
    /// <summary>
    /// The rarity whose maximum level this is, the rarer one first where two share a maximum; the empty text for none.
    /// </summary>
    public static string GetRarityForMaxLevel(int MaxLevel) =>
        MaxLevel == Data.Legendary_Max_Level ? "Legendary"
        : MaxLevel == Data.Epic_Max_Level ? "Epic"
        : MaxLevel == Data.Rare_Max_Level ? "Rare"
        : MaxLevel == Data.Common_Max_Level ? "Common"
        : string.Empty;

    /// <summary>Row <paramref name="index"/> of a weight table; a row past either end weighs nothing.</summary>
    public static T Row<T>(List<T> table, int index) where T : new() =>
        index >= 0 && index < table.Count ? table[index] : new T();

    /// <summary>Steps up, then down, until the level is reached or a step changes nothing (the maximum, or level 1).</summary>
    public static void Walk(int NewLevel, Func<int> level, Action up, Action down)
    {
        while (level() < NewLevel && Moved(level, up))
            continue;
        while (level() > NewLevel && Moved(level, down))
            continue;
    }

    /// <summary>A weapon class name matched ignoring case; None for any other text.</summary>
    public static Enumerations.WeaponClass WeaponClassNamed(string? name) =>
        Enum.GetNames<Enumerations.WeaponClass>().FirstOrDefault(n => string.Equals(n, name, StringComparison.OrdinalIgnoreCase)) is { } match
            ? Enum.Parse<Enumerations.WeaponClass>(match)
            : Enumerations.WeaponClass.None;

    /// <summary>The entry of a configuration lookup, or a missing-key error naming the lookup.</summary>
    public static T Entry<T>(Dictionary<string, T>? lookup, string? name, string lookupName) =>
        lookup is not null && name is not null && lookup.TryGetValue(name, out var entry)
            ? entry
            : throw new KeyNotFoundException($"{lookupName} has no entry \"{name}\".");

    /// <summary>The maximum level of a card's rarity.</summary>
    public static int MaxLevelOfCard(Dictionary<string, Card>? cards, string? name, string lookupName) =>
        Data.MaxLevelFromRarityString(Entry(cards, name, lookupName).Rarity);

    static bool Moved(Func<int> level, Action step)
    {
        var before = level();
        step();
        return level() != before;
    }
}
