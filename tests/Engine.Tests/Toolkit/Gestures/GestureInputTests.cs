/*
 * Tests the touch layer beneath the recognisers: finger events, timing while the game is paused,
 * and touches over UI. Simulated touches take effect when a frame is run, so each change is
 * followed by Frames or made through Tap.
 */
using System.Numerics;
using Engine.Toolkit.Gestures;
using Engine.UI;

namespace Engine.Tests.Toolkit.Gestures;

public sealed class GestureInputTests : GestureTest
{
    [Fact]
    public void FingerDownAndUpReportIndexPositionAndHoldTime()
    {
        var log = new List<string>();
        GestureInput.FingerDown += (finger, position) => log.Add($"down {finger} {position.X},{position.Y}");
        GestureInput.FingerUp += (finger, held) => log.Add($"up {finger} {held:0.00}");

        sim.Touch(3, new Vector2(10, 20));
        // Five frames of 0.05 s give the expected hold of 0.25 s; the lift is seen in the frame
        // after them.
        Frames(5);
        sim.Lift(3);
        Frames();

        Assert.Equal(["down 3 10,20", "up 3 0.25"], log);
        Assert.Empty(GestureInput.Fingers);
    }

    [Fact]
    public void TapsWorkWhileTheGameIsPaused()
    {
        var log = new GameObject("G").AddComponent<GestureLog>();
        log.gameObject.AddComponent<TapRecognizer>();
        // Scaled time now stands still, so the tap must be timed by unscaled time.
        Time.timeScale = 0f;

        Tap(new Vector2(50, 50));

        Assert.Equal(["tap"], log.events);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void TouchesThatStartOverUICanBeIgnored(bool ignore, int taps)
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.gameObject.AddComponent<GraphicRaycaster>();
        var button = new GameObject("Button", typeof(RectTransform));
        button.transform.SetParent(canvas.transform, false);
        button.GetComponent<RectTransform>()!.sizeDelta = new Vector2(100, 100);
        button.AddComponent<Image>();
        var log = new GameObject("G").AddComponent<GestureLog>();
        var recognizer = log.gameObject.AddComponent<TapRecognizer>();
        recognizer.IgnoreTouchesOverUI = ignore;
        Frames();

        // The button sits at the centre of the 800 x 600 screen, so the first tap hits it and the
        // second misses. The miss counts in both cases, hence taps + 1.
        Tap(new Vector2(400, 300));
        Tap(new Vector2(100, 100));

        Assert.True(GestureInput.IsOverUI(new Vector2(400, 300)));
        Assert.Equal(taps + 1, log.events.Count);
    }
}
