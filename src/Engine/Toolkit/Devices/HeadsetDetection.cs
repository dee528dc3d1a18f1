namespace Engine.Toolkit.Devices;

/// <summary>Whether a headset is plugged in. Desktops report none; tests and settings may say otherwise.</summary>
public static class HeadsetDetection
{
    public static bool IsHeadsetConnected { get; set; }
}
