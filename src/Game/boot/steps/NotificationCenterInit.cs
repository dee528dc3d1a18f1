/// <summary>Start-up step: the notification channel and the push handlers.</summary>
public class NotificationCenterInit : IInitialization
{
    public override void Init(Action<bool> onCompletedCallback)
    {
        NotificationCenter.RequestNotificationPermissions();
        onCompletedCallback(true);
    }
}
