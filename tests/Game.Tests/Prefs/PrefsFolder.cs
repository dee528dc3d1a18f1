using Engine;
using Assets.Scripts.TolvanePlayerPrefs;

namespace Game.Tests.Prefs;

/// <summary>
/// Fresh persistent data and content folders for one test, the collection stores forgotten, and every log line
/// recorded. <see cref="Restart"/> stands for a new process on the same device.
/// </summary>
public sealed class PrefsFolder : IDisposable
{
    // Test key material only; the game's comes from the server.
    public const string PasswordHash = "unit-test-pass";
    public const string SaltKey = "unit-test-salt-1";
    public const string ViKey = "fedcba9876543210";

    readonly string root = Path.Combine(Path.GetTempPath(), "heist-prefs-tests", Guid.NewGuid().ToString("N"));
    readonly List<(string Message, LogType Type)> log = [];

    public PrefsFolder()
    {
        Runtime.Reset();
        TolvanePlayerPrefs.Reset();
        TolvanePlayerPrefsOld.Reset();
        Directory.CreateDirectory(DataPath);
        Directory.CreateDirectory(ContentPath);
        Application.persistentDataPath = DataPath;
        Application.contentPath = ContentPath;
        Application.logMessageReceived += OnLog;
    }

    public string DataPath => Path.Combine(root, "data");

    public string ContentPath => Path.Combine(root, "content");

    public string FilesPath => DataPath + "/tolvaneData/";

    public string EncPath => FilesPath + "enc/";

    public IReadOnlyList<(string Message, LogType Type)> Log => log;

    public IEnumerable<string> Errors => log.Where(e => e.Type is LogType.Error or LogType.Exception).Select(e => e.Message);

    public IEnumerable<string> Infos => log.Where(e => e.Type == LogType.Log).Select(e => e.Message);

    /// <summary>A store keyed with the test key material unless told otherwise, loaded as start-up does.</summary>
    public TolvanePlayerPrefs Start(string viKey = ViKey)
    {
        TolvanePlayerPrefs.Init(PasswordHash, SaltKey, viKey);
        TolvanePlayerPrefs.instance!.LoadAll();
        return TolvanePlayerPrefs.instance;
    }

    public TolvanePlayerPrefs Restart(string viKey = ViKey)
    {
        TolvanePlayerPrefs.Reset();
        return Start(viKey);
    }

    public void ClearLog() => log.Clear();

    public string Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    public void Dispose()
    {
        Application.logMessageReceived -= OnLog;
        TolvanePlayerPrefs.Reset();
        TolvanePlayerPrefsOld.Reset();
        Runtime.Reset();
        Application.persistentDataPath = null!;
        Application.contentPath = null!;
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
    }

    void OnLog(string message, string stackTrace, LogType type) => log.Add((message, type));
}
