/// <summary>Cash multipliers of a mission's play time.</summary>
public class MissionCashRewardsTimeSpans
{
    public float SafeHouseCashMultiplier;
    public float InstantCashMultiplier;
}
