/*
 * Checks how a mixer group's volume is decided and turned into gain. A snapshot supplies the base
 * volume in decibels, an exposed parameter set by hand overrides it until cleared, and a group's
 * gain is multiplied by those of its parents. Snapshot transitions advance with Runtime.Tick.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class AudioMixerTests : AudioTest
{
    [Fact]
    public void Exposed_parameters_set_group_volumes_in_decibels_until_cleared()
    {
        var mixer = new AudioMixer("Master Mixer");
        var music = mixer.AddGroup("Music");
        mixer.ExposeVolume("MusicVolume", music);
        // The first snapshot added takes effect without a transition: its -10 dB is what the group
        // falls back to after ClearFloat.
        mixer.AddSnapshot("Default").SetVolume(music, -10f);

        Assert.True(mixer.SetFloat("MusicVolume", -20f));
        Assert.True(mixer.GetFloat("MusicVolume", out var value));
        Assert.Equal(-20f, value);
        // Gain is 10^(dB / 20), so -20 dB gives 0.1.
        Assert.Equal(0.1f, music.gain, 4);

        Assert.True(mixer.ClearFloat("MusicVolume"));
        mixer.GetFloat("MusicVolume", out value);
        Assert.Equal(-10f, value);

        Assert.False(mixer.SetFloat("Unknown", 0f));
        Assert.False(mixer.GetFloat("Unknown", out _));
    }

    [Fact]
    public void Group_gain_multiplies_down_the_hierarchy_and_minus_80_is_silence()
    {
        var mixer = new AudioMixer("Master Mixer");
        var sfx = mixer.AddGroup("SFX");
        var weapons = mixer.AddGroup("Weapons normal", sfx);
        mixer.ExposeVolume("Master", mixer.masterGroup);
        mixer.ExposeVolume("SFX", sfx);
        // -6.0206 dB is a gain of one half, so Master and SFX together leave Weapons at 0.5 * 0.5
        // = 0.25.
        mixer.SetFloat("Master", -6.0206f);
        mixer.SetFloat("SFX", -6.0206f);

        Assert.Equal(0.25f, weapons.gain, 3);
        Assert.Equal("Master/SFX/Weapons normal", weapons.path);
        Assert.Same(weapons, Assert.Single(mixer.FindMatchingGroups("Weapons normal")));

        mixer.SetFloat("SFX", AudioMixer.SilentDb);
        // Exactly zero is required; the plain formula would still leave 0.0001 at -80 dB.
        Assert.Equal(0f, weapons.gain);
    }

    [Fact]
    public void Snapshots_move_volumes_over_real_time_under_parameters_set_by_hand()
    {
        var mixer = new AudioMixer("Master Mixer");
        var music = mixer.AddGroup("Music");
        var sfx = mixer.AddGroup("SFX");
        mixer.ExposeVolume("SFXVolume", sfx);
        mixer.AddSnapshot("Normal");
        var paused = mixer.AddSnapshot("Paused").SetVolume(music, -20f).SetVolume(sfx, -40f);
        mixer.SetFloat("SFXVolume", -3f);
        // Stops game time, so the transition can finish only if it follows the unscaled tick time.
        Time.timeScale = 0f;

        paused.TransitionTo(1f);
        Runtime.Tick(0.5f);
        // Halfway through one second, music has moved from 0 to -10 dB. SFX stays at -3 because
        // its parameter outranks the snapshot's -40.
        Assert.Equal(-10f, music.volumeDb, 3);
        Assert.Equal(-3f, sfx.volumeDb);

        // Brings the total to 1.5 seconds; the volume must stop at the target and not run past it.
        Runtime.Tick(1f);
        Assert.Equal(-20f, music.volumeDb, 3);
        Assert.Same(paused, mixer.FindSnapshot("Paused"));
    }
}
