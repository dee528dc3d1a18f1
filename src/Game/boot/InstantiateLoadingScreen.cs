/// <summary>Makes the one loading screen and the one error popup of the process from their templates, kept across scene changes.</summary>
public class InstantiateLoadingScreen : Behaviour
{
    const float FadeSpeedFactor = 0.8f;

    /// <summary>The loading screen's template, a resource path.</summary>
    public string LoadingScreen = "UiElements/LoadingScreen";

    /// <summary>The error popup's template, a resource path.</summary>
    public string ErrorPopup = "Prefabs/Popups/ErrorPopup";

    protected override void Awake()
    {
        if (Copy(LoadingScreen)?.GetComponent<ShowHidePaneleFade>() is { } fade)
        {
            fade.HideInstantly();
            fade.SetSpeedFactor(FadeSpeedFactor);
        }
        Copy(ErrorPopup);
    }

    static GameObject? Copy(string path)
    {
        if (Resources.Load<GameObject>(path) is not { } template)
        {
            Debug.LogError("InstantiateLoadingScreen: there is no template at \"" + path + "\".");
            return null;
        }
        var copy = EngineObject.Instantiate(template);
        EngineObject.DontDestroyOnLoad(copy);
        return copy;
    }
}
