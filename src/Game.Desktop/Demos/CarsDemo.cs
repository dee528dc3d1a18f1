using Engine.SceneManagement;

namespace Game.Desktop.Demos;

/// <summary>
/// The bank heist seen from across the street: the chase car drives its path from the start, and the SWAT van's
/// trigger is fired two seconds in, so its route, its crew getting out, the light bars and the parked cars can be watched.
/// </summary>
public static class CarsDemo
{
    /// <summary>The value of the command line's --demo option that opens this scene.</summary>
    public const string Option = "cars";
    public const string Name = "CarsDemo";
    const int DemoIndex = 135;

    public static void Register()
    {
        MissionSceneComponents.Register();
        SceneManager.Register(DemoIndex, Name, _ =>
        {
            SceneManager.sceneLoaded += OnSceneLoaded;
            new GameObject("HeistDemoLoader").AddComponent<HeistDemoLoader>();
        });
    }

    static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.name != BenchMark.TestScene)
            return;
        SceneManager.sceneLoaded -= OnSceneLoaded;
        new GameObject(nameof(CarsDemoDirector)).AddComponent<CarsDemoDirector>();
    }
}
