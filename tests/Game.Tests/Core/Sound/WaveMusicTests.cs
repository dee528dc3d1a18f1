/*
 * Tests the siren and alarm of a police wave without loading a scene. The constructor builds a
 * controller holding one wave, registers it with ResourceManager and adds a WaveMusicControl above
 * three silent child sources. The tests then change the wave's timer or the progress flag and
 * tick, and the control starts, fades or stops the sources. The wave field is the object added to
 * the controller's list, so the tests steer the countdown by writing to it.
 */
using System.Numerics;
using Engine;
using Engine.Audio;

namespace Game.Tests.Ambience;

public class WaveMusicTests : AmbienceTest
{
    /// <summary>
    /// With the timer still at its original 30 the sounds stay off; lowering it to 25 is what makes
    /// the wave count as counting down.
    /// </summary>
    readonly EnemyWaveNew wave = new() { Started = true, OriginalWaveTimer = 30f, WaveTimer = 30f };
    readonly AudioSource siren;
    readonly AudioSource alarm;

    public WaveMusicTests()
    {
        var controller = Place("EnemyWaveController", Vector3.Zero).AddComponent<EnemyWaveController>();
        controller.Waves.Add(wave);
        ResourceManager.EnemyWaveControllerScript = controller;
        var music = Place("WaveMusic", Vector3.Zero);
        siren = Child(music, "CopsSiren");
        alarm = Child(music, "Alarm");
        Child(music, "BeepCounter");
        var control = music.AddComponent<WaveMusicControl>();
        var folder = Path.Combine(Application.contentPath, "audio/sfx");
        control.CopsSiren = [AudioClip.LoadWav(Path.Combine(folder, "siren_wail.wav"))!, AudioClip.LoadWav(Path.Combine(folder, "siren_yelp.wav"))!];
        control.Alarm = AudioClip.LoadWav(Path.Combine(folder, "alarm_bell.wav"));
        control.Counter = AudioClip.LoadWav(Path.Combine(folder, "counter_beep.wav"));
    }

    /// <summary>
    /// The source starts at volume zero without playOnAwake, so one that is found playing was
    /// started by the control, and its loudness comes from the fade.
    /// </summary>
    static AudioSource Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform);
        var source = child.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.loop = true;
        source.volume = 0f;
        return source;
    }

    [Fact]
    public void SirenAndAlarmPlayOnlyWhileAWaveCountsDown()
    {
        var shared = GameRandom.state;
        Ticks(5);
        Assert.False(siren.isPlaying);
        Assert.False(alarm.isPlaying);

        wave.WaveTimer = 25f;
        Ticks(1);
        Assert.True(siren.isPlaying);
        Assert.True(alarm.isPlaying);
        Assert.Contains(siren.clip!.name, new[] { "siren_wail", "siren_yelp" });
        Assert.Equal("alarm_bell", alarm.clip!.name);
        // The siren is picked from a stream of its own: the mission's shared sequence stays where it was.
        Assert.Equal(shared, GameRandom.state);
        // Rising from silence, the siren keeps playing while it fades in at 0.2 per second.
        Ticks(20);
        Assert.True(siren.isPlaying);
        Assert.InRange(siren.volume, 0.3f, 0.4f);
    }

    [Fact]
    public void AWaveInProgressFadesTheSirenOutAndStopsTheAlarm()
    {
        wave.WaveTimer = 25f;
        Ticks(50);
        // This sets the static flag, not the wave's own field. The alarm is cut by the next tick,
        // while the siren plays on, loses volume and stops later.
        EnvironmentalManager.WaveInProgress = true;
        Ticks(1);
        Assert.False(alarm.isPlaying);
        Assert.True(siren.isPlaying);
        var loud = siren.volume;
        Ticks(10);
        Assert.True(siren.volume < loud);
        Ticks(600);
        Assert.False(siren.isPlaying);
    }

    [Fact]
    public void TheAlarmRingsForAtMostTwentySecondsOfCountdownPerScene()
    {
        wave.WaveTimer = 25f;
        // A default tick is about a tenth of a second: 195 ticks stay just short of the
        // twenty-second limit and ten more pass it. The siren has no such limit here and goes on.
        Ticks(195);
        Assert.True(alarm.isPlaying);
        Ticks(10);
        Assert.False(alarm.isPlaying);
        Assert.True(siren.isPlaying);
    }
}
