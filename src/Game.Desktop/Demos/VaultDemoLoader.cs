using Engine.SceneManagement;

namespace Game.Desktop.Demos;

/// <summary>Loads the bank as the heist demo does and adds the vault driver once the bank scene has loaded.</summary>
public sealed class VaultDemoLoader : Behaviour
{
    protected override void Start()
    {
        if (!HeistDemo.LoadMission())
            return;
        SceneManager.sceneLoaded += OnSceneLoaded;
        SceneManager.LoadScene(BenchMark.TestScene);
    }

    static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.name != BenchMark.TestScene)
            return;
        SceneManager.sceneLoaded -= OnSceneLoaded;
        new GameObject("VaultDemoDriver").AddComponent<VaultDemoDriver>();
    }
}
