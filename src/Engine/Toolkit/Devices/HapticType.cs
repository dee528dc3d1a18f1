/*
 * Kinds of feedback for Haptics.Play, which puts the member's name in its log message.
 */
namespace Engine.Toolkit.Devices;

public enum HapticType
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
}
