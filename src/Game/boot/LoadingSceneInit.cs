/// <summary>The last step: leaves the loader that opens the loading scene behind.</summary>
public class LoadingSceneInit : IInitialization
{
    public override void Init(Action<bool> onCompletedCallback)
    {
        new GameObject(LoadFirstScene.SceneName).AddComponent<LoadFirstScene>();
        onCompletedCallback(true);
    }
}
