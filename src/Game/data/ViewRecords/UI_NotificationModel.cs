/// <summary>The badge counters of the menu.</summary>
public class UI_NotificationModel
{
    public int Slot1;
    public int Slot2;
    public int Slot3;
    public int Slot4;
    /// <summary>
    /// Each counter starts at 0, so a new instance reports nothing to show.
    /// </summary>
    public int NumberOfNotificationShop;
    public int NumberOfNotificationOffer;
    public int NumberOfNotificationDailyDeal;
    public int NumberOfNotificationChallenge;
    /// <summary>
    /// A counter of its own: it is not summed from the mask, primary, secondary and armour counters
    /// below, so the code that fills the model must keep them in step.
    /// </summary>
    public int NumberOfNotificationInventory;
    public int NumberOfNotificationMask;
    public int NumberOfNotificationPrimary;
    public int NumberOfNotificationSecondary;
    public int NumberOfNotificationArmor;
    public int NumberOfNotificationCrimeMap;
    public int NumberOfNotificationSafeHouse;
    public int NumberOfNotificationCrew;
    public int NumberOfNotificationDailyGift;
    public int NumberOfClanRewards;
    /// <summary>
    /// Current and previous season are counted apart.
    /// </summary>
    public int CurrentSeasonRewrads;
    public int PreviousSeasonRewrads;
}
