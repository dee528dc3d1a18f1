using Engine;
using Engine.SceneManagement;

namespace Game.Tests.Scene;

/// <summary>A fresh engine and registry for one test, the content folder of the repository, and every log line kept.</summary>
public sealed class SceneFixture : IDisposable
{
    public const string BankScene = "Scene_Bank_Modern_01";

    readonly EngineSandbox engine = new();
    readonly TempFolder dataFolder = new("heist-scene-tests-");
    readonly LogCapture log = new();

    public SceneFixture()
    {
        Application.contentPath = ContentFolder();
        Application.persistentDataPath = dataFolder.Path;
        KeyValueStore.DeleteAll();
        GameSettings.CurrentSettings = null;
        GetDataControl.PlayerDataReceived = false;
        // A scene starts without the profile an earlier test may have left behind.
        Data.Player = new PlayerDataManager.PlayerData();
        MissionSceneComponents.Register();
        GameScenes.RegisterComponents();
        // The shipped templates are documents: the mission set-up reads them, as the game does.
        Engine.SceneManagement.Documents.SceneDocumentAssets.Register();
    }

    public IReadOnlyList<(string Text, LogType Type)> Log => log.Lines;

    public IEnumerable<string> Errors => log.Errors;

    public void ClearLog() => log.Clear();

    public static string ContentFolder() => RepositoryPaths.Content;

    /// <summary>Registers the authored bank scene at build index 5 and loads it.</summary>
    public static void LoadBankScene() => LoadShippedScene(5, BankScene);

    /// <summary>
    /// Takes the view back from the mission's opening intro for a test that starts in the fight, as the intro's end
    /// does: the intro no longer in progress, the intro camera off and the registry's camera the game's again.
    /// </summary>
    public static void EndTheIntro()
    {
        MissionManager.IntroInProgress = false;
        if (ResourceManager.IntroCamera is { } intro)
            intro.enabled = false;
        ResourceManager.SwitchCameraToGame();
    }

    /// <summary>The shipped bank mission in its scene, played until its opening intro is over.</summary>
    public static void LoadBankPastItsIntro()
    {
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json")), clearArg: true);
        LoadBankScene();
        // The intro begins only when the scene's objects start, on the first frame.
        EngineSandbox.Tick(1, 0.1f);
        Assert.True(MissionManager.IntroInProgress, "the bank's intro begins");
        Assert.True(EngineSandbox.RunUntil(() => !MissionManager.IntroInProgress, 300, 0.1f), "the intro ends");
    }

    /// <summary>
    /// The shipped bank mission in its scene, its first wave's guards spawned where they come and standing still: their
    /// trees do not tick.
    /// </summary>
    public static EnemyWaveController LoadBankWithTheFirstWaveStandingStill()
    {
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json")), clearArg: true);
        LoadBankScene();
        EngineSandbox.Tick(5, 0.05f);
        var controller = ResourceManager.EnemyWaveControllerScript!;
        BehaviourManagerControl.Instance!.Tick = false;
        controller.StartWave(0);
        EngineSandbox.Tick(140, 0.05f);
        return controller;
    }

    /// <summary>Registers a shipped scene document at the build index and loads it.</summary>
    public static void LoadShippedScene(int index, string scene)
    {
        SceneManager.RegisterDocument(index, scene, Path.Combine("scenes", scene + ".json"));
        SceneManager.LoadScene(scene);
    }

    public void Dispose()
    {
        log.Dispose();
        engine.Dispose();
        Application.contentPath = "";
        Application.persistentDataPath = "";
        dataFolder.Dispose();
    }
}
