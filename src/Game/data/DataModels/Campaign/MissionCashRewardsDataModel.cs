namespace Assets.DataModels;

/// <summary>Per crate type and region, a crate's cash range and the mission cash announced by difficulty (document "MissionCashRewards").</summary>
public class MissionCashRewardsDataModel : DataSetHeader
{
    public List<EloCash>? Free { get; set; }

    public List<EloCash>? Crown { get; set; }

    /// <summary>Also the basis of the mission cash announced by difficulty.</summary>
    public List<EloCash>? Silver { get; set; }

    public List<EloCash>? Gold { get; set; }

    /// <summary>The cash of <see cref="Enumerations.CrateType.Magical"/> crates.</summary>
    public List<EloCash>? Magic { get; set; }

    public List<EloCash>? Giant { get; set; }

    public List<EloCash>? SuperMagical { get; set; }

    public List<EloCash>? MaskAndSkin { get; set; }

    public List<EloCash>? WeaponSkin { get; set; }

    public List<EloCash>? SkullCrateBronze { get; set; }

    public List<EloCash>? SkullCrateSilver { get; set; }

    public List<EloCash>? SkullCrateGold { get; set; }

    public List<OffshoreMultiplier>? OffshoreMultiplier { get; set; }
}
