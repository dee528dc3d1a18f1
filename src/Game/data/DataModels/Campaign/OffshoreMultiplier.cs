/*
 * Gives one Elo span its multiplier, whole numbers only, as an entry of
 * MissionCashRewardsDataModel.
 */
namespace Assets.DataModels;

public class OffshoreMultiplier
{
    public int EloSpan;

    public int Multiplier;
}
