using System.Runtime.CompilerServices;
using Assets.Scripts.TolvanePlayerPrefs;
using Engine;

namespace Game.Tests.Settings;

/// <summary>
/// A clean device for one test: engine reset, a throw-away data folder with an open local store, the four server
/// graphics profiles, an empty key-value store, a fresh profile; every log line is recorded.
/// </summary>
public sealed class SettingsBed : IDisposable
{
    // An empty content folder: the built-in collections are enciphered with the served key, not this test's.
    readonly TempDataFolder folder = new();
    readonly LogCapture log = new();

    public static readonly GraphicProfile High = new() { ID = 10, ProfileName = "High", ScreenPercent = 100, FrameCap = 60, Fog = true, LensFlare = true, HighQualityParticles = true, AmplifyColor = true };
    public static readonly GraphicProfile Medium = new() { ID = 11, ProfileName = "Medium", ScreenPercent = 85, FrameCap = 45, Fog = true, LensFlare = false, HighQualityParticles = false, AmplifyColor = true };
    public static readonly GraphicProfile Low = new() { ID = 12, ProfileName = "Low", ScreenPercent = 70, FrameCap = 30, Fog = false, LensFlare = false, HighQualityParticles = false, AmplifyColor = false };
    public static readonly GraphicProfile Start = new() { ID = 11, ProfileName = "Start", ScreenPercent = 85, FrameCap = 45, Bloom = false, Outline = false, Fog = true, LensFlare = false, HighQualityParticles = false, AmplifyColor = true };

    public SettingsBed()
    {
        TolvanePlayerPrefs.Reset();
        KeyValueStore.DeleteAll();
        (GameSettings.High, GameSettings.Medium, GameSettings.Low, GameSettings.StartSettings) = (High, Medium, Low, Start);
        GameSettings.CurrentSettings = null;
        NotificationCenter.PushNotificationsGranted = false;
        Data.Player = new PlayerDataManager.PlayerData();
        OpenStore();
    }

    public IEnumerable<string> Errors => log.Errors;

    public IEnumerable<string> Infos => log.Infos;

    public IEnumerable<string> Warnings => log.Warnings;

    public static TolvanePlayerPrefs Store => TolvanePlayerPrefs.instance!;

    /// <summary>The text a collection holds after a restart of the device, that is, as its file gives it.</summary>
    public static string? Stored(string collection)
    {
        Restart();
        return Store.GetObject(collection) as string;
    }

    /// <summary>A new process on the same device: the store reads its files again.</summary>
    public static void Restart()
    {
        TolvanePlayerPrefs.Reset();
        OpenStore();
    }

    public static void Put(string collection, string json)
    {
        Store.SetString(collection, json);
        Store.Save(collection, false);
    }

    public static string Reply(string name) => File.ReadAllText(Path.Combine(Here(), "Replies", name));

    public void ClearLog() => log.Clear();

    public void Dispose()
    {
        log.Dispose();
        TolvanePlayerPrefs.Reset();
        KeyValueStore.DeleteAll();
        folder.Dispose();
        (GameSettings.High, GameSettings.Medium, GameSettings.Low, GameSettings.StartSettings, GameSettings.CurrentSettings) = (null, null, null, null, null);
        NotificationCenter.PushNotificationsGranted = false;
        Data.Player = new PlayerDataManager.PlayerData();
        Data.ResetForProfileLoad();
        Data.rnd = null;
        BackendService.Backend = null;
    }

    static void OpenStore()
    {
        TolvanePlayerPrefs.Init("settings-test-pass", "settings-salt-01", "0123456789abcdef");
        TolvanePlayerPrefs.instance!.LoadAll();
    }

    static string Here([CallerFilePath] string file = "") => Path.GetDirectoryName(file)!;
}
