using Engine.SceneManagement;

/// <summary>The loading screen shown while a level loads; its one instance may be absent.</summary>
public class LoadingScreen : Behaviour
{
    const float HiddenAlpha = 0.1f;

    public static LoadingScreen? _instance;

    public ProgressBar? Progress;

    /// <summary>The screen's fade: 0 hidden, 1 shown.</summary>
    public float Alpha;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }

    public bool IsHidden() => Alpha < HiddenAlpha;

    /// <summary>Shows the screen with its bar at 0 and loads the named level, which the opened bundle makes loadable by name.</summary>
    public void LoadLevelFromBundle(string levelName, AssetBundle bundle)
    {
        Alpha = 1f;
        gameObject.SetActive(true);
        if (Progress.Exists())
            Progress!.ResetProgress(0f);
        // An unknown level name is reported by the scene manager.
        SceneManager.LoadSceneAsync(levelName);
    }
}
