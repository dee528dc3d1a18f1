/*
 * Checks rectangle geometry, canvas projection and fade helpers against worked numbers. Panel
 * builds a RectTransform at a given position, and the geometry tests pass it to WorldRect,
 * Overlaps or MathHelper and compare the result with values computed by hand. The fade test
 * instead builds Text and Image elements and reads their colours back after successive GuiHelper
 * calls.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.Core;

public class UiUtilityTests : CoreTest
{
    static RectTransform Panel(float x, float y, float width, float height, float scale = 1f, Vector2? pivot = null)
    {
        var rect = new GameObject("panel").AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(width, height);
        rect.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rect.localScale = new Vector3(scale, scale, 1f);
        rect.position = new Vector3(x, y, 0f);
        return rect;
    }

    [Fact]
    public void World_rectangles_from_size_and_scale_or_from_the_corners()
    {
        // Scale 2 turns the size into 200 x 100, so the lower-left corner is (200 - 100, 100 - 50)
        // = (100, 50). With a centred pivot both methods agree.
        var centred = Panel(200, 100, 100, 50, scale: 2f);
        Assert.Equal(new Rect(100, 50, 200, 100), centred.WorldRect());
        Assert.Equal(new Rect(100, 50, 200, 100), centred.WorldRectNew());

        // The pivot separates the two methods: WorldRect centres the size on the position whatever
        // the pivot, giving 200 - 50 = 150, while WorldRectNew follows the real corners, which
        // start at the position itself.
        var cornerPivot = Panel(200, 100, 100, 50, pivot: Vector2.Zero);
        Assert.Equal(new Rect(150, 75, 100, 50), cornerPivot.WorldRect());
        Assert.Equal(new Rect(200, 100, 100, 50), cornerPivot.WorldRectNew());
    }

    /// <summary>
    /// The fixed panel spans -50 to 50 on both axes and the other is 100 x 50. At dx 100 or dy 75
    /// the edges only touch, which doesn't count; at (-99, 74) they share one unit each way.
    /// </summary>
    [Theory]
    [InlineData(50, 0, true)]
    [InlineData(100, 0, false)]
    [InlineData(0, 75, false)]
    [InlineData(-99, 74, true)]
    public void Overlap_is_strict_on_every_side(float dx, float dy, bool expected) =>
        Assert.Equal(expected, Panel(0, 0, 100, 100).Overlaps(Panel(dx, dy, 100, 50)));

    [Fact]
    public void Inverted_rectangles_overlap_only_when_allowed()
    {
        // Scale -1 gives a negative width and height, so the minimum lies beyond the maximum and a
        // plain comparison finds no overlap.
        var mirrored = Panel(0, 0, 100, 100, scale: -1f);
        var small = Panel(30, 0, 20, 20);
        Assert.False(mirrored.Overlaps(small, allowInverse: false));
        Assert.True(mirrored.Overlaps(small, allowInverse: true));
    }

    [Fact]
    public void Screen_space_corners_count_from_the_top()
    {
        var rect = Panel(200, 100, 100, 50, scale: 2f);
        // The y value is the screen height minus the top edge: 100 + 50 = 150 with the scale, 100
        // + 25 = 125 without it.
        Assert.Equal(new Vector2(100, Screen.height - 150), MathHelper.RectTransformToScreenSpace(rect));
        Assert.Equal(new Vector2(150, Screen.height - 125), MathHelper.RectTransformToScreenSpaceNoScale(rect));
    }

    [Fact]
    public void Canvas_positions_scale_the_viewport_point_to_the_canvas()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        var canvas = Panel(0, 0, 1334, 750);
        // A point straight ahead of the camera is the viewport's middle, so it lands at half of
        // 1334 x 750. The projection is compared with a tolerance because it runs through float
        // matrices.
        var onCanvas = MathHelper.WorldToCanvasPosition(canvas, camera, new Vector3(0, 0, 10));
        Assert.True(Vector2.Distance(new Vector2(667, 375), onCanvas) < 1e-3f, onCanvas.ToString());
        Assert.Equal(new Vector2(667, 375), MathHelper.GetCenterOfCanvas(canvas));
    }

    [Fact]
    public void Fades_change_only_the_alpha_of_each_element()
    {
        var texts = new[] { new GameObject("a").AddComponent<Text>(), new GameObject("b").AddComponent<Text>() };
        texts[0].color = new Color(1f, 0.5f, 0.25f, 1f);
        texts[1].color = new Color(0f, 0.2f, 0.4f, 0.8f);
        var images = new[] { new GameObject("i").AddComponent<Image>() };
        images[0].color = new Color(0.3f, 0.6f, 0.9f, 1f);

        GuiHelper.UpdateColorOfTextArray(texts, 0.4f);
        GuiHelper.UpdateColorOfImageArray(images, 0f);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0.4f), texts[0].color);
        Assert.Equal(new Color(0f, 0.2f, 0.4f, 0.4f), texts[1].color);
        Assert.Equal(new Color(0.3f, 0.6f, 0.9f, 0f), images[0].color);

        // The list holds base alphas that are multiplied by the factor, and the element's current
        // alpha plays no part: the next call gives 0.2 * 0.5 = 0.1 although the text stood at 0.5.
        GuiHelper.UpdateColorOfTextArrayWithAlpha(texts, [1f, 0.5f], 0.5f);
        Assert.Equal([0.5f, 0.25f], texts.Select(t => t.color.a));
        GuiHelper.UpdateColorOfTextProArrayWithAlpha(texts, [0.2f, 0.4f], 0.5f);
        Assert.Equal([0.1f, 0.2f], texts.Select(t => t.color.a));
        GuiHelper.UpdateColorOfImageArrayWithAlpha(images, [0.8f], 0.5f);
        Assert.Equal(new Color(0.3f, 0.6f, 0.9f, 0.4f), images[0].color);
    }
}
