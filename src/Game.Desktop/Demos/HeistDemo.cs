using Engine.Rendering;
using Engine.SceneManagement;

namespace Game.Desktop.Demos;

/// <summary>
/// The bank heist's level without the player character: mission 634 is taken as the loaded mission, then the bank
/// scene loads and sets itself up through the mission registry, so the mission's destinations, enemies, cars, props
/// and intro curves stand where a player would meet them. A free camera looks round the level.
/// </summary>
public static class HeistDemo
{
    /// <summary>The value of the command line's --demo option that opens this scene.</summary>
    public const string Option = "heist";
    public const string Name = "HeistDemo";
    public const string MissionDocument = "missions/mission_634.json";
    const int DemoIndex = 130;
    const int BankIndex = 131;

    public static void Register()
    {
        MissionSceneComponents.Register();
        SceneManager.RegisterDocument(BankIndex, BenchMark.TestScene, "scenes/" + BenchMark.TestScene + ".json");
        SceneManager.Register(DemoIndex, Name, _ => new GameObject("HeistDemoLoader").AddComponent<HeistDemoLoader>());
    }

    /// <summary>Takes the mission document; false, logged, when the file cannot be read.</summary>
    public static bool LoadMission()
    {
        var path = Path.Combine(Application.contentPath, MissionDocument);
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

    /// <summary>Adds the free camera to the bank scene once it has loaded, in front of the mission's own cameras.</summary>
    public static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.name != BenchMark.TestScene)
            return;
        SceneManager.sceneLoaded -= OnSceneLoaded;
        var camera = new GameObject("DemoFreeCamera");
        var view = camera.AddComponent<Camera>();
        view.depth = FreeCamera.Depth;
        view.fieldOfView = FreeCamera.FieldOfView;
        view.backgroundColor = new Color(0.55f, 0.68f, 0.82f);
        camera.AddComponent<FreeCamera>();
        camera.AddComponent<DemoWaveStarter>();
    }
}
