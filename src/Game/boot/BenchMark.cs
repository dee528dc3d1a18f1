/*
 * Runs as a small state machine driven by Update, whose state is the pending load, the frame
 * counters and the ID of the profile in force. Awake puts High in force, mutes the sound and loads
 * the test scene; Update then samples frames once the load is done. A High average that is too low
 * applies Medium, loads the scene again and clears the counters for a second round. Either round
 * can end in Select, which uploads and stores the result, clears the load so that sampling stops,
 * and asks for the game to be reloaded.
 */
using System.Globalization;
using Engine.SceneManagement;

/// <summary>
/// Measures the device's frame rate in a mission scene, first on the High profile and, when that is too slow, on
/// Medium; settles High, Medium or Low, stores and uploads the choice and restarts the game.
/// </summary>
public class BenchMark : Behaviour
{
    public const string TestScene = "Scene_Bank_Modern_01";
    public const string BenchmarkStateKey = "BenchmarkState";
    public const string FrameChangeKey = "FrameChange";
    public const string EventName = "ANDROID_BENCHMARK";
    public const int HighResult = 1;
    public const int MediumResult = 2;
    public const int LowResult = 3;
    const float MeasuredSeconds = 10f;
    const float AcceptedFps = 30f;
    const float Smoothing = 0.1f;
    const string LowQualityLevel = "FastestHalfRes";

    /// <summary>The load of the test scene; measuring waits for it. None once measuring has ended.</summary>
    public AsyncOperation? Load;

    /// <summary>
    /// Seconds of frame time sampled in the current round; it grows only once the scene has loaded.
    /// </summary>
    public float timer;
    public float fpsSum;
    public int fpsCounter;
    /// <summary>
    /// The smoothed frame time, not the last frame's own.
    /// </summary>
    public float deltaTime;

    protected override void Awake()
    {
        ApplyProfile(GameSettings.High, string.Empty);
        // The test scene replaces the current one, and this object has to outlive that to go on
        // measuring.
        DontDestroyOnLoad(gameObject);
        Data.Player.Settings.MusicVolume = 0;
        Data.Player.Settings.EffectsVolume = 0;
        if (MusicControl.Instance is { } music)
        {
            music.SetMusicVolume(0f);
            music.SetEffectsVolume(0f);
        }
        LoadTestScene();
    }

    protected override void Update()
    {
        if (Load is null || !Load.isDone)
            return;
        var frameTime = Time.deltaTime;
        // Moves a tenth of the way to the new frame time, so a single slow frame weighs little.
        // From 0.020 s, a frame of 0.030 s gives 0.021 s, which adds about 47.6 fps to the sum
        // instead of 33.3.
        deltaTime += (frameTime - deltaTime) * Smoothing;
        fpsSum += 1f / deltaTime;
        fpsCounter++;
        timer += frameTime;
        if (timer <= MeasuredSeconds)
            return;
        var average = fpsSum / fpsCounter;
        var current = GameSettings.CurrentSettings;
        if (current is null)
            return;
        // Profiles are matched by ID because the one in force is a copy, never the same object as
        // High or Medium.
        if (GameSettings.High is not null && current.ID == GameSettings.High.ID)
        {
            Debug.Log("Benchmark for High Settings finished. Average FPS: " + average.ToString(CultureInfo.InvariantCulture));
            if (average >= AcceptedFps)
            {
                Select(HighResult, average);
                return;
            }
            ApplyProfile(GameSettings.Medium, string.Empty);
            // Replaces the finished load with a new one, so Update waits again. The counters are
            // cleared as well, or High's frames would count in Medium's average.
            LoadTestScene();
            ResetCounters();
        }
        else if (GameSettings.Medium is not null && current.ID == GameSettings.Medium.ID)
        {
            Debug.Log("Benchmark for Medium Settings finished. Average FPS: " + average.ToString(CultureInfo.InvariantCulture));
            // Exactly 30 fps still earns Medium. Low is chosen without being measured.
            Select(average >= AcceptedFps ? MediumResult : LowResult, average);
        }
    }

    public void ResetCounters()
    {
        timer = 0f;
        fpsSum = 0f;
        fpsCounter = 0;
        deltaTime = 0f;
    }

    /// <summary>The attributes of the upload of a result; the average is truncated toward zero.</summary>
    public static Dictionary<string, object?> UploadAttributes(float avgFps, int graphicProfile) => new()
    {
        ["DEVICE_MODEL"] = SystemInfo.deviceModel,
        ["AVERAGE_FPS"] = (int)avgFps,
        ["GRAPHIC_PROFILE"] = graphicProfile,
        ["CHECK_FOR_BENCHMARK"] = 0,
    };

    /// <summary>Sends the result; the game does not wait for the reply, which only goes to the loading log.</summary>
    public static void UploadBenchmarkResult(float avgFps, int graphicProfile)
    {
        var model = SystemInfo.deviceModel;
        BackendService.Backend.LogEventRequest(EventName, UploadAttributes(avgFps, graphicProfile), response =>
        {
            if (!response.HasErrors)
                AuthenticationHost.Current.LoadingLog("Saved benchmark data for device-" + model + "-Data-" + response.JSONString);
            else
            {
                AuthenticationHost.Current.LoadingLog("UploadBenchmarkResult error " + response.Errors?.JSON);
                AuthenticationHost.Current.LogServerTimeOut("UploadBenchmarkResult");
            }
        });
    }

    /// <summary>
    /// The result is stored and saved before the reload is requested, so the restarted game can
    /// find it.
    /// </summary>
    void Select(int result, float average)
    {
        var (message, reason) = result switch
        {
            HighResult => ("Benchmark - High Settings selected", "Benchmark-> Update -> GameSettings.High"),
            MediumResult => ("Benchmark - Medium Settings selected", "Benchmark-> Update -> GameSettings.Medium more than 30 FPS"),
            _ => ("Benchmark - Low Settings selected", "Benchmark-> Update -> GameSettings.Medium less than 30 FPS"),
        };
        Debug.Log(message);
        UploadBenchmarkResult(average, result);
        KeyValueStore.SetInt(BenchmarkStateKey, result);
        KeyValueStore.SetString(FrameChangeKey, result == HighResult ? "true" : "false");
        KeyValueStore.Save();
        // High or Medium is already in force from its own measurement, so only its frame cap is
        // set. Low was never applied and needs the full change.
        if (result == LowResult)
            ApplyProfile(GameSettings.Low, LowQualityLevel);
        else if (GameSettings.CurrentSettings is not null)
            Application.targetFrameRate = GameSettings.CurrentSettings.FrameCap;
        // The timer is still past its limit and the object survives scene changes, so without this
        // Update would select and upload again on the next frame.
        Load = null;
        if (!AuthenticationHost.Current.ReloadGame(reason))
            Debug.LogWarning("Benchmark: no game initialisation is running to reload (" + reason + ").");
    }

    void LoadTestScene()
    {
        // A null result also keeps Update idle, so no average is ever taken.
        Load = SceneManager.LoadSceneAsync(TestScene);
        if (Load is null)
            Debug.LogError("Benchmark: the test scene \"" + TestScene + "\" is not in the build list; nothing is measured.");
    }

    static void ApplyProfile(GraphicProfile? profile, string qualityLevel)
    {
        if (profile is null)
        {
            Debug.LogError("Benchmark: the graphics profiles have not been received; the profile in force stays.");
            return;
        }
        GameSettings.CurrentSettings = new GraphicProfile(profile);
        GameSettings.SetSettingsNew(qualityLevel);
    }
}
