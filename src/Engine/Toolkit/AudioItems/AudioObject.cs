using Engine.Audio;

namespace Engine.Toolkit.AudioItems;

/// <summary>
/// One playing sound of an audio item: the handle <see cref="AudioController"/> returns. It follows its category's
/// volume, runs its fades on real time, and removes its object when the sound has ended or been stopped; a pooled
/// sound's object goes back to the controller's pool instead, for the next pooled play.
/// </summary>
public sealed class AudioObject : Behaviour
{
    enum AfterFade
    {
        Nothing,
        Stop,
        Pause,
    }

    float baseVolume = 1f;
    float fade = 1f;
    float fadeTarget = 1f;
    float fadeSpeed;
    float fadeDelay;
    AfterFade afterFade;
    bool endReported;

    public AudioItem? Item { get; private set; }

    public string ItemName => Item?.Name ?? string.Empty;

    public AudioCategory? Category { get; private set; }

    public AudioSource? Source { get; private set; }

    public bool IsPlaying => Source.Exists() && Source.isPlaying;

    public bool IsPaused => Source.Exists() && Source.isPaused;

    /// <summary>Volume of this play before the category and fades: the item's, the caller's and the random variation.</summary>
    public float Volume
    {
        get => baseVolume;
        set
        {
            baseVolume = MathUtil.Clamp01(value);
            ApplyVolume();
        }
    }

    /// <summary>Raised once when a non-looping sound reaches its end, or comes within the given seconds of it.</summary>
    internal Action<AudioObject>? ending;
    internal float endingLead;

    /// <summary>Kept for the next pooled play when it ends, instead of removed.</summary>
    internal bool pooled;

    /// <summary>Counts the plays of a pooled object, so a <see cref="PlayingSound"/> of an earlier play goes dead.</summary>
    internal int play;

    /// <summary>The object's source, added silent at its first play or when the pool is given room.</summary>
    internal AudioSource Prepare()
    {
        if (!Source.Exists())
        {
            Source = gameObject.AddComponent<AudioSource>();
            Source.playOnAwake = false;
        }
        return Source;
    }

    internal void Begin(AudioItem item, AudioCategory category, AudioClip clip, float volume, float pitch, float spatialBlend, float delay, float startTime)
    {
        Item = item;
        Category = category;
        fade = fadeTarget = 1f;
        fadeSpeed = fadeDelay = 0f;
        afterFade = AfterFade.Nothing;
        endReported = false;
        var source = Prepare();
        source.clip = clip;
        source.loop = item.Loop;
        source.pitch = pitch;
        source.spatialBlend = spatialBlend;
        source.minDistance = item.MinDistance;
        source.maxDistance = item.MaxDistance;
        source.outputAudioMixerGroup = category.MixerGroup;
        baseVolume = MathUtil.Clamp01(volume);
        ApplyVolume();
        source.PlayDelayed(delay);
        source.time = startTime;
    }

    /// <summary>Stops at once, or fades out over <paramref name="fadeOut"/> seconds first.</summary>
    public void Stop(float fadeOut = 0f)
    {
        if (fadeOut <= 0f)
            Finish();
        else
            FadeOut(fadeOut);
    }

    /// <summary>Fades to silence over <paramref name="length"/> seconds, starting after <paramref name="startDelay"/>, then stops.</summary>
    public void FadeOut(float length, float startDelay = 0f) => FadeTo(0f, length, startDelay, AfterFade.Stop);

    /// <summary>Fades up from silence over <paramref name="length"/> seconds.</summary>
    public void FadeIn(float length)
    {
        fade = 0f;
        FadeTo(1f, length, 0f, AfterFade.Nothing);
    }

    public void Pause(float fadeOut = 0f)
    {
        if (fadeOut > 0f)
            FadeTo(0f, fadeOut, 0f, AfterFade.Pause);
        else if (Source.Exists())
            Source.Pause();
    }

    public void Unpause(float fadeIn = 0f)
    {
        if (!Source.Exists() || !Source.isPaused && afterFade != AfterFade.Pause)
            return;
        Source.UnPause();
        if (fadeIn > 0f)
            FadeIn(fadeIn);
        else
            FadeTo(1f, 0f, 0f, AfterFade.Nothing);
    }

    protected override void Update()
    {
        if (!Source.Exists())
            return;
        var delta = Time.unscaledDeltaTime;
        if (fadeDelay > 0f)
            fadeDelay -= delta;
        else if (fade != fadeTarget || afterFade != AfterFade.Nothing)
            AdvanceFade(delta);
        if (!Source.Exists())
            return;
        ApplyVolume();
        ReportEnding();
        if (!Source.isPlaying && !Source.isPaused)
            Finish();
    }

    void FadeTo(float target, float length, float startDelay, AfterFade then)
    {
        fadeTarget = target;
        fadeSpeed = length > 0f ? 1f / length : float.PositiveInfinity;
        fadeDelay = startDelay;
        afterFade = then;
        if (length <= 0f && startDelay <= 0f)
            AdvanceFade(0f);
    }

    void AdvanceFade(float delta)
    {
        fade = float.IsPositiveInfinity(fadeSpeed) ? fadeTarget : MathUtil.MoveTowards(fade, fadeTarget, fadeSpeed * delta);
        if (fade != fadeTarget)
            return;
        var then = afterFade;
        afterFade = AfterFade.Nothing;
        if (then == AfterFade.Stop)
            Finish();
        else if (then == AfterFade.Pause && Source.Exists())
            Source.Pause();
    }

    void ApplyVolume()
    {
        if (Source.Exists())
            Source.volume = baseVolume * fade * (Category?.EffectiveVolume ?? 1f);
    }

    void ReportEnding()
    {
        var source = Source!;
        if (endReported || ending is null || source.loop || source.isPaused || !source.clip.Exists())
            return;
        var ended = !source.isPlaying;
        if (!ended && source.time < source.clip.length - endingLead)
            return;
        endReported = true;
        ending(this);
    }

    void Finish()
    {
        if (Source.Exists())
            Source.Stop();
        if (pooled)
            AudioController.Recycle(this);
        else
            Destroy(gameObject);
    }
}
