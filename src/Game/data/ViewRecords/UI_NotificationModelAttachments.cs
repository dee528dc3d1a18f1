/// <summary>The badge counters of a weapon's attachment slots and skins.</summary>
public class UI_NotificationModelAttachments
{
    public int NumberOfNotificationBarrel;
    public int NumberOfNotificationFrontRail;
    public int NumberOfNotificationMagazine;
    public int NumberOfNotificationMuzzle;
    public int NumberOfNotificationSight;
    public int NumberOfNotificationStock;
    public int NumberOfNotificationSkin;
}
