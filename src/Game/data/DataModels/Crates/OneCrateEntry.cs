namespace Assets.DataModels;

/// <summary>The contents of one crate type per region.</summary>
public class OneCrateEntry
{
    /// <summary>The crate type's display name ("Free Crate", "Super Magical"...), compared exactly.</summary>
    public string? Type { get; set; }

    public List<OneEloCrateEntry>? CrateByElo { get; set; }
}
