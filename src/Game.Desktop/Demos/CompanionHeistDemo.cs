using Engine.SceneManagement;

namespace Game.Desktop.Demos;

/// <summary>
/// The bank heist with a crew companion at the player's side: the variant mission document starts the companion
/// next to the player, who plays as in <see cref="HeistDemo"/>; the companion follows, takes cover and shoots the waves.
/// </summary>
public static class CompanionHeistDemo
{
    /// <summary>The value of the command line's --demo option that opens this scene.</summary>
    public const string Option = "heist-companion";
    public const string Name = "CompanionHeistDemo";
    public const string MissionDocument = "missions/mission_635.json";
    const int DemoIndex = 134;

    public static void Register()
    {
        MissionSceneComponents.Register();
        SceneManager.Register(DemoIndex, Name, _ => new GameObject("HeistDemoLoader").AddComponent<HeistDemoLoader>().Document = MissionDocument);
    }
}
