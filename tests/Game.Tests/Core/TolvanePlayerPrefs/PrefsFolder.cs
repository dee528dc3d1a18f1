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

    readonly TempDataFolder folder = new();
    readonly LogCapture log = new();

    public PrefsFolder()
    {
        TolvanePlayerPrefs.Reset();
        TolvanePlayerPrefsOld.Reset();
    }

    public string DataPath => folder.DataPath;

    public string ContentPath => folder.ContentPath;

    public string FilesPath => DataPath + "/tolvaneData/";

    public string EncPath => FilesPath + "enc/";

    public IReadOnlyList<(string Message, LogType Type)> Log => log.Lines;

    public IEnumerable<string> Errors => log.Errors;

    public IEnumerable<string> Infos => log.Infos;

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
        log.Dispose();
        TolvanePlayerPrefs.Reset();
        TolvanePlayerPrefsOld.Reset();
        folder.Dispose();
    }
}
