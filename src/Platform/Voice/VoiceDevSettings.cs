namespace Platform.Voice;

public sealed class VoiceDevSettings
{
    /// <summary>The microphones the device offers; none means voice chat has nothing to record.</summary>
    public List<MicrophoneDevSettings> Microphones { get; set; } = [];
}
