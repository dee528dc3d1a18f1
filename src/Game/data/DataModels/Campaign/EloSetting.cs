namespace Assets.DataModels;

public class EloSetting
{
    public int EloSpan { get; set; }

    public MissionsCount? InProgressMissionsCount { get; set; }

    public EloDistribution? InProgressEloDistribution { get; set; }
}
