namespace Assets.DataModels;

/// <summary>Daily gift timing and points.</summary>
public class DailyGiftsConfig
{
    /// <summary>Minutes after a daily gift is collected until the next one unlocks.</summary>
    public int UnlockMinutes;

    public int ChallangePoints;
}
