/*
 * Checks playback timing, distance attenuation and the final mix of audio sources. The timing
 * tests set no output: Runtime.Tick alone moves the play position, so the expected times are sums
 * of ticks. The mix tests install a RecordingOutput and a listener, tick once, and read single
 * frames back. Clips hold a constant value, which makes a recorded sample the product of the gains
 * applied to it.
 */
using System.Numerics;
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : AudioTest
{
    [Fact]
    public void Headless_playback_keeps_time_on_real_time_and_ends_or_loops()
    {
        var once = Source(Constant(1f));
        var looping = Source(Constant(1f), loop: true);
        once.Play();
        looping.Play();
        // With game time stopped, the positions below can move only on real time.
        Time.timeScale = 0f;

        Runtime.Tick(0.25f);
        Runtime.Tick(0.25f);
        Assert.Equal(0.5f, once.time, 3);
        Assert.True(once.isPlaying);

        // Brings the total to 1.25 seconds of a one-second clip: the plain source ends, and the
        // looping one wraps to 1.25 - 1 = 0.25.
        Runtime.Tick(0.75f);
        Assert.False(once.isPlaying);
        Assert.True(looping.isPlaying);
        Assert.Equal(0.25f, looping.time, 3);
    }

    [Fact]
    public void Pausing_a_source_or_the_listener_holds_its_place()
    {
        var source = Source(Constant(2f));
        var ignoring = Source(Constant(2f));
        ignoring.ignoreListenerPause = true;
        source.Play();
        ignoring.Play();
        Runtime.Tick(0.5f);

        source.Pause();
        Runtime.Tick(0.5f);
        Assert.False(source.isPlaying);
        Assert.Equal(0.5f, source.time, 3);
        // Resumed before the listener pauses, so the second hold at 0.5 is due to the listener
        // alone. The ignoring source runs through all three ticks to 1.5.
        source.UnPause();

        AudioListener.pause = true;
        Runtime.Tick(0.5f);
        Assert.Equal(0.5f, source.time, 3);
        Assert.Equal(1.5f, ignoring.time, 3);
    }

    [Fact]
    public void One_shots_play_over_the_clip_and_a_clip_at_a_point_cleans_up_after_itself()
    {
        // The source's own clip is never started, so isPlaying reflects the one-shot alone and
        // time stays at 0.
        var source = Source(Constant(5f));
        source.PlayOneShot(Constant(0.3f));
        Assert.True(source.isPlaying);
        Assert.Equal(0f, source.time);
        Runtime.Tick(0.5f);
        Assert.False(source.isPlaying);

        AudioSource.PlayClipAtPoint(Constant(0.3f), new Vector3(1, 2, 3));
        var temporary = GameObject.Find("One shot audio");
        Assert.NotNull(temporary);
        Assert.Equal(1f, temporary.GetComponent<AudioSource>()!.spatialBlend);
        // At 0.2 seconds the 0.3-second clip is still sounding; the next tick passes its end, and
        // the temporary object must be gone within that tick.
        Runtime.Tick(0.2f);
        Assert.True(temporary.Exists());
        Runtime.Tick(0.2f);
        Assert.False(temporary.Exists());
    }

    /// <summary>
    /// With a range of 1 to 10, logarithmic gain is min / distance: 1 / 4 = 0.25, full inside the
    /// minimum and held at 1 / 10 from the maximum on. Linear gain is (10 - 5.5) / (10 - 1) = 0.5
    /// and reaches zero at the maximum.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloffMode.Logarithmic, 0.5f, 1f)]
    [InlineData(AudioRolloffMode.Logarithmic, 4f, 0.25f)]
    [InlineData(AudioRolloffMode.Logarithmic, 100f, 0.1f)]
    [InlineData(AudioRolloffMode.Linear, 1f, 1f)]
    [InlineData(AudioRolloffMode.Linear, 5.5f, 0.5f)]
    [InlineData(AudioRolloffMode.Linear, 20f, 0f)]
    public void Distance_attenuation_follows_the_rolloff_between_min_and_max_distance(AudioRolloffMode mode, float distance, float gain)
    {
        var source = Source(Constant(1f));
        source.rolloffMode = mode;
        source.minDistance = 1f;
        source.maxDistance = 10f;

        Assert.Equal(gain, source.Attenuation(distance), 4);
    }

    [Fact]
    public void The_mix_carries_volume_distance_and_side_to_the_output()
    {
        var output = new RecordingOutput(1000);
        AudioSettings.output = output;
        // The listener stays at the origin unrotated, which puts the source at x = 4 directly to
        // its right.
        new GameObject("Ears").AddComponent<AudioListener>();
        var flat = Source(Constant(1f));
        flat.volume = 0.5f;
        flat.Play();
        var right = Source(Constant(1f));
        right.transform.position = new Vector3(4, 0, 0);
        right.spatialBlend = 1f;
        right.Play();

        Runtime.Tick(0.1f);

        // 0.1 seconds at 1000 Hz is 100 frames of two samples.
        Assert.Equal(200, output.samples.Count);
        // 0.5 * 0.5 from the flat source; the 3D one at 4 m is a quarter as loud and heard on the right only.
        Assert.Equal(0.25f, output.Left(10), 4);
        Assert.Equal(0.25f + 0.5f * 0.25f, output.Right(10), 4);
    }

    [Fact]
    public void Listener_volume_and_mixer_groups_scale_the_mix()
    {
        var output = new RecordingOutput(1000);
        AudioSettings.output = output;
        new GameObject("Ears").AddComponent<AudioListener>();
        var mixer = new AudioMixer("Master Mixer");
        var sfx = mixer.AddGroup("SFX");
        mixer.ExposeVolume("SFXVolume", sfx);
        mixer.SetFloat("SFXVolume", -6.0206f);
        AudioListener.volume = 0.5f;
        // A clip value of 1 leaves just the listener's 0.5 and the group's 0.5 (-6.0206 dB), hence
        // 0.25.
        var source = Source(Constant(1f, 1f));
        source.outputAudioMixerGroup = sfx;
        source.Play();

        Runtime.Tick(0.01f);

        Assert.Equal(0.25f, output.Left(0), 3);
    }
}
