/*
 * Checks two pieces of map UI in a simulated engine: a scrolling map that glides to a point and
 * zooms, and an element that flies between two points on a canvas. Each test opens an
 * EngineSandbox before it creates objects, then advances time by hand in frames of 1/60 s, so 120
 * ticks stand for two seconds. Positions are compared with a tolerance, because both movements end
 * near their target and not on an exact value.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.UI;

public class ZoomScrollAndFlightTests
{
    const float Frame = 1f / 60f;

    /// <summary>
    /// Content is four times the view's width and height, which leaves room to bring (-100, 50)
    /// into place although Clamped movement stops at the edges. The panel has no parent and is
    /// known to the zoom only through PreMissionScreens.
    /// </summary>
    static ScrollVelocity Map(out RectTransform content, out RectTransform panel)
    {
        var view = new GameObject("Map", typeof(RectTransform));
        view.GetComponent<RectTransform>()!.sizeDelta = new Vector2(400f, 400f);
        content = new GameObject("Content", typeof(RectTransform)).GetComponent<RectTransform>()!;
        content.SetParent(view.transform, false);
        content.sizeDelta = new Vector2(1600f, 1600f);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.movementType = MovementType.Clamped;
        var zoom = view.AddComponent<ScrollVelocity>();
        zoom.MapScroll = scroll;
        zoom.MapScrollRecttransform = content;
        panel = new GameObject("Mission Panel", typeof(RectTransform)).GetComponent<RectTransform>()!;
        panel.sizeDelta = new Vector2(200f, 200f);
        zoom.PreMissionScreens.Add(panel);
        return zoom;
    }

    /// <summary>
    /// A press at x = 0 lands on the 200-unit panel and leaves the scale at 1.2; one at x = 5000
    /// misses it and the scale returns to 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.2f)]
    [InlineData(5000f, 1f)]
    public void A_glide_zooms_in_and_only_a_press_outside_the_mission_panels_zooms_out(float pressX, float scale)
    {
        using var sandbox = new EngineSandbox();
        var zoom = Map(out var content, out _);
        zoom.SetPosition(-100f, 50f);
        EngineSandbox.Tick(120, Frame);
        Assert.False(zoom.IsGliding);
        Assert.InRange(Vector2.Distance(content.anchoredPosition, new Vector2(-100f, 50f)), 0f, 5f);
        Assert.Equal(1.2f, zoom.Scale, 3);

        zoom.PressedAt(new Vector2(pressX, 0f));
        EngineSandbox.Tick(120, Frame);
        Assert.Equal(scale, zoom.Scale, 3);
        Assert.Equal(scale, content.localScale.X, 3);
    }

    [Fact]
    public void A_flying_element_scatters_waits_and_gathers_across_the_canvas()
    {
        using var sandbox = new EngineSandbox();
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        var gem = new GameObject("Gem", typeof(RectTransform));
        gem.transform.SetParent(canvas.transform, false);
        var flight = gem.AddComponent<ViewPortCoordinatesToCanvas>();
        (flight.Speed1, flight.Speed2) = (0.5f, 0.5f);
        flight.SetPostions(new Vector2(0.2f, 0.8f), new Vector2(1f, 0f));

        // 30 frames make 0.5 s, by which time the first leg has to be over. The check after 60
        // frames shows that the element is still holding, and the one after 120 that it has
        // reached the second point.
        EngineSandbox.Tick(30, Frame);
        var size = canvas.GetComponent<RectTransform>()!.rect.size;
        Assert.Equal(ViewPortCoordinatesToCanvas.DiamondState.wait, flight.State);
        Assert.Equal(new Vector2(0.2f, 0.8f) * size, gem.GetComponent<RectTransform>()!.anchoredPosition, new Vector2Comparer(1f));
        EngineSandbox.Tick(30, Frame);
        Assert.Equal(ViewPortCoordinatesToCanvas.DiamondState.wait, flight.State);
        EngineSandbox.Tick(60, Frame);
        Assert.Equal(ViewPortCoordinatesToCanvas.DiamondState.gather, flight.State);
        Assert.Equal(new Vector2(size.X, 0f), gem.GetComponent<RectTransform>()!.anchoredPosition, new Vector2Comparer(1f));
    }

    sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and equal values must share a hash, so a
        /// constant is the one result that fits every pair.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
