using Engine.SceneManagement;

namespace Game.Desktop.Demos;

/// <summary>
/// The developers' holding cell in a development build: the player only looks around, the objects he looks at show their
/// icons, and a tap on one uses it (the bed dreams him into the test range, the diary opens the maker's page).
/// </summary>
public static class JailDemo
{
    /// <summary>The value of the command line's --demo option that opens this scene.</summary>
    public const string Option = "jail";
    public const string Name = "JailDemo";
    public const string MissionDocument = "dev/jail_mission.json";
    public const string Scene = "Scene_Jail_01";
    const int DemoIndex = 172;
    const int SceneIndex = 173;

    public static void Register()
    {
        MissionSceneComponents.Register();
        SceneManager.RegisterDocument(SceneIndex, Scene, "scenes/" + Scene + ".json");
        SceneManager.Register(DemoIndex, Name, Build);
    }

    static void Build(Scene scene)
    {
        Application.identifier = GameSparksSettingsHelper.DevelopmentBundleIdentifier;
        new GameObject("HeistDemoLoader").AddComponent<HeistDemoLoader>().Document = MissionDocument;
    }
}
