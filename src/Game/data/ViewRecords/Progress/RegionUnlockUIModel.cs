/// <summary>What unlocking a region gives.</summary>
public class RegionUnlockUIModel
{
    public List<TierUIItems> Item = [];
    public List<TierUICrate> Crate = [];
    public List<Assets.DataModels.Regions> Regions = [];
}
