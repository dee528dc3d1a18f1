namespace Platform.Notifications;

public sealed class NotificationsDevSettings
{
    /// <summary>Real seconds a banner stays on screen.</summary>
    public float BannerSeconds { get; set; } = 4f;
}
