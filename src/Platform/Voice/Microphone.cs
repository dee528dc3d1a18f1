using Platform.DevSettings;

namespace Platform.Voice;

/// <summary>The device's microphones, as the platform settings list them, and the sound each one picks up.</summary>
public static class Microphone
{
    static List<MicrophoneDevSettings> Listed => PlatformDevSettings.Current.Voice.Microphones;

    public static IReadOnlyList<string> Devices => Listed.Select(m => m.Name).ToList();

    /// <summary>What the named microphone hears; an unknown name opens the first one, and no microphone gives silence.</summary>
    public static IAudioFrameSource Open(string? device)
    {
        var microphone = Listed.Find(m => m.Name == device) ?? Listed.FirstOrDefault();
        return microphone is { ToneHz: > 0f } ? new ToneSource(microphone.ToneHz) : new SilenceSource();
    }
}
