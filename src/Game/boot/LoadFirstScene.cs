using Engine.SceneManagement;
using Platform.DevSettings;

/// <summary>
/// Opens the loading scene half a second (game time) after it is created. The menu, where the loading flow leads a
/// returning player, is parsed on a worker meanwhile, and its templates are built in the wait's idle frames, so its
/// load has less left to do.
/// </summary>
public class LoadFirstScene : Behaviour
{
    public const string SceneName = "LoadingDataScene";
    const float Delay = 0.5f;

    protected override void Awake()
    {
        SceneManager.ReadAhead(GameScenes.MenuNew);
        Invoke(nameof(LoadScene), Delay);
    }

    protected override void Update() => SceneManager.BuildAheadStep();

    void LoadScene()
    {
        Application.backgroundLoadingPriority = ThreadPriority.High;
        PlatformServices.CrashLog.Log("LoadFirstScene->LoadingDataScene called from LoadScene 01");
        SceneManager.LoadSceneAsync(SceneName);
    }
}
