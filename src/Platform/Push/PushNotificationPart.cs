namespace Platform.Push;

/// <summary>The visible part of a push message.</summary>
public sealed class PushNotificationPart
{
    public string Title { get; set; } = "";

    public string Body { get; set; } = "";

    public string Tag { get; set; } = "";

    public string ClickAction { get; set; } = "";

    public string Sound { get; set; } = "";
}
