using Engine.SceneManagement;

/// <summary>Placed in a scene: goes straight on to the loading scene, replacing the current one.</summary>
public class ApplicationInit : Behaviour
{
    protected override void Awake() => SceneManager.LoadScene(GameScenes.LoadingDataIndex);
}
