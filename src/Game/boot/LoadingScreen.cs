using System.Collections;
using Engine.SceneManagement;
using Engine.Rendering;
using Engine.UI;
using Platform.DevSettings;

/// <summary>
/// The one persistent loading screen every level change goes through: it passes an empty scene and an unload of
/// unused assets before the target, so the old level's assets are gone before the new one loads, and shows a tip.
/// </summary>
public class LoadingScreen : Behaviour
{
    const string TipsIndexKey = "TipsIndex";
    const float ShowDelay = 0.5f;
    const float HideDelaySeconds = 0.5f;
    const float LoadedProgress = 0.9f;
    const float HiddenAlpha = 0.1f;

    static LoadingScreen? _instance;

    /// <summary>The tip area, set in the template.</summary>
    public GameObject? Info;

    readonly int[] _usedTipsList = [19, 24, 7, 25, 21, 8, 1, 3, 2, 5, 4, 6, 16, 18, 17, 11, 14, 15, 12, 22, 20];

    ShowHidePaneleFade? _loadingScreenFadeControl;
    AsyncOperation? _asyncLoadScene;
    ProgressBar? _progressBar;
    GameObject? _info;
    Text? TipsText;
    bool loadingStartedAndClearingInProgress;
    float startLoadTime;

    static LoadingScreen() => Runtime.ResetCallbacks += () => _instance = null;

    public static LoadingScreen? Instance => _instance;

    public bool LoadingStartedAndClearingInProgress => loadingStartedAndClearingInProgress;

    /// <summary>The scene the last load leads to, known from its start.</summary>
    public string? Destination { get; private set; }

    protected override void Awake()
    {
        if (_instance != null)
            return;
        _instance = this;
        _info = Info;
        _loadingScreenFadeControl = GetComponent<ShowHidePaneleFade>();
        _progressBar = GetComponentInChildren<ProgressBar>(true);
        Application.backgroundLoadingPriority = ThreadPriority.High;
        QualitySettings.asyncUploadTimeSlice = 4;
        QualitySettings.asyncUploadBufferSize = 16;
        QualitySettings.asyncUploadPersistentBuffer = true;
        TipsText = GetComponentInChildren<Text>(true);
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }

    protected override void Update()
    {
        if (_asyncLoadScene != null)
            _progressBar?.SetProgress(MathUtil.Clamp01(_asyncLoadScene.progress / LoadedProgress));
    }

    public void LoadLevel(string levelName, string calledFrom, Action? fadeFinishedCallBack = null, Action? clearSceneCallBack = null)
    {
        PlatformServices.CrashLog.Log("LoadingScreen->LoadLevel(...) called from " + calledFrom);
        Show();
        ShowTip();
        StartRoutine(LoadLevelAsync(levelName, fadeFinishedCallBack, clearSceneCallBack));
    }

    public void LoadLevelWitoutInfo(string levelName)
    {
        PlatformServices.CrashLog.Log("LoadLevelWitoutInfo");
        Show();
        _info?.SetActive(false);
        StartRoutine(LoadLevelAsync(levelName, null, null));
    }

    /// <summary>Shows the screen with a tip while another component prepares the next scene.</summary>
    public void ShowLoadingScreenWithoutInfo()
    {
        Show();
        ShowTip();
    }

    /// <summary>The scene comes from an already loaded bundle; the tip area stays as the last showing left it.</summary>
    public void LoadLevelFromBundle(string levelName, AssetBundle bundle)
    {
        Show();
        StartRoutine(LoadLevelAsync(levelName, null, null));
    }

    public void HideLoadingScreen()
    {
        _loadingScreenFadeControl?.Hide();
        Resources.UnloadUnusedAssets();
        GC.Collect();
    }

    public bool IsHidden() => _loadingScreenFadeControl == null || _loadingScreenFadeControl.Alpha < HiddenAlpha;

    public void HideDelay() => _loadingScreenFadeControl?.Hide();

    public void MPHideDelay() => Invoker.InvokeDelayed(HideDelay, HideDelaySeconds);

    void Show()
    {
        _loadingScreenFadeControl?.Show();
        _progressBar?.ReserProgres();
    }

    void ShowTip()
    {
        _info?.SetActive(true);
        if (TipsText == null)
            return;
        TipsText.isRightToLeftText = LocalizationController.Language == Enumerations.LanguageCodes.SA;
        TipsText.text = GetTip();
    }

    /// <summary>The next tip in the fixed order; the position is kept across loads and runs.</summary>
    public string GetTip()
    {
        var index = KeyValueStore.GetInt(TipsIndexKey, -1);
        if (index == -1)
        {
            index = 0;
            KeyValueStore.SetInt(TipsIndexKey, 0);
        }
        if (index < 0 || index >= _usedTipsList.Length)
            index = 0;
        var number = _usedTipsList[index];
        KeyValueStore.SetInt(TipsIndexKey, index + 1 == _usedTipsList.Length ? 0 : index + 1);
        // Written at once: the order goes on in the next run even if this one ends without saving.
        KeyValueStore.Save();
        return LocalizationController.GetSingleText("Tip_" + number + (number == 12 ? "_LP" : string.Empty));
    }

    IEnumerator LoadLevelAsync(string sceneName, Action? fadeFinishedCallBack, Action? clearSceneCallBack)
    {
        PlatformServices.CrashLog.Log("LoadLevelAsync: " + sceneName);
        Destination = sceneName;
        // The menu is parsed ahead from the start-up on; a load that leads elsewhere (a newcomer's tutorial) lets it go.
        if (sceneName != GameScenes.MenuNew)
            SceneManager.DropReadAhead();
        if (!string.IsNullOrEmpty(MissionManager.MissionName))
            PlatformServices.CrashLog.Log("Loaded mission name: " + MissionManager.MissionName);
        loadingStartedAndClearingInProgress = true;
        if (ActionManager.Instance is { } triggers)
            triggers.AllPlayersLoadedscene = false;
        yield return new WaitForSeconds(ShowDelay);

        startLoadTime = Time.realtimeSinceStartup;
        fadeFinishedCallBack?.Invoke();
        yield return SceneManager.LoadSceneAsync(GameScenes.EmptyLoadingScene);
        var firstLap = Time.realtimeSinceStartup - startLoadTime;

        clearSceneCallBack?.Invoke();
        yield return Resources.UnloadUnusedAssets();
        var secondLap = Time.realtimeSinceStartup - startLoadTime;

        loadingStartedAndClearingInProgress = false;
        _asyncLoadScene = SceneManager.LoadSceneAsync(sceneName);
        if (_asyncLoadScene == null)
        {
            Debug.LogError("LoadLevelAsync: there is no scene named \"" + sceneName + "\" in the build list.");
            yield break;
        }
        yield return _asyncLoadScene;

        Debug.Log("---------   " + firstLap + " -- " + secondLap + " -- " + (Time.realtimeSinceStartup - startLoadTime));
        Debug.Log("---------   " + Application.backgroundLoadingPriority);
        _progressBar?.SetProgress(1f);
        MusicControl.Instance?.PlayMusic(sceneName == GameScenes.MenuNew ? MusicType.Menu : MusicType.Mission);
        // The last player's "SL" may have come in while the scene set itself up, and its callback gone before this.
        if (MPHelper.IsMultiplayer() && !MultiplayerManager.Instance.CurrentMatch!.EveryPlayerLoadedScene)
            MultiplayerManager.Instance.CurrentMatch.OnAllPlayersLoadedScene += MPHideDelay;
        else
            Invoker.InvokeDelayed(HideDelay, HideDelaySeconds);
        _asyncLoadScene = null;
        yield return null;
    }
}
