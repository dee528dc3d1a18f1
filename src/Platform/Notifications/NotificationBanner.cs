using System.Numerics;
using Engine;
using Engine.UI;
using Platform.DevSettings;

namespace Platform.Notifications;

/// <summary>A notification shown as a strip at the top of the screen for some real seconds; a tap runs its action.</summary>
public sealed class NotificationBanner : Behaviour
{
    Action? onTap;

    public float SecondsLeft { get; private set; }

    public string Title { get; private set; } = "";

    public string Body { get; private set; } = "";

    /// <summary>Shows a banner; a newer one replaces an older.</summary>
    public static NotificationBanner Show(string title, string body, float seconds, Action? onTap = null)
    {
        foreach (var old in FindObjectsOfType<NotificationBanner>())
            Destroy(old.gameObject);
        var panel = PlatformOverlay.Panel("NotificationBanner", new Vector2(0.2f, 0.86f), new Vector2(0.8f, 0.98f), PlatformOverlay.PanelColor);
        var banner = panel.gameObject.AddComponent<NotificationBanner>();
        banner.Title = title;
        banner.Body = body;
        banner.SecondsLeft = seconds;
        banner.onTap = onTap;
        panel.gameObject.AddComponent<Button>().onClick.AddListener(banner.Tap);
        PlatformOverlay.Label(panel.transform, "Title", "<b>" + title + "</b>", 22, new Vector2(0.03f, 0.5f), new Vector2(0.97f, 0.95f), TextAnchor.MiddleLeft);
        PlatformOverlay.Label(panel.transform, "Body", body, 18, new Vector2(0.03f, 0.05f), new Vector2(0.97f, 0.5f), TextAnchor.MiddleLeft);
        Debug.Log($"Notification shown: {title} — {body}");
        return banner;
    }

    /// <summary>The player's tap: the banner's action, then it goes.</summary>
    public void Tap()
    {
        Destroy(gameObject);
        var action = onTap;
        onTap = null;
        action?.Invoke();
    }

    protected override void Update()
    {
        SecondsLeft -= Time.unscaledDeltaTime;
        if (SecondsLeft <= 0f)
            Destroy(gameObject);
    }
}
