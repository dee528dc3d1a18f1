using Engine.SceneManagement;

namespace Game.Desktop.Demos;

/// <summary>Loads the mission and then its scene one frame after the demo scene opens, as the loading screen would.</summary>
public sealed class HeistDemoLoader : Behaviour
{
    /// <summary>The mission document under content/ to play.</summary>
    public string Document = HeistDemo.MissionDocument;

    protected override void Start()
    {
        if (!HeistDemo.LoadMission(Document))
            return;
        SceneManager.sceneLoaded += HeistDemo.OnSceneLoaded;
        SceneManager.LoadScene(MissionManager.SceneName ?? BenchMark.TestScene);
    }
}
