namespace Platform.Voice;

/// <summary>One stand-in microphone: its name and the tone it picks up (0 Hz: silence).</summary>
public sealed class MicrophoneDevSettings
{
    public string Name { get; set; } = "";

    public float ToneHz { get; set; }
}
