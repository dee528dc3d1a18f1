/// <summary>The loading scene's focus watcher: no deadline applies there, only the return from the store page reloads.</summary>
public class AppPausedLoadingScreen : Behaviour
{
    public bool prevHasFocus = true;

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (Application.isEditor)
            return;
        if (!hasFocus)
        {
            prevHasFocus = false;
            return;
        }
        if (prevHasFocus)
            return;
        prevHasFocus = true;
        if (GameInitializationManager.Instance is { IsRedirected: true } manager)
            manager.ReloadGame("AppPausedLoadingScreen-> OnApplicationFocus");
    }
}
