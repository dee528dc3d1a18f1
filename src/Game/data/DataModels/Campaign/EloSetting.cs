/*
 * Pairs one Elo span with its mission counts and Elo spread; either may be null.
 */
namespace Assets.DataModels;

public class EloSetting
{
    public int EloSpan;

    public MissionsCount? InProgressMissionsCount;

    public EloDistribution? InProgressEloDistribution;
}
