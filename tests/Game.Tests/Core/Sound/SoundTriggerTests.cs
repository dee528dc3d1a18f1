/*
 * Checks two kinds of sound zone: one that plays random one-shots after a delay and one that fades
 * a looping music bed. A box marks the zone, an actor is moved in and out by setting its position,
 * and ticks advance the zone's clock. One-shots made by Long outlast the test, so the expected
 * counts are running totals.
 */
using System.Numerics;
using Engine;
using Engine.Audio;

namespace Game.Tests.Ambience;

public class SoundTriggerTests : AmbienceTest
{
    static int OneShots() => EngineObject.FindObjectsOfType<AudioSource>().Count(s => s.name == "One shot audio");

    // Long enough to outlast the test, so every one-shot played is still there to count.
    static AudioClip Long(string name) => AudioClip.Create(name, AudioSynth.SampleRate * 30, 1, AudioSynth.SampleRate);

    static SoundTrigger Trigger(Transform actor, bool immediate)
    {
        var zone = Box("Zone", Vector3.Zero, new Vector3(4f, 2f, 4f));
        var trigger = zone.gameObject.AddComponent<SoundTrigger>();
        trigger.RandomSounds = [Long("A"), Long("B")];
        trigger.MinTime = 1f;
        // Equal bounds turn the random delay into exactly one second, which lets the test count
        // ticks.
        trigger.MaxTime = 1f;
        trigger.ActorTransform = actor;
        trigger.playImidiate = immediate;
        return trigger;
    }

    /// <summary>
    /// The box runs from -2 to 2 in x and z and from -1 to 1 in y. A point on a face is inside, and
    /// being 0.01 beyond on a single axis is enough to be outside.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 2f, true)]
    [InlineData(-2f, -1f, 0f, true)]
    [InlineData(2.01f, 0f, 0f, false)]
    [InlineData(0f, 1.01f, 0f, false)]
    public void TheZoneIncludesItsFaces(float x, float y, float z, bool inside) =>
        Assert.Equal(inside, SoundTrigger.IsInBox(new Vector3(-2f, -1f, -2f), new Vector3(2f, 1f, 2f), new Vector3(x, y, z)));

    [Fact]
    public void ImmediateSoundComesAfterATenthOfInsideTimeAndTheCountdownPausesOutside()
    {
        var actor = Place("Actor", new Vector3(10f, 0f, 0f)).transform;
        var trigger = Trigger(actor, true);
        Ticks(1, 0.03f);
        Assert.False(trigger.GetComponent<BoxCollider>()!.enabled);
        Ticks(20, 0.03f);
        Assert.Equal(0, OneShots());

        actor.position = new Vector3(2f, 1f, 0f);
        // Three ticks reach 0.09 s, short of the first delay of a tenth; the fourth makes 0.12 s
        // and plays. The actor stands right on the faces x = 2 and y = 1.
        Ticks(3, 0.03f);
        Assert.Equal(0, OneShots());
        Ticks(1, 0.03f);
        Assert.Equal(1, OneShots());

        // The next delay is one second of inside time; the countdown stands still outside.
        Ticks(16, 0.03f);
        actor.position = new Vector3(10f, 0f, 0f);
        Ticks(50, 0.03f);
        actor.position = Vector3.Zero;
        // 16 ticks before leaving and 17 after returning make 33, or 0.99 s inside, and one more
        // makes 1.02 s. The 50 ticks outside add nothing.
        Ticks(17, 0.03f);
        Assert.Equal(1, OneShots());
        Ticks(1, 0.03f);
        Assert.Equal(2, OneShots());
    }

    [Fact]
    public void MusicBedFadesInInsideAndRestartsAfterFadingToSilence()
    {
        var player = Place("Player", new Vector3(10f, 0f, 0f));
        ResourceManager.PlayerGameObject = player;
        var zone = Box("MusicZone", Vector3.Zero, new Vector3(4f, 2f, 4f));
        var source = zone.gameObject.AddComponent<AudioSource>();
        source.clip = AudioSynth.Alarm();
        source.loop = true;
        var bed = zone.gameObject.AddComponent<SoundTriggerMusic>();
        bed.maxVolume = 0.8f;
        Ticks(1);
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.volume);

        player.transform.position = Vector3.Zero;
        Ticks(1);
        Assert.True(source.isPlaying);
        Ticks(40);
        Assert.Equal(0.8f, source.volume, 0.01f);

        player.transform.position = new Vector3(10f, 0f, 0f);
        Ticks(40);
        Assert.Equal(0f, source.volume);
        Assert.True(source.isPlaying);
        // The source runs on while silent, so its position is set to 0.5 s to tell a restart from
        // a bed that merely became audible again.
        source.time = 0.5f;
        player.transform.position = Vector3.Zero;
        Ticks(1, 0.02f);
        Assert.True(source.time < 0.1f);
    }
}
