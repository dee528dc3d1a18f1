namespace Platform.Voice;

/// <summary>Where a recorder's sound comes from: a microphone, a file, a tone, silence.</summary>
public interface IAudioFrameSource
{
    int SampleRate { get; }

    int Channels { get; }

    /// <summary>Fills the buffer with the next samples (interleaved when there are several channels).</summary>
    void Read(Span<short> samples);
}
