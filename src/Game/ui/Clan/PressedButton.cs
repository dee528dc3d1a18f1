/// <summary>The pressed-button analytics of the clan screens, logged only while the router names a screen.</summary>
public static class PressedButton
{
    public static void Log(string button)
    {
        if (ViewControl.Control?.CurrentScreenName is { Length: > 0 } screen)
            AnalyticsHelper.LogPressedButton(button, screen);
    }
}
