/*
 * Follows the look stick's knob through a press, two drags and a release, with one tick after each
 * step before the position is read. The knob's position before the first tick, (10, 0), serves as
 * its home.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.Controls;

/// <summary>The on-screen look stick's knob: inside its circle while dragged, gliding home when let go.</summary>
public sealed class LookButtonTests : IDisposable
{
    readonly EngineSandbox engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void The_knob_follows_the_drag_inside_its_circle_and_glides_home_at_500_a_second()
    {
        var stick = new GameObject("LookButton", typeof(RectTransform)).AddComponent<LookButton>();
        var knob = new GameObject("Knob", typeof(RectTransform)).GetComponent<RectTransform>()!;
        knob.anchoredPosition = new Vector2(10, 0);
        stick.InnerCircle = knob;
        stick.MaximalOffset = 60f;
        stick.Multiplier = 2f;
        Runtime.Tick(0.02f);
        Assert.False(stick.gameObject.activeSelf);
        // The first tick switches the stick off, so it has to be activated again before it can be
        // dragged.
        stick.gameObject.SetActive(true);

        stick.ButtonDown();
        stick.OnDrag(new PointerEventData(null) { delta = new Vector2(20, 0) });
        Runtime.Tick(0.02f);
        // The drag of 20 is doubled by Multiplier, so the knob moves 40 from home to 50.
        Assert.Equal(new Vector2(50, 0), knob.anchoredPosition);
        Assert.Equal(new Vector2(40f / 60f, 0), stick.JoystickPositionNormalized);

        stick.OnDrag(new PointerEventData(null) { delta = new Vector2(20, 0) });
        Runtime.Tick(0.02f);
        // Another 40 would make 80, beyond the limit of 60; the knob stays put instead of moving
        // to the rim at 70.
        Assert.Equal(new Vector2(50, 0), knob.anchoredPosition);

        stick.ButtonUp();
        Runtime.Tick(0.02f);
        // At 500 a second a 0.02 s tick covers 10, so the way from 50 back to 10 takes four ticks.
        Assert.Equal(new Vector2(40, 0), knob.anchoredPosition);
        Runtime.Tick(0.02f);
        Runtime.Tick(0.02f);
        Runtime.Tick(0.02f);
        Assert.Equal(new Vector2(10, 0), knob.anchoredPosition);
        Assert.Equal(Vector2.Zero, stick.JoystickPositionNormalized);
        Assert.False(stick._lerpPosition);
    }
}
