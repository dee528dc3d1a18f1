using Engine.SceneManagement;

namespace Game.Desktop.Demos;

/// <summary>Takes the PvP mission and its match rules, then loads the freight yard one frame after the demo scene opens.</summary>
public sealed class PvPDemoLoader : Behaviour
{
    protected override void Start()
    {
        if (!PvPDemo.Prepare())
            return;
        SceneManager.sceneLoaded += PvPDemo.OnSceneLoaded;
        SceneManager.LoadScene(GameScenes.PvPYardScene);
    }
}
