namespace Platform.Voice;

/// <summary>Where a speaker's decoded sound goes.</summary>
public interface IAudioSink
{
    void Write(ReadOnlySpan<float> samples, int sampleRate, int channels);
}
