/*
 * Computes a mono sine wave sample by sample from a running position.
 */
namespace Platform.Voice;

/// <summary>A sine tone, for tests and for checking a voice line.</summary>
public sealed class ToneSource(float frequency, int sampleRate = 48000, float amplitude = 0.3f) : IAudioFrameSource
{
    /// <summary>
    /// Carries on across reads, so the wave joins up between frames; 480 Hz at 48000 repeats after
    /// 100 samples.
    /// </summary>
    long position;

    public float Frequency { get; } = frequency;

    public int SampleRate { get; } = sampleRate;

    public int Channels => 1;

    public void Read(Span<short> samples)
    {
        for (var i = 0; i < samples.Length; i++, position++)
            samples[i] = (short)(Math.Sin(2 * Math.PI * Frequency * position / SampleRate) * amplitude * short.MaxValue);
    }
}
