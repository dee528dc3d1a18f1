namespace Platform.Voice;

/// <summary>No sound: what a recorder sends when there is no microphone.</summary>
public sealed class SilenceSource(int sampleRate = 48000) : IAudioFrameSource
{
    public int SampleRate { get; } = sampleRate;

    public int Channels => 1;

    public void Read(Span<short> samples) => samples.Clear();
}
