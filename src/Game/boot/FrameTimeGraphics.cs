using Engine.Rendering;
using Engine.SceneManagement;

/// <summary>
/// Fits the graphics profile to what this machine draws. In a mission scene whose frames the window reports, the
/// profile steps down from the one in force while the frames of play (not the intro's) miss 60 fps (<see cref="FrameTimeProfileChoice"/>); the
/// profile it settles on is remembered with the graphic settings and applied in every later mission. A choice the
/// player makes on the settings screen (<see cref="GameSettings.PlayerChoseGraphics"/>) ends it for good.
/// </summary>
public sealed class FrameTimeGraphics : Behaviour
{
    const string SettledKey = "FrameTimeProfile";
    const string CheapestLevel = "FastestHalfRes";
    const string ShippedProfiles = "config/graphic_settings.json";

    FrameTimeProfileChoice? choice;

    public static void Register()
    {
        SceneManager.sceneLoaded -= OnSceneLoaded;
        SceneManager.sceneLoaded += OnSceneLoaded;
    }

    // Only where the window reports its frames: headless and scripted runs keep their picture on every machine.
    static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (DrawnFrameTime.lastSeconds > 0f && scene.name == MissionManager.SceneName)
            new GameObject(nameof(FrameTimeGraphics)).AddComponent<FrameTimeGraphics>();
    }

    protected override void Start()
    {
        if (GameSettings.GraphicsChosenByPlayer)
        {
            Destroy(gameObject);
            return;
        }
        var profiles = Profiles();
        // A start without the device's profiles holds one stand-in three times: nothing to choose from.
        if (profiles.DistinctBy(p => p.ID).Count() < profiles.Count)
        {
            Destroy(gameObject);
            return;
        }
        if (KeyValueStore.HasKey(SettledKey))
        {
            var settled = KeyValueStore.GetInt(SettledKey);
            if (profiles.FindIndex(p => p.ID == settled) is var remembered and >= 0)
                Apply(profiles[remembered], remembered == profiles.Count - 1);
            Destroy(gameObject);
            return;
        }
        var current = GameSettings.CurrentSettings is { } inForce ? profiles.FindIndex(p => p.ID == inForce.ID) : 0;
        if (current < 0)
        {
            Destroy(gameObject);
            return;
        }
        choice = new FrameTimeProfileChoice(profiles, current);
        Apply(choice.profile, choice.cheapest);
    }

    protected override void Update()
    {
        // The intro's flight draws less than play does: judged, its frames would settle on a profile play then misses.
        if (choice is null || MissionManager.IntroInProgress)
            return;
        if (choice.Add(DrawnFrameTime.lastSeconds))
        {
            Debug.Log($"Graphics: frames took a median {choice.lastMedian * 1000f:0.0} ms; stepping down to {choice.profile.ProfileName}.");
            Apply(choice.profile, choice.cheapest);
        }
        if (!choice.settled)
            return;
        Debug.Log($"Graphics: settled on {choice.profile.ProfileName}.");
        Remember(choice.profile);
        choice = null;
        Destroy(gameObject);
    }

    // The cheapest profile also draws the world at half resolution, as the device benchmark's Low verdict does. The
    // frame rate asked for (the one in force, or the saved one a later start's preset forgets) stays: a step makes
    // each frame cheaper, not fewer.
    static void Apply(GraphicProfile profile, bool cheapest)
    {
        var frameCap = Math.Max(Math.Max(profile.FrameCap, GameSettings.CurrentSettings?.FrameCap ?? 0), Data.Player.GraphicSettings.Framerate);
        GameSettings.CurrentSettings = new GraphicProfile(profile) { FrameCap = frameCap };
        GameSettings.SetSettingsNew(cheapest ? CheapestLevel : string.Empty);
    }

    static void Remember(GraphicProfile profile)
    {
        KeyValueStore.SetInt(SettledKey, profile.ID);
        KeyValueStore.Save();
        if (!LocalDocument.IsOpen || GameSettings.CurrentSettings is not { } inForce)
            return;
        Data.Player.GraphicSettings.OverideSettings(inForce);
        Data.Player.GraphicSettings.Save();
    }

    // The backend's profiles, costliest first; a demo started without the backend reads the ones it would send.
    static List<GraphicProfile> Profiles()
    {
        if (GameSettings.High is null || GameSettings.Medium is null || GameSettings.Low is null)
        {
            var document = File.ReadAllText(Path.Combine(Application.contentPath, ShippedProfiles));
            GameInitializationManager.SaveGraphicSettings(new BackendService.LogEventResponse(BackendService.GSObject.FromJson(document), false, null));
        }
        return [GameSettings.High!, GameSettings.Medium!, GameSettings.Low!];
    }
}
