using System.Globalization;

namespace Assets.DataModels;

/// <summary>The regions of the crime map with what unlocks them and their mission scenes (document "UnlockedScenesPerRegion").</summary>
public class UnlockedScenesPerRegionDataModel : DataSetHeader
{
    /// <summary>Builds every multiplayer escape objective without its wait-for-all-players flag.</summary>
    public bool OverrideEscapeWait { get; set; }

    /// <summary>The regions in region order.</summary>
    public List<Regions>? Regions { get; set; }

    /// <summary>How documents name region <paramref name="number"/>: "R" followed by the number.</summary>
    public static string RegionId(int number) => "R" + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The first region named "R" followed by <paramref name="number"/>, or none.</summary>
    public Regions? GetRegion(int number) => Regions?.FirstOrDefault(r => r.RegionID == RegionId(number));
}
