using Engine.SceneManagement;

namespace Game.Desktop.Demos;

/// <summary>
/// The developers' test range in a development build, with its own small mission, played with the desktop's controls as in <see cref="HeistDemo"/>;
/// F12 with C sends the instant combat's guards, F12 with E throws the exception test, S saves the icon screenshot.
/// </summary>
public static class TestRangeDemo
{
    /// <summary>The value of the command line's --demo option that opens this scene.</summary>
    public const string Option = "testrange";
    public const string Name = "TestRangeDemo";
    public const string MissionDocument = "dev/test_range_mission.json";
    const int DemoIndex = 171;

    public static void Register()
    {
        MissionSceneComponents.Register();
        SceneManager.Register(DemoIndex, Name, Build);
    }

    static void Build(Scene scene)
    {
        // The range's shortcuts answer only in a development build.
        Application.identifier = GameSparksSettingsHelper.DevelopmentBundleIdentifier;
        new GameObject("HeistDemoLoader").AddComponent<HeistDemoLoader>().Document = MissionDocument;
    }
}
