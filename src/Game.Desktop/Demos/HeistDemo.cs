using Engine.SceneManagement;

namespace Game.Desktop.Demos;

/// <summary>
/// The bank heist's level: mission 634 is taken as the loaded mission, then the bank scene loads and sets itself up
/// through the mission registry, so the mission's destinations, enemies, cars, props and intro curves stand where a
/// player meets them. The player plays with the desktop's keyboard and mouse: the mouse looks, W/A/S/D walk (letting
/// go inside a cover's trigger takes cover), the left button fires, Q aims over the shoulder, K switches to the
/// touch controls; a connected gamepad plays through the gameplay actions instead.
/// </summary>
public static class HeistDemo
{
    /// <summary>The value of the command line's --demo option that opens this scene.</summary>
    public const string Option = "heist";
    public const string Name = "HeistDemo";
    public const string MissionDocument = "missions/mission_634.json";
    const int DemoIndex = 130;

    public static void Register()
    {
        MissionSceneComponents.Register();
        SceneManager.Register(DemoIndex, Name, _ => new GameObject("HeistDemoLoader").AddComponent<HeistDemoLoader>());
    }

    /// <summary>Takes the mission document (the bank heist unless another is named); false, logged, when the file cannot be read.</summary>
    public static bool LoadMission(string document = MissionDocument)
    {
        var path = Path.Combine(Application.contentPath, document);
        try
        {
            MissionManager.LoadMissionFromJSON(File.ReadAllText(path), clearArg: true);
            return true;
        }
        catch (IOException e)
        {
            Debug.LogError("Heist demo: the mission document " + path + " could not be read: " + e.Message);
            return false;
        }
    }

    /// <summary>Once the mission's scene has loaded, the player's controls become the desktop's, and the first enemy wave is started.</summary>
    public static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.name != MissionManager.SceneName)
            return;
        SceneManager.sceneLoaded -= OnSceneLoaded;
        new GameObject(nameof(DesktopControls)).AddComponent<DesktopControls>();
        new GameObject(nameof(DemoWaveStarter)).AddComponent<DemoWaveStarter>();
    }
}
