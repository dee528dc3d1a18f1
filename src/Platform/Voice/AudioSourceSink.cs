using Engine;
using Engine.Audio;

namespace Platform.Voice;

/// <summary>Plays decoded voice through an engine audio source: a looping one-second clip written just ahead of playback.</summary>
public sealed class AudioSourceSink(AudioSource source) : IAudioSink
{
    AudioClip? clip;
    float[] chunk = [];
    int writeSample;

    public void Write(ReadOnlySpan<float> samples, int sampleRate, int channels)
    {
        if (!source.Exists())
            return;
        if (clip is null || clip.frequency != sampleRate || clip.channels != channels)
        {
            clip = AudioClip.Create("Voice", sampleRate, channels, sampleRate);
            source.clip = clip;
            source.loop = true;
            writeSample = 0;
        }
        if (chunk.Length != samples.Length)
            chunk = new float[samples.Length];
        samples.CopyTo(chunk);
        var frames = samples.Length / channels;
        if (writeSample + frames > clip.samples)
            writeSample = 0;
        clip.SetData(chunk, writeSample);
        writeSample += frames;
        if (!source.isPlaying)
            source.Play();
    }
}
