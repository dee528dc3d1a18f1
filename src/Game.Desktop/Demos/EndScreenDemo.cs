using Engine.SceneManagement;

namespace Game.Desktop.Demos;

/// <summary>
/// The end of the bank heist: the returning player signs in to the backend (the one --backend names, else the
/// embedded one), plays the bank mission on Normal and, a few seconds in, completes its objectives, so the mission's
/// own end opens the MVP status and then the end-of-mission screen with the rewards the backend computed.
/// </summary>
public static class EndScreenDemo
{
    public const string Option = "endscreen";
    public const string Name = "EndScreenDemo";
    const int DemoIndex = 132;
    const int DefaultPort = 7350;

    public static void Register() => SceneManager.Register(DemoIndex, Name, scene => _ = SignInAndPlay());

    static async Task SignInAndPlay()
    {
        if (!DemoProfile.Load() || !HeistDemo.LoadMission())
            return;
        var backend = BackendAddress();
        try
        {
            BackendService.Backend = new NakamaBackend(backend.Host, backend.Scheme, backend.Port, backend.Port);
            await BackendService.Backend.DeviceAuthenticationRequest(null, null);
        }
        catch (Exception e)
        {
            Debug.LogError("End screen demo: the device could not sign in (" + e.Message + "); the result is not credited.");
        }
        GetDataControl.PlayerDataReceived = true;
        EquipItem.PlayedMissionType = Enumerations.PlayedMissionType.Singleplayer;
        EquipItem.MissionDifficulty = Enumerations.MissionDifficulty.Normal;
        SceneManager.sceneLoaded += OnSceneLoaded;
        SceneManager.LoadScene(BenchMark.TestScene);
    }

    static Uri BackendAddress()
    {
        var args = Environment.GetCommandLineArgs();
        var at = Array.IndexOf(args, "--backend");
        return at >= 0 && at + 1 < args.Length && Uri.TryCreate(args[at + 1], UriKind.Absolute, out var url) ? url : new Uri($"http://127.0.0.1:{DefaultPort}");
    }

    static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.name != BenchMark.TestScene)
            return;
        SceneManager.sceneLoaded -= OnSceneLoaded;
        new GameObject(nameof(DemoMissionFinisher)).AddComponent<DemoMissionFinisher>();
    }
}
