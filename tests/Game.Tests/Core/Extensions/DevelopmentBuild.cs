using Engine;

namespace Game.Tests.Core;

/// <summary>Makes the running game a development build with debug info, or a player's build; the engine reset restores the player's.</summary>
public static class DevelopmentBuild
{
    public static void Use(bool development)
    {
        Application.identifier = development ? GameSparksSettingsHelper.DevelopmentBundleIdentifier : GameSparksSettingsHelper.LiveBundleIdentifier;
        Data.ShowDebugInfo = true;
        Data.MPBetaRelease = false;
    }
}
