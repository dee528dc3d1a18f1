namespace Assets.DataModels;

/// <summary>Per Elo span, how many missions of each difficulty to offer and their Elo spread (document "MissionsLoadingRanges").</summary>
public class MissionsLoadingRangesDataModel : DataSetHeader
{
    public List<EloSetting>? ElosPerRank { get; set; }
}
