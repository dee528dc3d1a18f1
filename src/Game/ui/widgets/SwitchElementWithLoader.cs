using Engine.UI;

/// <summary>Switches a block that waits for a server reply between its loading indicator, its content and its error.</summary>
public class SwitchElementWithLoader : Behaviour
{
    public CanvasGroup? Loader;
    public CanvasGroup? Elements;
    public CanvasGroup? Error;

    public void ShowLoader() => Switch(Loader);

    public void ShowElements() => Switch(Elements);

    public void ShowError() => Switch(Error);

    void Switch(CanvasGroup? shown)
    {
        foreach (var group in (CanvasGroup?[])[Loader, Elements, Error])
        {
            if (!group.Exists())
                continue;
            var on = group == shown;
            group.alpha = on ? 1f : 0f;
            group.interactable = on;
            group.blocksRaycasts = on;
        }
    }
}
