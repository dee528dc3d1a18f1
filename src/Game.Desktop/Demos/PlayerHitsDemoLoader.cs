using Engine.SceneManagement;

namespace Game.Desktop.Demos;

/// <summary>Loads the mission and then its scene one frame after the demo scene opens.</summary>
public sealed class PlayerHitsDemoLoader : Behaviour
{
    protected override void Start()
    {
        if (!HeistDemo.LoadMission())
            return;
        SceneManager.sceneLoaded += PlayerHitsDemo.OnSceneLoaded;
        SceneManager.LoadScene(BenchMark.TestScene);
    }
}
