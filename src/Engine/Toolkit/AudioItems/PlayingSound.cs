using Engine.Audio;

namespace Engine.Toolkit.AudioItems;

/// <summary>
/// A handle on one play of a pooled sound. Its object is handed out again once the sound ends, so the handle
/// answers only for its own play: after that it reads as not playing and its calls do nothing.
/// </summary>
public readonly struct PlayingSound
{
    readonly AudioObject? sound;
    readonly int play;

    internal PlayingSound(AudioObject sound)
    {
        this.sound = sound;
        play = sound.play;
    }

    AudioObject? Live => sound.Exists() && sound.play == play ? sound : null;

    /// <summary>The sound has not ended or been stopped yet (it may be paused or fading).</summary>
    public bool IsLive => Live is not null;

    public bool IsPlaying => Live?.IsPlaying ?? false;

    /// <summary>The clip this play picked, or none when it did not start.</summary>
    public AudioClip? Clip => Live?.Source?.clip;

    public void Stop(float fadeOut = 0f) => Live?.Stop(fadeOut);

    public void FadeOut(float length, float startDelay = 0f) => Live?.FadeOut(length, startDelay);
}
