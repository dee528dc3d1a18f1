/*
 * Awake makes the first component the shared instance, builds the mixer, looks up its groups and
 * adds the music source; the volume setters and playback depend on these. PlayMusic stops what is
 * playing, then either loops one clip or fills _playlist. Update watches the source and moves a
 * filled playlist on when a track ends, so an empty _playlist means that nothing follows. Clips
 * are loaded from .wav files under the content path and kept in _clips.
 */
using Engine.Audio;

/// <summary>
/// The process-wide music controller: owns the "Master Mixer", plays the menu loop or the mission playlist on the
/// "Music" group, and turns volumes from 0 to 1 into decibels on the mixer's exposed parameters.
/// </summary>
public class MusicControl : Behaviour
{
    const string MusicFolder = "audio/music";
    const string MenuLoop = "MenuBaseLoop";
    const string MissionPlaylist = "MissionMusic";

    static MusicControl? _instance;

    static MusicControl() => Runtime.ResetCallbacks += () => _instance = null;

    AudioMixerGroup? _mixerGroupAmbience;
    AudioMixerGroup? _mixerGroupSfx;
    AudioMixerGroup? _mixerGroupVocal;
    AudioMixerGroup? _mixerGroupWeapons;
    AudioMixerGroup? _mixerGroupMusic;

    AudioSource? _musicSource;
    AudioClip[] _playlist = [];
    int _playlistIndex;
    /// <summary>
    /// Keyed by full path. A null result is stored too, so a file that gave no clip is not tried
    /// again.
    /// </summary>
    readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);

    /// <summary>
    /// A destroyed controller is reported as null, which lets a later one take over in Awake.
    /// </summary>
    public static MusicControl? Instance => _instance.Exists() ? _instance : null;

    internal AudioMixer? Mixer => _mixerGroupMusic?.audioMixer;

    /// <summary>The clip playing as music, or null.</summary>
    public AudioClip? CurrentMusic => _musicSource is { isPlaying: true } source ? source.clip : null;

    /// <summary>Stops the music, then plays the mission playlist or the menu loop; any other type only stops it.</summary>
    public void PlayMusic(MusicType musicType)
    {
        StopMusic();
        switch (musicType)
        {
            case MusicType.Mission:
                PlayPlaylist(MissionPlaylist);
                break;
            case MusicType.Menu:
                PlayAsMusic(MenuLoop, 1f, 0f, 0f);
                break;
        }
    }

    /// <summary>
    /// Has no effect before Awake has found the group; the value is not remembered for later.
    /// </summary>
    public void SetMusicVolume(float volume) => SetVolume(_mixerGroupMusic, "musicVolume", volume);

    public void SetAmbienceVolume(float volume) => SetVolume(_mixerGroupAmbience, "ambienceVolume", volume);

    /// <summary>Sets the effects, vocal and weapons volumes together.</summary>
    public void SetEffectsVolume(float volume)
    {
        SetVolume(_mixerGroupSfx, "sfxVolume", volume);
        SetVolume(_mixerGroupVocal, "vocalVolume", volume);
        SetVolume(_mixerGroupWeapons, "weaponsVolume", volume);
    }

    /// <summary>Decibels for a volume from 0 to 1: 20 log10(volume), and -80 for silence.</summary>
    public static float ToDecibels(float volume) => volume > 0f ? 20f * MathF.Log10(volume) : AudioMixer.SilentDb;

    protected override void Awake()
    {
        // A second controller stays without groups and source, so its volume setters and Play do
        // nothing.
        if (Instance is not null)
            return;
        Debug.Log("Created MusicControl instance");
        _instance = this;
        var mixer = MasterMixer.Create();
        _mixerGroupAmbience = FirstGroup(mixer, "Ambiences");
        _mixerGroupSfx = FirstGroup(mixer, "SFX");
        _mixerGroupVocal = FirstGroup(mixer, "Vocal");
        _mixerGroupWeapons = FirstGroup(mixer, "Weapons normal");
        _mixerGroupMusic = FirstGroup(mixer, "Music");
        _musicSource = gameObject.AddComponent<AudioSource>();
        _musicSource.playOnAwake = false;
        _musicSource.outputAudioMixerGroup = _mixerGroupMusic;
        DontDestroyOnLoad(gameObject);
        // Subscribes the source pool to scene loads, so it is built for mission scenes loaded from
        // now on.
        AudioSourceCustom.Instance.Init();
    }

    // The playlist goes on to its next track when one ends, and starts over after the last.
    protected override void Update()
    {
        // The menu loop leaves the playlist empty, so only mission music gets past this check.
        if (_playlist.Length == 0 || _musicSource is null || _musicSource.isPlaying)
            return;
        // With three tracks the index runs 0, 1, 2, 0; a single track gives (0 + 1) % 1 = 0 and
        // repeats.
        _playlistIndex = (_playlistIndex + 1) % _playlist.Length;
        Play(_playlist[_playlistIndex], 1f, false, 0f, 0f);
    }

    protected override void OnDestroy()
    {
        // Only the shared instance clears the field; destroying a duplicate leaves the active
        // controller in place.
        if (_instance == this)
            _instance = null;
    }

    static AudioMixerGroup? FirstGroup(AudioMixer mixer, string path) => mixer.FindMatchingGroups(path).FirstOrDefault();

    /// <summary>
    /// Full volume 1 gives 0 dB, 0.5 about -6 dB and 0.1 gives -20 dB. A missing group is skipped.
    /// </summary>
    static void SetVolume(AudioMixerGroup? group, string parameter, float volume) =>
        group?.audioMixer.SetFloat(parameter, ToDecibels(volume));

    void StopMusic()
    {
        // The playlist must be emptied as well, because Update takes a stopped source with tracks
        // left as the end of a track and would start the next.
        _playlist = [];
        _musicSource?.Stop();
    }

    void PlayPlaylist(string playlist)
    {
        var folder = Path.Combine(Application.contentPath, MusicFolder, playlist);
        // Ordinal order fixes the track sequence whatever order the file system returns, but
        // "10.wav" comes before "2.wav". Files that give no clip are dropped.
        _playlist = Directory.Exists(folder)
            ? [.. Directory.GetFiles(folder, "*.wav").Order(StringComparer.Ordinal).Select(Clip).OfType<AudioClip>()]
            : [];
        if (_playlist.Length == 0)
        {
            Debug.LogWarning("MusicControl: the playlist " + playlist + " has no tracks in " + folder);
            return;
        }
        _playlistIndex = 0;
        Play(_playlist[0], 1f, false, 0f, 0f);
    }

    void PlayAsMusic(string item, float volume, float delay, float startTime)
    {
        // A missing clip leaves silence, since PlayMusic has already stopped the earlier music.
        if (Clip(Path.Combine(Application.contentPath, MusicFolder, item + ".wav")) is { } clip)
            Play(clip, volume, true, delay, startTime);
    }

    void Play(AudioClip clip, float volume, bool loop, float delay, float startTime)
    {
        if (_musicSource is null)
            return;
        _musicSource.clip = clip;
        _musicSource.volume = volume;
        _musicSource.loop = loop;
        _musicSource.PlayDelayed(delay);
        _musicSource.time = startTime;
    }

    AudioClip? Clip(string path)
    {
        if (!_clips.TryGetValue(path, out var clip))
            _clips[path] = clip = AudioClip.LoadWav(path);
        return clip;
    }
}
