/// <summary>Makes the one loading screen of the process from its template, hidden, and keeps it across scene changes.</summary>
public class InstantiateLoadingScreen : Behaviour
{
    const float FadeSpeedFactor = 0.8f;

    /// <summary>The loading screen's template, a resource path.</summary>
    public string LoadingScreen = "UiElements/LoadingScreen";

    protected override void Awake()
    {
        var template = Resources.Load<GameObject>(LoadingScreen);
        if (template == null)
        {
            Debug.LogError("InstantiateLoadingScreen: there is no loading screen template at \"" + LoadingScreen + "\".");
            return;
        }
        var copy = EngineObject.Instantiate(template);
        EngineObject.DontDestroyOnLoad(copy);
        var fade = copy.GetComponent<ShowHidePaneleFade>();
        if (fade == null)
            return;
        fade.HideInstantly();
        fade.SetSpeedFactor(FadeSpeedFactor);
    }
}
