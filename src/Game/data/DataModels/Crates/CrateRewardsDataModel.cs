namespace Assets.DataModels;

/// <summary>Opening times and card contents of every crate type per region, and the first crates' times (document "CrateRewards").</summary>
public class CrateRewardsDataModel : DataSetHeader
{
    public List<OneCrateEntry>? Crate { get; set; }

    /// <summary>Opening times of the player's first crates, by the profile's crate counter.</summary>
    public List<FirstCrate>? PredefinedCrates { get; set; }
}
