/*
 * Each case presses keys on a simulated input, runs one engine tick and asks CustomInput for the
 * shortcut, then ticks once more to show that a held key is not reported twice. The kind of build
 * is picked through Application.identifier. That value outlives a test, so it is saved on
 * construction and put back by Dispose.
 */
using Engine;
using Engine.InputSystem;

namespace Game.Tests.DebugTools;

/// <summary>The debug key gate: a shortcut key counts in the frame it goes down, only while F12 is held, only in a development build.</summary>
public sealed class CustomInputTests : IDisposable
{
    readonly EngineSandbox engine = new();
    readonly string identifier = Application.identifier;

    public void Dispose()
    {
        Application.identifier = identifier;
        engine.Dispose();
    }

    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, false)]
    public void A_shortcut_fires_only_with_F12_held_in_a_development_build(bool f12, bool key, bool development, bool fires)
    {
        Application.identifier = development ? GameSparksSettingsHelper.DevelopmentBundleIdentifier : GameSparksSettingsHelper.LiveBundleIdentifier;
        var input = InputSimulator.Install();
        if (f12)
            input.Press(KeyCode.F12);
        if (key)
            input.Press(KeyCode.I);

        EngineSandbox.Tick(1, 0.02f);
        // Kept in a variable because the answer belongs to this frame; after the second tick the
        // same call must give false.
        var downFrame = CustomInput.GetKeyDown(KeyCode.I);
        EngineSandbox.Tick(1, 0.02f);

        Assert.Equal(fires, downFrame);
        Assert.False(CustomInput.GetKeyDown(KeyCode.I), "a held key fired again in the next frame");
    }
}
