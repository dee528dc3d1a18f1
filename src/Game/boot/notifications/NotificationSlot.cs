/// <summary>When a reminder is delivered; the value is also its notification id, so one reminder waits per slot.</summary>
public enum NotificationSlot
{
    AtInstallTimeEvery24Hours = 1,
    AtInstallTimeOnFridays = 2,
}
