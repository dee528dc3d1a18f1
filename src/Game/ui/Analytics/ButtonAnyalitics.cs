using Engine.UI;

/// <summary>Reports taps on one button as "uiInteraction", named by <see cref="ButtonName"/> or, when that is empty, by its object.</summary>
public class ButtonAnyalitics : Behaviour
{
    const string MissionLocation = "CanvasNewImported";

    public string ButtonName = string.Empty;
    public Button? CurrentButton;

    protected override void Start()
    {
        if (CurrentButton.Exists())
            CurrentButton.onClick.AddListener(OnClick);
    }

    public void OnClick()
    {
        var named = !string.IsNullOrEmpty(ButtonName);
        var name = named ? ButtonName : gameObject.name;
        if (!CheckActiveScene.IsMenu())
        {
            AnalyticsHelper.LogPressedButton(name, MissionLocation);
            return;
        }
        // In the menu a tap counts only once the router names the screen it came from.
        if (ViewControl.Control is not { CurrentScreenName: { Length: > 0 } screen })
            return;
        AnalyticsHelper.LogPressedButton(name, screen);
        if (named && ButtonName != gameObject.name)
            Debug.Log(ButtonName);
    }
}
