using Assets.DataModels;

/// <summary>The crate cycle: the first crates open on predefined times, later ones go round the cycle of their kind.</summary>
public static partial class Data
{
    /// <summary>While the cycle counter is below the number of predefined first crates.</summary>
    public static bool UsePredefinedCrateTimers() => Player.CrateCycleIndexes.Counter < (MetaData.CrateReward?.PredefinedCrates?.Count ?? 0);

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

    /// <summary>Whether a reminder about crates waiting to be started is due: none is being opened and some is not yet opened.</summary>
    public static bool SlotCratesLocalNotification() =>
        !Player.Crates.Any(c => c.Status == Enumerations.CrateState.Openning) && Player.Crates.Any(c => c.Status != Enumerations.CrateState.Opened);
}
