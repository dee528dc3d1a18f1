namespace Assets.DataModels;

/// <summary>The experience the mission panels announce, per region (document "XP_AB_Test").</summary>
public class XP_AB_TestDataModel : DataSetHeader
{
    /// <summary>One entry per region in region order: region n at position n − 1.</summary>
    public List<MissionXPStruct>? MissionXP { get; set; }
}
