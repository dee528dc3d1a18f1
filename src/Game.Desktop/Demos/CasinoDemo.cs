using Engine.SceneManagement;

namespace Game.Desktop.Demos;

/// <summary>The casino heist's level (mission 650), played with the desktop's controls as in <see cref="HeistDemo"/>.</summary>
public static class CasinoDemo
{
    /// <summary>The value of the command line's --demo option that opens this scene.</summary>
    public const string Option = "casino";
    public const string Name = "CasinoDemo";
    public const string MissionDocument = "missions/mission_650.json";
    const int DemoIndex = 146;

    public static void Register()
    {
        MissionSceneComponents.Register();
        SceneManager.Register(DemoIndex, Name, _ => new GameObject("HeistDemoLoader").AddComponent<HeistDemoLoader>().Document = MissionDocument);
    }
}
