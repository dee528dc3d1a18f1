/*
 * Settles which graphic profile this device uses before the start-up flow goes on. CheckBenchmark
 * skips everything when a verdict is stored, otherwise asks the server; a found verdict goes
 * through ApplyBenchmarkVerdict, and a missing one leads to StartBenchmarkScene. The stored
 * benchmark state links one start to the next: zero means ask again. A caller must stop its flow
 * when CheckBenchmark returns false, because another scene has been requested by then.
 */
using Engine.SceneManagement;

public partial class GameInitializationManager
{
    const int BenchmarkMissionId = 634;

    /// <summary>
    /// Asks the server for this device's benchmark verdict while none is stored. A verdict is applied and stored; without
    /// one the benchmark mission and scene are loaded and false is returned: the flow ends there, the scene reloads the game.
    /// </summary>
    async Task<bool> CheckBenchmark()
    {
        LogMilestone("Checking benchmark data...");
        // A key that was never written and a stored 0 look the same here, and both lead to the
        // request. Any other value skips straight to returning true.
        if (KeyValueStore.GetInt(BenchMark.BenchmarkStateKey, 0) == 0)
        {
            LogMilestone("No benchmark data saved, gathering...");
            AFManager.LogLoadingFlowStep(LoadingFlow.CheckBenchmarkDataExist);
            var reply = await Request(BenchMark.EventName,
                ("DEVICE_MODEL", SystemInfo.deviceModel), ("AVERAGE_FPS", 0), ("GRAPHIC_PROFILE", 0), ("CHECK_FOR_BENCHMARK", 1));
            AFManager.LogLoadingFlowStep(LoadingFlow.CheckBenchmarkDataExistFinished);
            var data = RequireData(reply, "benchmark");
            // A reply without the flag fails the step instead of counting as not found, so a
            // malformed answer does not send the player into the benchmark.
            if (!(data.GetBoolean("FoundData") ?? throw new InvalidDataException("The benchmark reply has no \"FoundData\".")))
            {
                await StartBenchmarkScene();
                return false;
            }
            LogMilestone("Benchmark data found on the server");
            // A missing benchmarkData and a missing graphicProfile end in the same exception,
            // before anything is stored.
            ApplyBenchmarkVerdict(data.GetData("benchmarkData")?.GetInt("graphicProfile")
                ?? throw new InvalidDataException("The benchmark reply has no \"benchmarkData\".\"graphicProfile\"."));
        }
        LogMilestone("Benchmark data check finished");
        return true;
    }

    static void ApplyBenchmarkVerdict(int profile)
    {
        var frameChange = "false";
        // A value outside the three known results matches no case: the settings stay as they are
        // and frameChange stays "false", yet the value is still stored below.
        switch (profile)
        {
            case BenchMark.HighResult:
                Debug.Log("CheckBenchmarkDataExistFinished - Setting High settings");
                UseProfile(GameSettings.High, string.Empty);
                frameChange = "true";
                break;
            case BenchMark.MediumResult:
                Debug.Log("CheckBenchmarkDataExistFinished - Medium Settings selected");
                UseProfile(GameSettings.Medium, string.Empty);
                break;
            case BenchMark.LowResult:
                Debug.Log("CheckBenchmarkDataExistFinished - Low Settings selected");
                UseProfile(GameSettings.Low, "FastestHalfRes");
                break;
        }
        // Stored only after the profile was applied. If UseProfile throws, the old state remains
        // and the next start asks the server again.
        KeyValueStore.SetInt(BenchMark.BenchmarkStateKey, profile);
        KeyValueStore.SetString(BenchMark.FrameChangeKey, frameChange);
        KeyValueStore.Save();
        // An unknown verdict before any profile is in force leaves the frame rate as it is.
        if (GameSettings.CurrentSettings is { } current)
            Application.targetFrameRate = current.FrameCap;
    }

    static void UseProfile(GraphicProfile? profile, string qualityName)
    {
        // The settings in force are a new object built from the profile, not the shared Low,
        // Medium or High instance itself. They are set before SetSettingsNew is called.
        GameSettings.CurrentSettings = new GraphicProfile(profile ?? throw new InvalidDataException("The graphic settings hold no profile for the benchmark verdict."));
        GameSettings.SetSettingsNew(qualityName);
    }

    static async Task StartBenchmarkScene()
    {
        LogMilestone("Benchmark data not found on the server, running benchmark scene");
        // Zero is written and saved before leaving, so a benchmark that is interrupted is asked
        // for again at the next start.
        KeyValueStore.SetInt(BenchMark.BenchmarkStateKey, 0);
        KeyValueStore.Save();
        var reply = await Request("GET_ORIGINAL_MISSION_JSON", ("MISSION_ID", BenchmarkMissionId));
        MissionManager.LoadMissionFromJSON(RequireData(reply, "benchmark mission").GetData("mission")?.JSON
            ?? throw new InvalidDataException("The benchmark mission reply has no \"mission\"."), true);
        // Reached only when the mission document was present and handed to MissionManager; a
        // missing one throws above and the scene is not requested.
        SceneManager.LoadScene(BenchmarkScene.Name);
    }
}
