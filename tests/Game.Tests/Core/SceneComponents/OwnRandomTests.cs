/*
 * Checks that scene ornaments leave GameRandom's shared state alone and that OwnRandom derives its
 * streams from the object and the run's seed. The base class seeds the shared sequence with 7
 * before each test.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Rendering;

namespace Game.Tests.Ambience;

/// <summary>Scene ornaments draw from streams of their own: placing one never moves the mission's shared sequence.</summary>
public class OwnRandomTests : AmbienceTest
{
    [Fact]
    public void A_sound_zone_an_idle_animation_and_a_bloom_flicker_leave_the_shared_sequence_where_it_was()
    {
        var actor = Place("Actor", Vector3.Zero).transform;
        var zone = Box("Zone", Vector3.Zero, new Vector3(4f, 2f, 4f)).gameObject.AddComponent<SoundTrigger>();
        // The clip lasts 30 seconds, longer than the 15 seconds ticked below, so sounds started
        // early are still there to be counted.
        zone.RandomSounds = [AudioClip.Create("Murmur", AudioSynth.SampleRate * 30, 1, AudioSynth.SampleRate)];
        (zone.MinTime, zone.MaxTime, zone.ActorTransform) = (0.2f, 0.5f, actor);
        var idle = Place("SlotMachine", new Vector3(3f, 0f, 0f)).AddComponent<AnimationRandomizer>();
        (idle.RandomMin, idle.RandomMax, idle.TriggerName) = (0.2f, 0.5f, "Spin");
        var glow = Place("Glow", Vector3.Zero);
        var bloom = glow.AddComponent<PostProcessVolume>().profile.Add<Bloom>();
        glow.AddComponent<BloomControlIntesity>();
        // Taken once the ornaments are set up, so the comparison covers the 150 ticks that follow.
        var shared = GameRandom.state;

        Ticks(150, 0.1f);

        Assert.Equal(shared, GameRandom.state);
        // Shows that the zone really ran, since the equality above would also hold if nothing had
        // drawn a number. Gaps of at most 0.5 seconds leave room for about 30 sounds in 15
        // seconds.
        Assert.True(EngineObject.FindObjectsOfType<AudioSource>().Count(s => s.name == "One shot audio") > 10, "the zone kept playing");
        Assert.InRange(bloom.intensity, 0f, 2.5f);
        Assert.NotEqual(1f, bloom.intensity);
    }

    /// <summary>
    /// The two machines share a name and differ by 2 units in Z, which must be enough to separate
    /// their streams.
    /// </summary>
    [Fact]
    public void Neighbours_of_one_kind_draw_apart_and_each_replays_from_the_runs_seed()
    {
        var left = Place("SlotMachine", new Vector3(15.4f, 0f, -10.5f)).transform;
        var right = Place("SlotMachine", new Vector3(15.4f, 0f, -8.5f)).transform;

        Assert.NotEqual(OwnRandom.For(left).Value, OwnRandom.For(right).Value);
        // Asking twice for the same object gives a stream in the same starting state, not one that
        // has moved on.
        Assert.Equal(OwnRandom.For(left).State, OwnRandom.For(left).State);
        var first = OwnRandom.For(left).State;
        GameRandom.InitState(8);
        Assert.NotEqual(first, OwnRandom.For(left).State);
    }
}
