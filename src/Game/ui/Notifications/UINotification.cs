using System.Globalization;
using Engine.UI;

/// <summary>A red badge on a button: shown with a count or a short label, hidden at 0.</summary>
public class UINotification : Behaviour
{
    public Text? NotificationText;

    /// <summary>Shows the count; exactly 0 hides the badge, a negative count is shown as it is.</summary>
    public void Show(int NumberOfNotifications) =>
        Show(NumberOfNotifications, NumberOfNotifications.ToString(CultureInfo.InvariantCulture));

    /// <summary>Shows the label while the count is not 0; hiding keeps the label.</summary>
    public void Show(int NumberOfNotifications, string message)
    {
        if (NumberOfNotifications == 0)
        {
            Hide();
            return;
        }
        if (!gameObject.activeSelf)
            gameObject.SetActive(true);
        SetTranslation(message);
    }

    public void Hide()
    {
        if (gameObject.activeSelf)
            gameObject.SetActive(false);
    }

    public void SetTranslation(string newTextArg)
    {
        if (NotificationText.Exists())
            NotificationText.text = newTextArg;
    }
}
