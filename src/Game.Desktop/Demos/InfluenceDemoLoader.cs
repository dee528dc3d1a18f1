using Engine.SceneManagement;

namespace Game.Desktop.Demos;

/// <summary>Loads the heist mission and then the bank scene for the influence demo.</summary>
public sealed class InfluenceDemoLoader : Behaviour
{
    protected override void Start()
    {
        if (!HeistDemo.LoadMission())
            return;
        SceneManager.sceneLoaded += InfluenceDemo.OnSceneLoaded;
        SceneManager.LoadScene(BenchMark.TestScene);
    }
}
