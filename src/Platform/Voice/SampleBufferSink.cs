namespace Platform.Voice;

/// <summary>Keeps what it is given, for tests and level meters.</summary>
public sealed class SampleBufferSink : IAudioSink
{
    public List<float> Samples { get; } = [];

    public int SampleRate { get; private set; }

    public void Write(ReadOnlySpan<float> samples, int sampleRate, int channels)
    {
        SampleRate = sampleRate;
        foreach (var sample in samples)
            Samples.Add(sample);
    }
}
