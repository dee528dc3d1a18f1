using Engine.SceneManagement;

/// <summary>
/// Audio set-up when a scene starts: a mission reached through the start-up flow gets its effects audio controller;
/// a mission started on its own gets every audio template the start-up flow would have made.
/// </summary>
public class AddPrefabsOnce : Behaviour
{
    /// <summary>The templates, as resource paths; an empty or unknown path counts as a missing template.</summary>
    public string _effectAudioControllerPrefab = string.Empty;
    public string _uiAudioController = string.Empty;
    public string _musicController = "CommonSceneObjects/MusicController";
    public string _assetBundleManager = string.Empty;

    protected override void Awake()
    {
        var sceneName = SceneManager.GetActiveScene().name;
        var initCalled = GameInitializationManager.Instance?.IsInitCalled ?? false;
        var missionScene = sceneName.Contains("Scene_");
        if (initCalled && missionScene)
        {
            Add(_effectAudioControllerPrefab, "effects audio controller");
            return;
        }
        if (initCalled || !missionScene)
            return;
        Add(_uiAudioController, "UI audio controller");
        Add(_musicController, "music controller");
        Add(_effectAudioControllerPrefab, "effects audio controller");
        Add(_assetBundleManager, "asset-bundle manager");
    }

    static void Add(string path, string what)
    {
        if (path.Length > 0 && Resources.Load<GameObject>(path) is { } template)
        {
            EngineObject.Instantiate(template);
            Debug.Log("AddPrefabsOnce: added the " + what + ".");
            return;
        }
        Debug.Log("AddPrefabsOnce: the " + what + " template is missing.");
    }
}
