/// <summary>
/// What the popup and tip registries share: their small popups by name, the one shown last, and the time scale set
/// back to 1 whenever they show or hide (a single-player pause freezes the game again on its next frame).
/// </summary>
public sealed class SmallPopupRegistry
{
    public const string AppPausedPopup = "AppPaused";

    public readonly FadeRegistry<ShowHidePopUpFade> Popups = new();
    public string CurrentPanel = string.Empty;
    public bool Exists { get; private set; }

    public void Register(Behaviour root)
    {
        CurrentPanel = string.Empty;
        Popups.Register(root);
        Exists = true;
    }

    public void Clear()
    {
        Popups.Clear();
        Exists = false;
    }

    public void Reset()
    {
        Clear();
        CurrentPanel = string.Empty;
    }

    /// <summary>Fades every popup out, then fades in the named one; false when the name is not registered.</summary>
    public bool Show(string name, Action<ShowHidePopUpFade>? show = null)
    {
        Popups.HideAll();
        Time.timeScale = 1f;
        if (!Popups.TryGet(name, out var popup))
            return false;
        (show ?? (p => p.Show()))(popup);
        CurrentPanel = name;
        return true;
    }

    public void HideAll()
    {
        Popups.HideAll();
        Time.timeScale = 1f;
    }

    public void ShowAppPaused(string logWhenMissing)
    {
        if (!Show(AppPausedPopup) && logWhenMissing.Length > 0)
            Debug.Log(logWhenMissing);
        UI_PanelControlWithFade.OnlyPause();
    }

    /// <summary>Ends a single-player pause along with the popup that held it.</summary>
    public static void Unpause()
    {
        UI_PanelControlWithFade.Pause = false;
        Time.timeScale = 1f;
    }

    public bool IsPopUpActive(string name) => Popups.TryGet(name, out var popup) && popup.IsActive;

    public bool IsAnyPanelActive() => Popups.Panels.Any(popup => popup.Exists() && popup.IsActive);
}
