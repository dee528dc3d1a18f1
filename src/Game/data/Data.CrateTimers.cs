using Assets.DataModels;

/// <summary>Crate opening times and the crate cycle: the first crates open on predefined times, later ones by type and region.</summary>
public static partial class Data
{
    /// <summary>While the cycle counter is below the number of predefined first crates.</summary>
    public static bool UsePredefinedCrateTimers() => Player.CrateCycleIndexes.Counter < (MetaData.CrateReward?.PredefinedCrates?.Count ?? 0);

    /// <summary>
    /// The crate's opening time in seconds: its remaining time when it is waiting with some left; else the predefined
    /// time of the first crates, else its type's time for the player's region.
    /// </summary>
    public static int GetCrateTime(PlayerDataManager.Crates crate)
    {
        if (crate.Status != Enumerations.CrateState.Openning && crate.SecToOpen > 0 && Player.Crates.Contains(crate))
            return crate.SecToOpen;
        if (UsePredefinedCrateTimers())
            return MetaData.CrateReward!.PredefinedCrates![Player.CrateCycleIndexes.Counter].Seconds;
        var type = crate.Type.GetDescription();
        var entry = MetaData.CrateReward?.Crate?.FirstOrDefault(c => c.Type == type)?.CrateByElo
            ?? throw new InvalidDataException($"The crate rewards have no entry for the crate type \"{type}\".");
        var region = Math.Clamp(Player.Region, 1, entry.Count);
        return entry.FirstOrDefault(e => e.EloSpan == region)?.OpeningTime ?? entry[region - 1].OpeningTime;
    }

    /// <summary>Counts a first crate while predefined times apply; afterwards moves the cycle of the crate's kind on.</summary>
    public static void IncreaseCrateCycleIndex(Enumerations.CrateType crateType)
    {
        var indexes = Player.CrateCycleIndexes;
        if (UsePredefinedCrateTimers())
            indexes.Counter++;
        else if (crateType == Enumerations.CrateType.FreeCrate)
            indexes.FreeCrate++;
        else if (crateType == Enumerations.CrateType.CrownCrate)
            indexes.CrownCrate++;
        else
            indexes.Normal = (indexes.Normal + 1) % Math.Max(1, MetaData.CrateCycle?.Normal?.Count ?? 1);
        Player.CrateCycleIndexes = indexes;
    }
}
