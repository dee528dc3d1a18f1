namespace Assets.DataModels;

/// <summary>The reward tiers of one clan reward week, in order.</summary>
public class ClanWeekReward
{
    public int Week;
    public List<OneCycle> Cycle = [];

    public ClanWeekReward()
    {
    }

    public ClanWeekReward(ClanWeekReward other)
    {
        Week = other.Week;
        Cycle = [.. other.Cycle.Select(tier => new OneCycle(tier))];
    }
}
