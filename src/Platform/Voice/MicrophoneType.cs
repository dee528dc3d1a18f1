namespace Platform.Voice;

/// <summary>Which microphone list a recorder opens its device from: the engine's or the voice service's own.</summary>
public enum MicrophoneType
{
    Engine,
    Voice,
}
