/*
 * Drives a shipped heist into a police wave countdown and checks its siren and alarm sources. The
 * test loads the mission and then the scene, removes the guards and sets the last wave's fields by
 * hand instead of playing through the heist. The sounds follow that state during later ticks, so
 * each change is followed by some ticks before the sources are read.
 */
using Engine;
using Engine.Audio;
using Game.Tests.Scene;

namespace Game.Tests.Ambience;

/// <summary>The shipped heists sound the siren and the alarm while a police wave counts down, and drop the alarm once it arrives.</summary>
public sealed class ShippedWaveSoundsTests
{
    [Theory]
    [InlineData(SceneFixture.BankScene, "mission_634.json")]
    [InlineData(GameScenes.JewelleryStoreScene, "mission_640.json")]
    public void A_wave_countdown_sounds_the_siren_and_the_alarm_and_the_wave_silences_the_alarm(string scene, string mission)
    {
        using var fixture = new SceneFixture();
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(SceneFixture.ContentFolder(), "missions", mission)), clearArg: true);
        SceneFixture.LoadShippedScene(5, scene);
        EngineSandbox.Tick(3, 0.02f);
        var music = GameObject.FindObjectOfType<WaveMusicControl>()!;
        // Keyed by GameObject name, so two sources with the same name under the control would make
        // ToDictionary throw.
        var sources = music.GetComponentsInChildren<AudioSource>().ToDictionary(s => s.gameObject.name);
        Assert.False(sources["CopsSiren"].isPlaying || sources["Alarm"].isPlaying, "the heist starts without the siren");

        // The guards are down and no wave is on: the next one counts down.
        foreach (var cop in ResourceManager.AllCopsEnemyAiNew.ToList())
            cop.gameObject.SetActive(false);
        ResourceManager.AllCopsEnemyAiNew.Clear();
        var waves = ResourceManager.EnemyWaveControllerScript!.Waves;
        waves.ForEach(w => w.WaveInProgress = false);
        var wave = waves[^1];
        (wave.Started, wave.WaveTimer) = (true, 0f);
        // Raises a total below 30 to 30 and keeps a longer one, so the countdown has at least that
        // total whichever mission is loaded.
        wave.OriginalWaveTimer = Math.Max(wave.OriginalWaveTimer, 30f);
        EngineSandbox.Tick(50, 0.02f);
        Assert.True(sources["CopsSiren"].isPlaying && sources["CopsSiren"].clip is not null, "the siren sounds during the countdown");
        Assert.True(sources["Alarm"].isPlaying && sources["Alarm"].clip?.name == "alarm_bell", "the alarm rings during the countdown");

        wave.WaveInProgress = true;
        // The alarm has to be off within two ticks, 0.04 s, so a slow fade would fail here.
        EngineSandbox.Tick(2, 0.02f);
        Assert.False(sources["Alarm"].isPlaying);
    }
}
