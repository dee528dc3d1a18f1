using Engine.InputSystem;
using Engine.SceneManagement;

/// <summary>
/// Starts the loading flow half a second after the loading scene opens, first preparing the shaders (with a notice
/// after an update); until then each idle frame builds one more of the menu's templates ahead. Five fingers on the
/// screen open the fail-safe support mail.
/// </summary>
public class StartLoadingFlow : Behaviour
{
    const string GameVersionKey = "GameVersion";
    const int FailSafeFingers = 5;

    public GameObject? LoadShaderNotification;

    bool _sendFailSafeMail;
    bool _flowStarted;

    protected override void Start()
    {
        if (GameObject.Find("PreloadCanvas") is { } splash)
            EngineObject.DestroyImmediate(splash);
        LoadingDataLog.ClearLog();
        Invoke(nameof(ShowLoadingShader), 0.4f);
        Invoke(nameof(StartAlgorithm), 0.5f);
        LoadShaderNotification?.SetActive(false);
    }

    protected override void Update()
    {
        // Once the flow runs, its replies are handled in these frames: they are left to it.
        if (!_flowStarted)
            SceneManager.BuildAheadStep();
        if (_sendFailSafeMail || Input.touches.Count(t => t.phase is not (TouchPhase.Ended or TouchPhase.Canceled)) < FailSafeFingers)
            return;
        if (EngineObject.FindObjectOfType<SendMail>() is { } mail)
            mail.EmailUsFailSafe();
        // Nothing scheduled is cancelled: the flow still starts, so a player asking for help keeps a loading game.
        _sendFailSafeMail = true;
    }

    void ShowLoadingShader()
    {
        if (IsNewVersion())
            LoadShaderNotification?.SetActive(true);
    }

    void StartAlgorithm()
    {
        _flowStarted = true;
        LoadShaderNotification?.SetActive(false);
        GameSparksManager.Init("StartLoadingFlow->ContinueFlow");
    }

    /// <summary>Whether this client's version is newer than the one stored, part by part; a newer one is stored.</summary>
    public static bool IsNewVersion()
    {
        var current = Data.GetClientVersion();
        var stored = KeyValueStore.GetString(GameVersionKey, "0.0.0.0");
        var now = Parts(current);
        var before = Parts(stored);
        if (before.Length >= 3 && now.Length >= 3 && before[0] >= now[0] && before[1] >= now[1] && before[2] >= now[2])
            return false;
        KeyValueStore.SetString(GameVersionKey, current);
        KeyValueStore.Save();
        return true;
    }

    static int[] Parts(string version) =>
        [.. version.Split('.').Take(3).Select(p => int.TryParse(p, out var n) ? n : 0)];
}
