/*
 * Checks where rect transforms end up on screen, from anchors, pivots and offsets to canvas
 * scaling, rotation, reparenting, scene builds and copied templates. Tests build a small tree with
 * the helpers of UITest, change layout values, and compare the world corners with rectangles
 * worked out by hand. World units are screen pixels with the origin at the lower left and Y
 * pointing up, and the screen is 800 by 600 unless a test sets another size. AssertRect does the
 * comparison with a small tolerance.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RectTransformTests : UITest
{
    // Screen size, the rect's anchors and pivot, size delta and anchored position -> its world rectangle.
    [Theory]
    // Centred, fixed size.
    [InlineData(800, 600, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100, 50, 0, 0, 350, 275, 100, 50)]
    [InlineData(1920, 1080, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100, 50, 10, -20, 920, 495, 100, 50)]
    // Top-right corner, pivot in the top-right, inset by 10.
    [InlineData(800, 600, 1, 1, 1, 1, 1, 1, 200, 40, -10, -10, 590, 550, 200, 40)]
    [InlineData(1280, 720, 1, 1, 1, 1, 1, 1, 200, 40, -10, -10, 1070, 670, 200, 40)]
    // Stretched over the whole screen, less 20 on each side.
    [InlineData(800, 600, 0, 0, 1, 1, 0.5f, 0.5f, -40, -40, 0, 0, 20, 20, 760, 560)]
    [InlineData(640, 1136, 0, 0, 1, 1, 0.5f, 0.5f, -40, -40, 0, 0, 20, 20, 600, 1096)]
    // A bottom bar: stretched horizontally, 80 high at the bottom.
    [InlineData(1024, 768, 0, 0, 1, 0, 0.5f, 0, 0, 80, 0, 0, 0, 0, 1024, 80)]
    // Pivot in the lower-left, anchored to the left middle.
    [InlineData(800, 600, 0, 0.5f, 0, 0.5f, 0, 0, 60, 60, 5, 0, 5, 300, 60, 60)]
    public void Anchors_and_pivot_place_the_rect_on_screen(
        int screenW, int screenH, float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float sizeX, float sizeY, float posX, float posY, float x, float y, float w, float h)
    {
        Screen.SetSize(screenW, screenH);
        var canvas = MakeCanvas();
        var rect = MakeRect(canvas.transform, "Panel", default);
        rect.anchorMin = new Vector2(minX, minY);
        rect.anchorMax = new Vector2(maxX, maxY);
        rect.pivot = new Vector2(pivotX, pivotY);
        // The size delta is added to the span between the anchors. Anchors that coincide span
        // nothing, so 100 stays 100, while anchors across an 800 wide screen with a delta of -40
        // give 760.
        rect.sizeDelta = new Vector2(sizeX, sizeY);
        // The anchored position runs from the anchor to the pivot. On 1280 by 720 with both in the
        // top-right corner, -10 puts the pivot at (1270, 710), and taking off the size of 200 by
        // 40 gives the lower-left corner (1070, 670).
        rect.anchoredPosition = new Vector2(posX, posY);

        Tick();

        AssertRect((x, y, w, h), WorldRect(rect));
    }

    // Screen size and scaler settings -> the scale factor, and where a 100x100 top-left panel inset by 10 lands.
    [Theory]
    [InlineData(800, 600, ScaleMode.ConstantPixelSize, 1f, ScreenMatchMode.MatchWidthOrHeight, 0f, 1f)]
    [InlineData(800, 600, ScaleMode.ConstantPixelSize, 2f, ScreenMatchMode.MatchWidthOrHeight, 0f, 2f)]
    [InlineData(1600, 1200, ScaleMode.ScaleWithScreenSize, 1f, ScreenMatchMode.MatchWidthOrHeight, 0f, 2f)]
    [InlineData(1600, 600, ScaleMode.ScaleWithScreenSize, 1f, ScreenMatchMode.MatchWidthOrHeight, 0f, 2f)]
    [InlineData(1600, 600, ScaleMode.ScaleWithScreenSize, 1f, ScreenMatchMode.MatchWidthOrHeight, 1f, 1f)]
    // Halfway in log space: sqrt(2 * 1).
    [InlineData(1600, 600, ScaleMode.ScaleWithScreenSize, 1f, ScreenMatchMode.MatchWidthOrHeight, 0.5f, 1.4142135f)]
    [InlineData(1600, 600, ScaleMode.ScaleWithScreenSize, 1f, ScreenMatchMode.Expand, 0f, 1f)]
    [InlineData(1600, 600, ScaleMode.ScaleWithScreenSize, 1f, ScreenMatchMode.Shrink, 0f, 2f)]
    public void Canvas_scaler_scales_the_canvas_to_the_screen(
        int screenW, int screenH, ScaleMode mode, float constant, ScreenMatchMode match, float matchValue, float expectedScale)
    {
        Screen.SetSize(screenW, screenH);
        var canvas = MakeCanvas();
        var scaler = canvas.gameObject.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = mode;
        scaler.scaleFactor = constant;
        // Against 800 by 600, a 1600 by 600 screen has a width ratio of 2 and a height ratio of 1.
        // Matching at 0 takes the width ratio and at 1 the height ratio, Expand takes the smaller
        // and Shrink the larger. The constant pixel size cases expect the plain scale factor,
        // whatever the reference is.
        scaler.referenceResolution = new Vector2(800, 600);
        scaler.screenMatchMode = match;
        scaler.matchWidthOrHeight = matchValue;
        var panel = MakeRect(canvas.transform, "Panel", new Vector2(100, 100), new Vector2(10, -10), new Vector2(0, 1));
        // Moving the pivot to the top-left corner makes the position of (10, -10) an inset of that
        // corner; with the middle pivot from MakeRect it would place the panel's centre there.
        panel.pivot = new Vector2(0, 1);

        Tick();

        Assert.Equal(expectedScale, canvas.scaleFactor, 4);
        var canvasRect = canvas.rectTransform.rect;
        // The canvas rect is measured in canvas units, so a 1600 by 600 screen at scale 2 is 800
        // by 300.
        Assert.Equal(screenW / expectedScale, canvasRect.width, 2);
        Assert.Equal(screenH / expectedScale, canvasRect.height, 2);
        // The lower edge lies 110 units below the top, 10 of inset plus 100 of height. At scale 2
        // on 1600 by 1200 the panel is therefore at (20, 980) and 200 by 200 in size.
        AssertRect((10 * expectedScale, screenH - 110 * expectedScale, 100 * expectedScale, 100 * expectedScale), WorldRect(panel));
    }

    [Fact]
    public void A_child_keeps_its_offset_from_its_anchor_when_the_parent_resizes()
    {
        var canvas = MakeCanvas();
        var parent = MakeRect(canvas.transform, "Parent", new Vector2(200, 100));
        var child = MakeRect(parent.transform, "Child", new Vector2(20, 20), new Vector2(-5, -5), Vector2.One);
        Tick();
        var before = WorldRect(child);

        parent.sizeDelta = new Vector2(400, 300);

        Assert.Equal(new Vector2(-5, -5), child.anchoredPosition);
        var after = WorldRect(child);
        // The centred parent grows by 200 each way, which moves its top-right corner by 100 right
        // and 100 up. The child is anchored to that corner and follows it, and keeps its size
        // because its anchors coincide.
        AssertRect((before.x + 100, before.y + 100, 20, 20), after);
    }

    [Fact]
    public void Offsets_set_the_edges_against_the_anchors()
    {
        var canvas = MakeCanvas();
        var rect = MakeRect(canvas.transform, "Rect", default);
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;

        rect.offsetMin = new Vector2(10, 20);
        rect.offsetMax = new Vector2(-30, -40);

        // The edges are inset by 10 and 30 across and by 20 and 40 upwards, which leaves 800 - 40
        // = 760 by 600 - 60 = 540.
        AssertRect((10, 20, 760, 540), WorldRect(rect));
        Assert.Equal(new Vector2(10, 20), rect.offsetMin);
        Assert.Equal(new Vector2(-30, -40), rect.offsetMax);
    }

    [Fact]
    public void SetSizeWithCurrentAnchors_takes_what_the_anchors_span_into_account()
    {
        var canvas = MakeCanvas();
        var rect = MakeRect(canvas.transform, "Rect", default);
        rect.anchorMin = new Vector2(0.25f, 0.5f);
        rect.anchorMax = new Vector2(0.75f, 0.5f);

        rect.SetSizeWithCurrentAnchors(RectTransformAxis.Horizontal, 500);
        rect.SetSizeWithCurrentAnchors(RectTransformAxis.Vertical, 70);

        // The horizontal anchors span half of 800, so a width of 500 needs a delta of only 100.
        // The vertical anchors coincide, so the delta is the full height of 70.
        Assert.Equal(new Vector2(100, 70), rect.sizeDelta);
        Assert.Equal(new Vector2(500, 70), rect.rect.size);
    }

    [Fact]
    public void Rotation_and_scale_apply_to_the_world_corners_and_screen_point_tests()
    {
        var canvas = MakeCanvas();
        var rect = MakeRect(canvas.transform, "Rect", new Vector2(100, 20));
        rect.localRotation = Rotation.FromEuler(new Vector3(0, 0, 90));
        rect.localScale = new Vector3(2, 2, 1);

        // WorldRect subtracts the first corner from the third, and the quarter turn carries the
        // first corner to the right-hand side. The width comes out as -40, hence the absolute
        // values below.
        var world = WorldRect(rect);

        // Turned a quarter and doubled: 40 wide, 200 high around the screen centre.
        Assert.Equal(40, Math.Abs(world.w), 2);
        Assert.Equal(200, Math.Abs(world.h), 2);
        // The first point is 90 above the centre, inside the turned half height of 100 but outside
        // the unturned 20. The second is 40 to the right, outside the turned half width of 20 but
        // inside the unturned 100, so ignoring the rotation would fail both checks.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(rect, new Vector2(400, 390)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(rect, new Vector2(440, 300)));
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_and_sibling_order_is_kept()
    {
        var canvas = MakeCanvas();
        var a = MakeRect(canvas.transform, "A", new Vector2(100, 100), new Vector2(-200, 0));
        var b = MakeRect(canvas.transform, "B", new Vector2(100, 100), new Vector2(200, 0));
        var child = MakeRect(a.transform, "Child", new Vector2(10, 10), new Vector2(5, 5));
        var before = WorldRect(child);

        child.SetParent(b, true);

        AssertRect(before, WorldRect(child));
        // B's centre is 400 to the right of A's, so the offset of 5 from A becomes 5 - 400 = -395
        // from B while the child stays in place.
        Assert.Equal(new Vector2(-395, 5), child.anchoredPosition);
        b.SetAsFirstSibling();
        Assert.Equal(0, b.GetSiblingIndex());
    }

    [Fact]
    public void Children_placed_in_a_scene_build_land_right_once_the_canvas_wakes()
    {
        Engine.SceneManagement.SceneManager.Register(1, "Built", _ =>
        {
            // The rects get their anchors and positions inside the build callback, and nothing is
            // read until the scene has loaded and a frame has run. The result must not depend on
            // what size the canvas had when the panel was placed.
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            var panel = MakeRect(canvas.transform, "Panel", new Vector2(100, 50), new Vector2(40, -20), new Vector2(0, 1));
            panel.pivot = new Vector2(0, 1);
        });
        Engine.SceneManagement.SceneManager.LoadScene("Built");
        Tick();

        var panel = GameObject.Find("Panel")!.GetComponent<RectTransform>()!;
        // From the top-left anchor at height 600, the panel goes down 20 and is 50 high, so its
        // lower edge is at 530.
        AssertRect((40, 600 - 20 - 50, 100, 50), WorldRect(panel));
    }

    /// <summary>
    /// Compares position and size one by one, allowing less than a hundredth of a pixel for
    /// rounding, and reports both rectangles whole on failure.
    /// </summary>
    static void AssertRect((float x, float y, float w, float h) expected, (float x, float y, float w, float h) actual)
    {
        Assert.True(
            MathF.Abs(expected.x - actual.x) < 0.01f && MathF.Abs(expected.y - actual.y) < 0.01f
            && MathF.Abs(expected.w - actual.w) < 0.01f && MathF.Abs(expected.h - actual.h) < 0.01f,
            $"expected {expected}, got {actual}");
    }

    [Fact]
    public void A_copy_of_a_template_placed_under_a_canvas_keeps_its_anchored_position()
    {
        Screen.SetSize(1280, 720);
        var canvas = MakeCanvas();
        // The template has no parent while its anchors and position are set, so these values get
        // their meaning only once the copy sits under the canvas.
        var template = new GameObject("Bar", typeof(RectTransform));
        var bar = template.GetComponent<RectTransform>()!;
        bar.anchorMin = new Vector2(0f, 1f);
        bar.anchorMax = Vector2.One;
        bar.pivot = new Vector2(0.5f, 1f);
        bar.sizeDelta = new Vector2(0f, 96f);
        bar.anchoredPosition = Vector2.Zero;

        // Passing false keeps the local placement instead of the world position, which the
        // unparented template could not carry over sensibly to an anchored place.
        var copy = EngineObject.Instantiate(template, canvas.transform, false).GetComponent<RectTransform>()!;
        Runtime.Tick(Frame);

        Assert.Equal(Vector2.Zero, copy.anchoredPosition);
        var corners = new Vector3[4];
        copy.GetWorldCorners(corners);
        // The bar hangs from the top edge of the 720 high screen and is 96 high, so its corners
        // run from 624 to 720.
        Assert.Equal((624f, 720f), (corners[0].Y, corners[2].Y));
    }
}
