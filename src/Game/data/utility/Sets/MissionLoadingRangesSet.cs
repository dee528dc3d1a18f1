using Assets.DataModels;

/// <summary>The data set of the mission loading ranges: per Elo span, the missions in progress and their Elo spread.</summary>
public class MissionLoadingRangesSet : Set
{
    public List<EloSetting> ElosPerRank = [];
}
