namespace Assets.DataModels;

/// <summary>The weekly reward tiers of a clan (document "ClanRewards").</summary>
public class ClanRewardDataModel
{
    const int Weeks = 8;

    public int ID;
    public List<ClanWeekReward> Reward = [];

    public ClanRewardDataModel()
    {
    }

    /// <summary>A deep copy: nothing is shared with <paramref name="other"/>.</summary>
    public ClanRewardDataModel(ClanRewardDataModel other)
    {
        ID = other.ID;
        Reward = [.. other.Reward.Select(week => new ClanWeekReward(week))];
    }

    /// <summary>Appends weeks 1 to 8, each with one empty tier, after whatever <see cref="Reward"/> holds.</summary>
    public void Initialize()
    {
        for (var week = 1; week <= Weeks; week++)
            Reward.Add(new ClanWeekReward { Week = week, Cycle = [new OneCycle()] });
    }
}
