public static partial class Data
{
    const string BenchmarkStateKey = "BenchmarkState";

    // Stored once the device's verdict has been applied; from then on the player's own choices stand.
    const int BenchmarkApplied = 4;

    /// <summary>
    /// Loads the locally kept documents into the profile (badges, settings, graphic settings, new-item marks), applies
    /// the device's benchmark verdict to the graphic settings once, then hands the saved volumes to the audio. The
    /// graphic settings apply their profile, and with it the saved frame rate, as they load.
    /// </summary>
    public static void LoadLocalSettings()
    {
        if (!LocalDocument.IsOpen)
        {
            Debug.LogWarning("The local store is not open: the local settings keep their first-start values.");
            Player.Not.InitialNotifications();
            Player.Settings.InitialSettings();
            SetVolume("LoadLocalSettings");
            return;
        }
        Player.Not.Load();
        Player.Settings.Load();
        Player.GraphicSettings.Load();
        Player.LoadNewItems();
        ApplyBenchmarkVerdict();
        SetVolume("LoadLocalSettings");
    }

    /// <summary>The verdict stored by start-up: 1 High, 2 Medium, 4 already applied, anything else Low.</summary>
    static void ApplyBenchmarkVerdict()
    {
        var verdict = KeyValueStore.GetInt(BenchmarkStateKey, 0);
        if (verdict == BenchmarkApplied)
            return;
        var preset = verdict switch
        {
            1 => GameSettings.High,
            2 => GameSettings.Medium,
            _ => GameSettings.Low,
        } ?? throw new InvalidOperationException("The graphics profiles are not known yet.");
        GameSettings.CurrentSettings = new GraphicProfile(preset);
        KeyValueStore.SetInt(BenchmarkStateKey, BenchmarkApplied);
        KeyValueStore.Save();
        Player.GraphicSettings.OverideSettings(GameSettings.CurrentSettings);
        Player.GraphicSettings.Save();
    }

    /// <summary>
    /// Applies the profile's volumes (percent): the music to the mixer's music, the effects volume to its ambience and
    /// effects and to the mission scene's pooled sources. <paramref name="calledFrom"/> only names the caller.
    /// </summary>
    public static void SetVolume(string calledFrom)
    {
        var music = Player.Settings.MusicVolume / 100f;
        var effects = Player.Settings.EffectsVolume / 100f;
        if (MusicControl.Instance is { } control)
        {
            control.SetMusicVolume(music);
            control.SetAmbienceVolume(effects);
            control.SetEffectsVolume(effects);
        }
        AudioSourceCustom.Instance.SetVolume(effects);
    }

    /// <summary>Stores the local settings and sends the push settings to the backend.</summary>
    public static void SaveSettings()
    {
        Player.Settings.Save();
        var changes = ToJsonData([new UpdateData(nameof(PlayerDataManager.PlayerData.PushNotifications), Player.PushNotifications)]);
        GameSparksManager.Update(changes, new UpdataPlayerItemsParameters { methodName = "Data ->  SaveSettings()" }, GameSparksManager.UpdateFinished);
    }
}
