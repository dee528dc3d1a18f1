namespace Engine.Toolkit.Devices;

/// <summary>Haptic feedback. Desktops have no vibration motor: each request is only logged (while enabled).</summary>
public static class Haptics
{
    public static bool Enabled { get; set; } = true;

    public static void Play(HapticType type)
    {
        if (Enabled)
            Debug.Log($"Haptic feedback: {type}");
    }
}
