using Assets.DataModels;

/// <summary>The season pass settings and the seasons, as a data set.</summary>
public class SeasonPassDataSet : Set
{
    public SeasonPassSettings? Pass;
    public SeasonPassSettings? PremiumPass;
    public List<Season> Seasons = [];
}
