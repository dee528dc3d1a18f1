namespace Engine;

/// <summary>The platform the game behaves as; set by a setting, not by the machine it runs on.</summary>
public enum RuntimePlatform
{
    Android,
    IPhonePlayer,
    LinuxPlayer,
    WindowsPlayer,
    OSXPlayer,
}
