using Engine.Audio;

namespace Platform.Voice;

/// <summary>Plays an audio clip (such as a WAV file loaded with AudioClip.LoadWav) into the recorder, looping.</summary>
public sealed class ClipSource : IAudioFrameSource
{
    readonly float[] data;
    int position;

    public ClipSource(AudioClip clip)
    {
        data = new float[clip.samples * clip.channels];
        clip.GetData(data, 0);
        SampleRate = clip.frequency;
        Channels = clip.channels;
    }

    public int SampleRate { get; }

    public int Channels { get; }

    public void Read(Span<short> samples)
    {
        if (data.Length == 0)
        {
            samples.Clear();
            return;
        }
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (short)(Math.Clamp(data[position], -1f, 1f) * short.MaxValue);
            position = (position + 1) % data.Length;
        }
    }
}
