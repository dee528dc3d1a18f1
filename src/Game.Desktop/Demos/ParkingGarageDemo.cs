using Engine.SceneManagement;

namespace Game.Desktop.Demos;

/// <summary>The parking garage heist's level (mission 670), played with the desktop's controls as in <see cref="HeistDemo"/>.</summary>
public static class ParkingGarageDemo
{
    /// <summary>The value of the command line's --demo option that opens this scene.</summary>
    public const string Option = "garage";
    public const string Name = "ParkingGarageDemo";
    public const string MissionDocument = "missions/mission_670.json";
    const int DemoIndex = 153;

    public static void Register()
    {
        MissionSceneComponents.Register();
        SceneManager.Register(DemoIndex, Name, _ => new GameObject("HeistDemoLoader").AddComponent<HeistDemoLoader>().Document = MissionDocument);
    }
}
