/*
 * Tests how volumes and music choices reach the sound output. Volumes go through MusicControl to
 * decibel parameters on the mixer, while Data.SetVolume also passes the profile's effects volume
 * to the pool of mission sources. The other tests follow the current track through menu and
 * mission music, and check that one controller stays the instance. Each test opens a PrefsFolder
 * before it creates a controller.
 */
using Engine;
using Engine.SceneManagement;

namespace Game.Tests.Prefs;

public class MusicControlTests
{
    static MusicControl Create(PrefsFolder folder)
    {
        Application.contentPath = RepositoryPaths.Content;
        return new GameObject("MusicController").AddComponent<MusicControl>();
    }

    /// <summary>
    /// GetFloat returns false for a parameter the mixer does not expose, so a wrong name fails here
    /// instead of being compared as 0.
    /// </summary>
    static float Parameter(MusicControl music, string name)
    {
        Assert.True(music.Mixer!.GetFloat(name, out var value));
        return value;
    }

    /// <summary>
    /// The decibels are 20 times the base-10 logarithm of the volume: 0.5 gives -6.0206 and 0.1
    /// gives -20. Zero and negative volumes have no logarithm and take the floor of -80.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0f, -80f)]
    [InlineData(-0.5f, -80f)]
    public void Volumes_become_decibels_on_the_exposed_parameters(float volume, float decibels)
    {
        using var folder = new PrefsFolder();
        var music = Create(folder);

        music.SetMusicVolume(volume);
        music.SetAmbienceVolume(volume);
        // Effects get the complement, for example 0.9 when music gets 0.1, so a setter that wrote
        // to the wrong parameter would show in every case but 0.5.
        music.SetEffectsVolume(1f - volume);

        Assert.Equal(decibels, Parameter(music, "musicVolume"), 3);
        Assert.Equal(decibels, Parameter(music, "ambienceVolume"), 3);
        var effects = MusicControl.ToDecibels(1f - volume);
        Assert.All(["sfxVolume", "vocalVolume", "weaponsVolume"], p => Assert.Equal(effects, Parameter(music, p)));
    }

    [Fact]
    public void The_profiles_volumes_reach_the_mixer_and_the_mission_pool()
    {
        using var folder = new PrefsFolder();
        var music = Create(folder);
        SceneManager.Register(0, "Scene_Bank_Modern_01", _ => { });
        SceneManager.LoadScene("Scene_Bank_Modern_01");
        Runtime.Tick(0.1f);
        // The profile holds percentages: 50 becomes 0.5 and 25 becomes 0.25. The effects volume
        // also sets the ambience parameter.
        Data.Player.Settings.MusicVolume = 50;
        Data.Player.Settings.EffectsVolume = 25;
        try
        {
            Data.SetVolume("test");

            Assert.Equal(MusicControl.ToDecibels(0.5f), Parameter(music, "musicVolume"));
            Assert.All(["ambienceVolume", "sfxVolume", "vocalVolume", "weaponsVolume"], p => Assert.Equal(MusicControl.ToDecibels(0.25f), Parameter(music, p)));
            Assert.Equal(30, AudioSourceCustom.Instance.AudioSources.Count);
            // The pooled sources take the linear 0.25, not decibels.
            Assert.All(AudioSourceCustom.Instance.AudioSources, source => Assert.Equal(0.25f, source.volume));
        }
        finally
        {
            // Data.Player is static, so it is replaced even when an assertion fails, to keep these
            // volumes out of later tests.
            Data.Player = new PlayerDataManager.PlayerData();
        }
    }

    [Fact]
    public void Menu_and_mission_music_switch_and_the_playlist_moves_on()
    {
        using var folder = new PrefsFolder();
        var music = Create(folder);

        music.PlayMusic(MusicType.Menu);
        Assert.Equal("MenuBaseLoop", music.CurrentMusic?.name);
        Runtime.Tick(2.5f);
        Assert.Equal("MenuBaseLoop", music.CurrentMusic?.name);

        music.PlayMusic(MusicType.Mission);
        Assert.Equal("MissionMusic_01", music.CurrentMusic?.name);
        // Twelve ticks of 0.2 s are 2.4 s, enough for the mission playlist to move on, whereas the
        // menu track was still current after 2.5 s.
        for (var i = 0; i < 12; i++)
            Runtime.Tick(0.2f);
        Assert.Equal("MissionMusic_02", music.CurrentMusic?.name);

        // For this value no track stays current after a tick, and no error is logged.
        music.PlayMusic((MusicType)7);
        Runtime.Tick(0.2f);
        Assert.Null(music.CurrentMusic);
        Assert.Empty(folder.Errors);
    }

    [Fact]
    public void A_second_controller_stays_inert_and_mission_scenes_get_a_pool()
    {
        using var folder = new PrefsFolder();
        var first = Create(folder);
        Create(folder);
        SceneManager.Register(0, "MenuNew", _ => { });
        SceneManager.Register(1, "Scene_Bank_Modern_01", _ => { });

        SceneManager.LoadScene("MenuNew");
        Runtime.Tick(0.02f);
        // The menu scene gets no pool; the mission scene loaded next gets 30 sources, named
        // Source0 to Source29 in order.
        Assert.Empty(AudioSourceCustom.Instance.AudioSources);

        SceneManager.LoadScene("Scene_Bank_Modern_01");
        Runtime.Tick(0.02f);

        Assert.Same(first, MusicControl.Instance);
        Assert.Single(folder.Infos, m => m == "Created MusicControl instance");
        var sources = AudioSourceCustom.Instance.AudioSources;
        Assert.Equal(Enumerable.Range(0, 30).Select(i => "Source" + i), sources.Select(s => s.gameObject.name));
        Assert.All(sources, s => Assert.Equal("CustomAudioSource", s.transform.parent!.gameObject.name));
    }
}
