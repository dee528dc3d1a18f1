using Engine.SceneManagement;

namespace Game.Desktop.Demos;

/// <summary>The warehouse heist's level (mission 660), played with the desktop's controls as in <see cref="HeistDemo"/>.</summary>
public static class WarehouseDemo
{
    /// <summary>The value of the command line's --demo option that opens this scene.</summary>
    public const string Option = "warehouse";
    public const string Name = "WarehouseDemo";
    public const string MissionDocument = "missions/mission_660.json";
    const int DemoIndex = 152;

    public static void Register()
    {
        MissionSceneComponents.Register();
        SceneManager.Register(DemoIndex, Name, _ => new GameObject("HeistDemoLoader").AddComponent<HeistDemoLoader>().Document = MissionDocument);
    }
}
