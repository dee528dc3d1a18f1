using Engine.SceneManagement;
using Platform.DevSettings;

/// <summary>Opens the loading scene half a second (game time) after it is created.</summary>
public class LoadFirstScene : Behaviour
{
    public const string SceneName = "LoadingDataScene";
    const float Delay = 0.5f;

    protected override void Awake() => Invoke(nameof(LoadScene), Delay);

    void LoadScene()
    {
        Application.backgroundLoadingPriority = ThreadPriority.High;
        PlatformServices.CrashLog.Log("LoadFirstScene->LoadingDataScene called from LoadScene 01");
        SceneManager.LoadSceneAsync(SceneName);
    }
}
