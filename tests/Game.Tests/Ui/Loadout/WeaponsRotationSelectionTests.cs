/*
 * Simulates a finger dragging across a 1280 by 720 screen and checks whether the stand's yaw
 * changed. The scene holds just a tagged camera and a stand with the recognizer and the selection
 * script. The current panel is static state, set before the first touch, and frames are ticked
 * between touches so that each position is seen.
 */
using System.Numerics;
using Engine;
using Engine.InputSystem;
using Engine.Rendering;
using Engine.Toolkit.Gestures;

namespace Game.Tests.Stands;

/// <summary>Turning a stand by a drag of a finger, which the lobby allows only from the screen's middle third.</summary>
public sealed class WeaponsRotationSelectionTests : IDisposable
{
    readonly EngineSandbox engine = new();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("Lobby", 0.5f, true)]
    [InlineData("Lobby", 0.2f, false)]
    [InlineData("Lobby", 0.8f, false)]
    [InlineData("SafeHouse", 0.2f, true)]
    public void A_drag_turns_the_stand_unless_it_starts_outside_the_middle_third_of_the_lobby(string panel, float startX, bool turns)
    {
        EngineSandbox.SetScreenSize(1280, 720);
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        var stand = new GameObject("Player3d");
        stand.AddComponent<DragRecognizer>();
        stand.AddComponent<WeaponsRotationSelection>();
        UI_PanelControlWithFade.CurrentPanel = panel;
        var input = InputSimulator.Install();

        // The middle third spans about 427 to 853 pixels; 0.5 starts at 640, while 0.2 starts at
        // 256 and its 80 pixel drag ends at 336, still outside.
        var at = new Vector2(startX * 1280, 360);
        input.Touch(0, at);
        EngineSandbox.Tick(2, 0.02f);
        for (var step = 1; step <= 10; step++)
        {
            input.Touch(0, at + new Vector2(step * 8, 0));
            EngineSandbox.Tick(1, 0.02f);
        }
        input.Lift(0);
        EngineSandbox.Tick(2, 0.02f);

        // A slight backward turn reads as nearly 360, so angles near either end count as not
        // turned.
        var turned = MathF.Abs(stand.transform.eulerAngles.Y) is > 1f and < 359f;
        Assert.Equal(turns, turned);
    }
}
