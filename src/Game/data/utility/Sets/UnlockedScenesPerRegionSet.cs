/// <summary>The regions with their unlocked and shown scenes, as a data set.</summary>
public class UnlockedScenesPerRegionSet : Set
{
    public bool OverrideEscapeWait;
    public List<Assets.DataModels.Regions> Regions = [];
}
