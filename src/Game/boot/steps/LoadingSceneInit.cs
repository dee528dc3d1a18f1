using Platform.DevSettings;

/// <summary>The last step: leaves the loader that opens the loading scene behind.</summary>
public class LoadingSceneInit : IInitialization
{
    public override void Init(Action<bool> onCompletedCallback)
    {
        PlatformServices.CrashLog.Log("LoadingSceneInit->LoadingDataScene called from Init");
        new GameObject(LoadFirstScene.SceneName).AddComponent<LoadFirstScene>();
        onCompletedCallback(true);
    }
}
