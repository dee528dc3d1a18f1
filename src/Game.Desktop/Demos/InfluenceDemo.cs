using Engine.Rendering;
using Engine.SceneManagement;

namespace Game.Desktop.Demos;

/// <summary>
/// The bank level of the heist demo seen from above with the influence overlay on: a crew marker stands in the lobby
/// and its pressure spreads over the graph, red round it, blue at the covers that shelter from it.
/// </summary>
public static class InfluenceDemo
{
    public const string Option = "influence";
    public const string Name = "InfluenceDemo";
    const int DemoIndex = 132;
    // In front of the player's own camera.
    const float Depth = 10f;
    static readonly Vector3 CrewPosition = new(8f, 0f, -5f);

    public static void Register()
    {
        HeistDemo.Register();
        // The heist demo's loader brings the mission and its level in; this demo's camera then looks down over it.
        SceneManager.Register(DemoIndex, Name, _ =>
        {
            SceneManager.sceneLoaded += OnSceneLoaded;
            new GameObject("HeistDemoLoader").AddComponent<HeistDemoLoader>();
        });
    }

    public static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.name != BenchMark.TestScene)
            return;
        SceneManager.sceneLoaded -= OnSceneLoaded;
        DebugDraw.enabled = true;
        ResourceManager.Players.Add(new GameObject("DemoCrew") { transform = { position = CrewPosition } }.transform);
        var camera = new GameObject("InfluenceDemoCamera");
        camera.transform.position = new Vector3(8f, 20f, -3.5f);
        camera.transform.rotation = Rotation.FromEuler(new Vector3(90f, 0f, 0f));
        var view = camera.AddComponent<Camera>();
        view.depth = Depth;
        view.fieldOfView = 60f;
        view.backgroundColor = new Color(0.55f, 0.68f, 0.82f);
    }
}
