namespace Engine.Audio;

/// <summary>Where mixed sound goes: the window's audio device. Without one, audio keeps time and makes no sound.</summary>
public interface IAudioOutput
{
    int sampleRate { get; }

    /// <summary>Takes the next stereo frames (left, right interleaved) mixed for the frame that just ran.</summary>
    void Write(ReadOnlySpan<float> stereo);
}
