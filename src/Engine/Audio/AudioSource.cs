using System.Numerics;

namespace Engine.Audio;

/// <summary>Plays clips, in 2D or from its position in the world. Audio runs on real time: the time scale does not slow it.</summary>
public sealed class AudioSource : Behaviour
{
    internal static readonly List<AudioSource> Enabled = [];

    [NonSerialized] internal readonly List<AudioVoice> oneShots = [];
    [NonSerialized] internal AudioVoice main;
    [NonSerialized] internal bool mainPlaying;
    [NonSerialized] internal float delay;
    [NonSerialized] internal bool destroyWhenDone;
    float volumeValue = 1f;
    float pitchValue = 1f;
    float blend;

    public AudioClip? clip { get; set; }

    public float volume
    {
        get => volumeValue;
        set => volumeValue = MathUtil.Clamp01(value);
    }

    /// <summary>Playback rate from -3 to 3; 1 is normal. Negative rates are taken as standing still.</summary>
    public float pitch
    {
        get => pitchValue;
        set => pitchValue = Math.Clamp(value, -3f, 3f);
    }

    public bool loop { get; set; }

    public bool mute { get; set; }

    /// <summary>0 plays as 2D, 1 fully positioned in the world.</summary>
    public float spatialBlend
    {
        get => blend;
        set => blend = MathUtil.Clamp01(value);
    }

    public float minDistance { get; set; } = 1f;

    public float maxDistance { get; set; } = 500f;

    public AudioRolloffMode rolloffMode { get; set; } = AudioRolloffMode.Logarithmic;

    /// <summary>Stereo position of 2D sound from -1 (left) to 1 (right).</summary>
    public float panStereo { get; set; }

    public bool playOnAwake { get; set; } = true;

    public bool ignoreListenerPause { get; set; }

    public AudioMixerGroup? outputAudioMixerGroup { get; set; }

    public bool isPaused { get; private set; }

    /// <summary>True while the clip or a one-shot plays (not while paused).</summary>
    public bool isPlaying => !isPaused && (mainPlaying || oneShots.Count > 0);

    /// <summary>Playback position of the clip in seconds.</summary>
    public float time
    {
        get => clip.Exists() && mainPlaying ? (float)(main.position / clip.frequency) : 0f;
        set
        {
            if (clip.Exists())
                main.position = Math.Clamp(value, 0f, clip.length) * (double)clip.frequency;
        }
    }

    public int timeSamples
    {
        get => mainPlaying ? (int)main.position : 0;
        set => main.position = Math.Max(0, value);
    }

    public void Play() => PlayDelayed(0f);

    public void PlayDelayed(float seconds)
    {
        if (!clip.Exists())
            return;
        main = new AudioVoice(clip, 1f, loop);
        mainPlaying = true;
        isPaused = false;
        delay = Math.Max(0f, seconds);
    }

    public void Stop()
    {
        mainPlaying = false;
        isPaused = false;
        main.position = 0;
        oneShots.Clear();
    }

    public void Pause() => isPaused = mainPlaying || oneShots.Count > 0;

    public void UnPause() => isPaused = false;

    /// <summary>Plays a clip once over whatever this source plays, without changing <see cref="clip"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (!oneShot.Exists())
        {
            Debug.LogWarning($"PlayOneShot on {name} was given no clip.");
            return;
        }
        if (isActiveAndEnabled)
            oneShots.Add(new AudioVoice(oneShot, volumeScale, false));
    }

    /// <summary>Plays a clip once at a point in the world from a temporary object that goes away when it ends.</summary>
    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (!clip.Exists())
            return;
        var go = new GameObject("One shot audio");
        go.transform.position = position;
        var source = go.AddComponent<AudioSource>();
        source.clip = clip;
        source.spatialBlend = 1f;
        source.volume = volume;
        source.destroyWhenDone = true;
        source.Play();
    }

    /// <summary>Gain and pan heard at the listener: volume, mixer group, master volume and distance.</summary>
    internal (float gain, float pan) Audible(AudioListener? listener)
    {
        if (mute)
            return (0f, 0f);
        var gain = volumeValue * AudioListener.volume * (outputAudioMixerGroup.Exists() ? outputAudioMixerGroup.gain : 1f);
        if (blend <= 0f || listener is null)
            return (gain, panStereo);
        var offset = transform.position - listener.transform.position;
        var distance = offset.Length();
        var attenuation = Attenuation(distance);
        var side = distance > 1e-4f ? Vector3.Dot(offset / distance, listener.transform.right) : 0f;
        return (gain * MathUtil.Lerp(1f, attenuation, blend), MathUtil.Lerp(panStereo, side, blend));
    }

    internal float Attenuation(float distance)
    {
        var min = Math.Max(minDistance, 1e-3f);
        var max = Math.Max(maxDistance, min);
        var d = Math.Clamp(distance, min, max);
        return rolloffMode == AudioRolloffMode.Linear
            ? max <= min ? 1f : 1f - (d - min) / (max - min)
            : min / d;
    }

    protected override void OnEnable()
    {
        Enabled.Add(this);
        if (playOnAwake && clip.Exists() && !mainPlaying)
            Play();
    }

    protected override void OnDisable()
    {
        Enabled.Remove(this);
        Stop();
    }
}
