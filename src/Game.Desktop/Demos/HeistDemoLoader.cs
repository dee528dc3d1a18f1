using Engine.SceneManagement;

namespace Game.Desktop.Demos;

/// <summary>Loads the mission and then its scene one frame after the demo scene opens, as the loading screen would.</summary>
public sealed class HeistDemoLoader : Behaviour
{
    protected override void Start()
    {
        if (!HeistDemo.LoadMission())
            return;
        SceneManager.sceneLoaded += HeistDemo.OnSceneLoaded;
        SceneManager.LoadScene(BenchMark.TestScene);
    }
}
