using Platform.DevSettings;
using static Enumerations;

/// <summary>Regions of the crime map: they open one after another; regions up to the player's are open.</summary>
public static partial class Data
{
    static List<Assets.DataModels.Regions> RegionRecords => Assets.DataModels.MetaData.Regions?.Regions ?? [];

    /// <summary>One status per region record, in configuration order; regions up to the player's are open.</summary>
    public static List<UIRegionModel> GetRegionStatuses()
    {
        PlatformServices.CrashLog.Log(nameof(GetRegionStatuses));
        return RegionRecords.Select(r =>
        {
            var number = GetRegionNumber(r.RegionID!);
            return new UIRegionModel(number <= Player.Region ? RegionState.Unlocked : RegionState.Locked, r.RegionID, 0, r.RegionName, r.RegionID, number);
        }).ToList();
    }

    public static List<string> GetUnlockedRegions() =>
        RegionRecords.Where(r => GetRegionNumber(r.RegionID!) <= Player.Region).Select(r => r.RegionID!).ToList();
}
