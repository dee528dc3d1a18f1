/*
 * Moves playback forward once per frame and mixes the audible voices into one stereo buffer.
 * Install hooks Run into the PreRender stage; Run steps the mixers, turns elapsed time into whole
 * output frames, then passes each enabled source to Advance, which hands its voices to Play and
 * Mix. Voices advance even with no output set, so sounds still end on time.
 */
namespace Engine.Audio;

/// <summary>Advances every playing source by the frame's real time and, when an output is set, mixes them into it.</summary>
internal static class AudioEngine
{
    static float[] mix = new float[4096];
    /// <summary>
    /// Fraction of an output frame carried to the next Run, so truncation does not make audio drift
    /// behind real time.
    /// </summary>
    static double framesOwed;

    internal static void Install()
    {
        Runtime.AddStage(FrameStage.PreRender, StageOrder.Audio, Run);
        Runtime.ResetCallbacks += Reset;
        Resources.RegisterLoader<AudioClip>([".wav"], static (name, stream) => AudioClip.FromWav(name, stream));
        // No Vorbis decoder is among the project's packages: say so instead of failing quietly.
        Resources.RegisterLoader<AudioClip>([".ogg"], static (name, _) =>
            throw new NotSupportedException($"{name}.ogg: OGG clips are not decoded here; convert the file to WAV"));
    }

    internal static void Run()
    {
        var delta = Time.unscaledDeltaTime;
        // Mixers go first, so sources read group volumes already moved on by this frame's snapshot
        // transition.
        foreach (var mixer in AudioMixer.Live)
            mixer.Advance(delta);
        var output = AudioSettings.output;
        var rate = AudioSettings.outputSampleRate;
        framesOwed += delta * rate;
        // At 44100 Hz a delta of 0.0125 s is 551.25 frames: 551 are mixed, 0.25 is kept, and the
        // fourth such call mixes 552.
        var frames = (int)framesOwed;
        framesOwed -= frames;
        Span<float> buffer = Span<float>.Empty;
        if (output is not null && frames > 0)
        {
            if (mix.Length < frames * 2)
                mix = new float[frames * 2];
            buffer = mix.AsSpan(0, frames * 2);
            // Mix adds to what is there, so last frame's sound must be wiped first.
            buffer.Clear();
        }
        var listener = AudioListener.active;
        // Sources may go away while iterating (a finished PlayClipAtPoint object).
        for (var i = AudioSource.Enabled.Count - 1; i >= 0; i--)
            if (i < AudioSource.Enabled.Count)
                Advance(AudioSource.Enabled[i], delta, frames, rate, buffer, listener);
        if (output is not null && frames > 0)
            output.Write(buffer);
    }

    static void Advance(AudioSource source, float delta, int frames, int rate, Span<float> buffer, AudioListener? listener)
    {
        if (source.isPaused || (AudioListener.pause && !source.ignoreListenerPause))
            return;
        var (gain, pan) = buffer.IsEmpty ? (0f, 0f) : source.Audible(listener);
        var writeTo = buffer;
        var pitch = Math.Max(0f, source.pitch);
        if (source.mainPlaying)
        {
            var skip = 0;
            if (source.delay > 0f)
            {
                // A delay ending inside this frame starts the clip partway in: 0.005 s at 44100 Hz
                // skips 220 frames of the buffer.
                skip = Math.Min(frames, (int)(source.delay * rate));
                source.delay = Math.Max(0f, source.delay - delta);
            }
            if (source.delay <= 0f)
            {
                // AudioVoice is a struct, so the advanced copy has to be stored back or the
                // position would be lost.
                var voice = source.main;
                source.mainPlaying = Play(ref voice, pitch, frames - skip, rate, writeTo.IsEmpty ? writeTo : writeTo[(skip * 2)..], gain, pan);
                source.main = voice;
            }
        }
        // Runs backwards so RemoveAt shifts only voices already handled.
        for (var v = source.oneShots.Count - 1; v >= 0; v--)
        {
            var voice = source.oneShots[v];
            if (Play(ref voice, pitch, frames, rate, writeTo, gain * voice.volumeScale, pan))
                source.oneShots[v] = voice;
            else
                source.oneShots.RemoveAt(v);
        }
        if (source.destroyWhenDone && !source.isPlaying)
            EngineObject.Destroy(source.gameObject);
    }

    /// <summary>Mixes (when there is a buffer) and advances one voice; false when it ended.</summary>
    static bool Play(ref AudioVoice voice, float pitch, int frames, int rate, Span<float> buffer, float gain, float pan)
    {
        var clip = voice.clip;
        if (!clip.Exists())
            return false;
        // Clip frames per output frame: a 22050 Hz clip at 44100 Hz output and pitch 1 steps by
        // 0.5.
        var step = (double)clip.frequency / rate * pitch;
        if (!buffer.IsEmpty && gain > 0f)
            Mix(voice, step, frames, buffer, gain, pan);
        return voice.Advance(step * frames);
    }

    static void Mix(AudioVoice voice, double step, int frames, Span<float> buffer, float gain, float pan)
    {
        var data = voice.clip.Data;
        var channels = voice.clip.channels;
        var length = voice.clip.samples;
        // Panning only lowers the far side: pan 0.5 gives left half gain and right full gain.
        var left = gain * MathF.Min(1f, 1f - pan);
        var right = gain * MathF.Min(1f, 1f + pan);
        var position = voice.position;
        for (var f = 0; f < frames; f++, position += step)
        {
            if (position >= length)
            {
                if (!voice.loop)
                    break;
                position %= length;
            }
            // Takes the frame at or before the position, without interpolation; mono feeds both
            // sides and channels past the second are unheard.
            var index = (int)position * channels;
            var l = data[index];
            var r = channels > 1 ? data[index + 1] : l;
            buffer[f * 2] += l * left;
            buffer[f * 2 + 1] += r * right;
        }
    }

    static void Reset()
    {
        AudioSource.Enabled.Clear();
        AudioListener.Reset();
        AudioMixer.Live.Clear();
        AudioSettings.output = null;
        framesOwed = 0;
    }
}
