using Engine.SceneManagement;

namespace Game.Desktop.Demos;

/// <summary>The jewellery store heist's level (mission 640), played with the desktop's controls as in <see cref="HeistDemo"/>.</summary>
public static class JewelleryStoreDemo
{
    /// <summary>The value of the command line's --demo option that opens this scene.</summary>
    public const string Option = "jewels";
    public const string Name = "JewelleryStoreDemo";
    public const string MissionDocument = "missions/mission_640.json";
    const int DemoIndex = 149;

    public static void Register()
    {
        MissionSceneComponents.Register();
        SceneManager.Register(DemoIndex, Name, _ => new GameObject("HeistDemoLoader").AddComponent<HeistDemoLoader>().Document = MissionDocument);
    }
}
