using Engine;
using Engine.SceneManagement;

namespace Game.Tests.Scene;

/// <summary>A fresh engine and registry for one test, the content folder of the repository, and every log line kept.</summary>
public sealed class SceneFixture : IDisposable
{
    public const string BankScene = "Scene_Bank_Modern_01";

    readonly string dataFolder = Path.Combine(Path.GetTempPath(), "heist-scene-tests", Guid.NewGuid().ToString("N"));

    public SceneFixture()
    {
        Runtime.Reset();
        Application.contentPath = ContentFolder();
        Application.persistentDataPath = dataFolder;
        KeyValueStore.DeleteAll();
        GameSettings.CurrentSettings = null;
        GetDataControl.PlayerDataReceived = false;
        MissionManager.MultiplayerMission = false;
        MissionManager.EnemyWavesManager = null;
        MissionSceneComponents.Register();
        // The shipped templates are documents: the mission set-up reads them, as the game does.
        Engine.SceneManagement.Documents.SceneDocumentAssets.Register();
        Application.logMessageReceived += OnLog;
    }

    public List<(string Text, LogType Type)> Log { get; } = [];

    public IEnumerable<string> Errors => Log.Where(l => l.Type is LogType.Error or LogType.Exception).Select(l => l.Text);

    public static string ContentFolder([System.Runtime.CompilerServices.CallerFilePath] string file = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(file)!, "..", "..", "..", "content"));

    /// <summary>Registers the authored bank scene at build index 5 and loads it.</summary>
    public static void LoadBankScene()
    {
        SceneManager.RegisterDocument(5, BankScene, Path.Combine("scenes", BankScene + ".json"));
        SceneManager.LoadScene(BankScene);
    }

    public void Dispose()
    {
        Application.logMessageReceived -= OnLog;
        Runtime.Reset();
        Application.contentPath = "";
        Application.persistentDataPath = "";
        if (Directory.Exists(dataFolder))
            Directory.Delete(dataFolder, recursive: true);
    }

    void OnLog(string condition, string stackTrace, LogType type) => Log.Add((condition, type));
}
