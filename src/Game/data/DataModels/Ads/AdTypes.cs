/// <summary>The ad placements; each name is also the ad unit the ad system shows and the key of the stored settings.</summary>
public enum AdTypes
{
    CRATE_OPENING = 0,
    MISSION_END = 1,
    DAILY_GIFT = 2,
    DAILY_REWARD = 3,
    INTERSTITIAL = 4,
    DAILY_DEAL = 5,
}
