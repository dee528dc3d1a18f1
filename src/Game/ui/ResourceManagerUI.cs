/// <summary>The menu scene's UI hub; none outside the menu.</summary>
public class ResourceManagerUI : Behaviour
{
    static ResourceManagerUI? _instance;

    /// <summary>Shown while the server cannot be reached.</summary>
    public ShowHidePaneleFade? ConnectivityLost;

    static ResourceManagerUI() => Runtime.ResetCallbacks += () => _instance = null;

    public static ResourceManagerUI? Instance => _instance.Exists() ? _instance : null;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }
}
