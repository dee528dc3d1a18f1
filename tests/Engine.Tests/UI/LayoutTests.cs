/*
 * Checks where layout groups, size fitters and aspect fitters put rects, and when layout runs. The
 * tests build a small hierarchy, let a tick or a forced rebuild run the layout, then compare sizes
 * or positions measured against the group. World rects are given by their lower left corner with y
 * going up, so distances from the top have to be converted. The pass count test watches a
 * controller placed on the group itself instead of comparing rects.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LayoutTests : UITest
{
    /// <summary>Counts layout passes, to see when layout runs.</summary>
    sealed class CountingController : Behaviour, ILayoutSelfController
    {
        /// <summary>
        /// Raised in the horizontal step only, so one full layout pass adds one and not two.
        /// </summary>
        public int passes;

        public void SetLayoutHorizontal() => passes++;

        public void SetLayoutVertical()
        {
        }
    }

    // Each child's rectangle as (x from the group's left, y from its top, width, height).
    [Theory]
    [InlineData("vertical, control, expand", "10,10,180,90 10,105,180,90 10,200,180,90")]
    [InlineData("vertical, control", "10,10,100,50 10,65,100,50 10,120,100,50")]
    [InlineData("vertical, control, centred", "50,70,100,50 50,125,100,50 50,180,100,50")]
    [InlineData("vertical, fixed children", "10,10,60,40 10,55,60,40 10,100,60,40")]
    [InlineData("horizontal, flexible", "0,0,50,30 60,0,93.33,30 163.33,0,136.67,30")]
    [InlineData("horizontal, flexible, reversed", "250,0,50,30 125,0,115,30 0,0,115,30")]
    [InlineData("grid, flexible", "0,0,100,50 110,0,100,50 220,0,100,50 0,60,100,50 110,60,100,50")]
    [InlineData("grid, two columns", "0,0,100,50 110,0,100,50 0,60,100,50 110,60,100,50 0,120,100,50")]
    [InlineData("grid, upper right", "220,0,100,50 110,0,100,50 0,0,100,50 220,60,100,50 110,60,100,50")]
    [InlineData("grid, two rows, vertical", "0,0,100,50 0,60,100,50 110,0,100,50 110,60,100,50 220,0,100,50")]
    public void Layout_groups_give_the_expected_child_rects(string setup, string expected)
    {
        var canvas = MakeCanvas();
        var group = MakeRect(canvas.transform, "Group", new Vector2(200, 300));
        group.pivot = new Vector2(0, 1);
        var children = new List<RectTransform>();
        // Gives each child a size of 60 by 40 and a LayoutElement for configure to fill in. Groups
        // that control child size override the 60 by 40; the fixed children case keeps it.
        void AddChildren(int count, Action<LayoutElement, int> configure)
        {
            for (var i = 0; i < count; i++)
            {
                var child = MakeRect(group.transform, $"Child {i}", new Vector2(60, 40));
                configure(Add<LayoutElement>(child), i);
                children.Add(child);
            }
        }

        switch (setup)
        {
            case "vertical, control, expand":
            case "vertical, control":
            case "vertical, control, centred":
            case "vertical, fixed children":
            {
                var layout = Add<VerticalLayoutGroup>(group);
                layout.padding = new RectOffset(10, 10, 10, 10);
                layout.spacing = 5;
                var expand = setup.EndsWith("expand");
                layout.childForceExpandWidth = layout.childForceExpandHeight = expand;
                // With control off the preferred 100 by 50 set below is not applied, so rows stay
                // 40 high and start at 10, 55 and 100.
                layout.childControlWidth = layout.childControlHeight = setup != "vertical, fixed children";
                // Three rows of 50 with two gaps of 5 take 160 of the 280 inside the padding. Half
                // of the remaining 120 goes above, so the first row starts at 10 + 60 = 70.
                if (setup.EndsWith("centred"))
                    layout.childAlignment = TextAnchor.MiddleCenter;
                AddChildren(3, (e, _) =>
                {
                    e.preferredWidth = 100;
                    e.preferredHeight = 50;
                });
                break;
            }
            case "horizontal, flexible":
            case "horizontal, flexible, reversed":
            {
                group.sizeDelta = new Vector2(300, 100);
                var layout = Add<HorizontalLayoutGroup>(group);
                layout.spacing = 10;
                layout.childForceExpandWidth = layout.childForceExpandHeight = false;
                layout.reverseArrangement = setup.EndsWith("reversed");
                AddChildren(3, (e, i) =>
                {
                    e.preferredWidth = 50;
                    e.preferredHeight = 30;
                    // Preferred widths and gaps use 170 of 300, leaving 130 to share by flexible
                    // width. Weights 0, 1 and 2 add 0, 43.33 and 86.67 to the preferred 50.
                    // Reversed, weights 0, 1 and 1 add 65 to each of the last two, and child 0
                    // ends up rightmost at 250.
                    e.flexibleWidth = layout.reverseArrangement ? (i == 0 ? 0 : 1) : i;
                });
                break;
            }
            // Catches the grid setups, so a mistyped name would also land here and be laid out as
            // a plain flexible grid.
            default:
            {
                // Three cells of 100 and two gaps of 10 fill 320 exactly, so the flexible grid
                // gets three columns and its fourth child starts the second row.
                group.sizeDelta = new Vector2(320, 300);
                var grid = Add<GridLayoutGroup>(group);
                grid.cellSize = new Vector2(100, 50);
                grid.spacing = new Vector2(10, 10);
                if (setup == "grid, two columns")
                {
                    grid.constraint = GridConstraint.FixedColumnCount;
                    grid.constraintCount = 2;
                }
                if (setup == "grid, upper right")
                    grid.startCorner = GridCorner.UpperRight;
                if (setup == "grid, two rows, vertical")
                {
                    grid.constraint = GridConstraint.FixedRowCount;
                    grid.constraintCount = 2;
                    // Cells fill downwards first, so with two rows child 1 lies under child 0 and
                    // child 2 opens the next column at x 110.
                    grid.startAxis = GridAxis.Vertical;
                }
                AddChildren(5, (_, _) => { });
                break;
            }
        }

        Tick();

        var groupWorld = WorldRect(group);
        // Each group of four numbers becomes one array, in child order. The count is checked first
        // because the loop uses the same index for both lists.
        var rects = expected.Split(' ').Select(r => r.Split(',').Select(float.Parse).ToArray()).ToArray();
        Assert.Equal(rects.Length, children.Count);
        for (var i = 0; i < rects.Length; i++)
        {
            var world = WorldRect(children[i]);
            // Takes the child's top from the group's top to get a distance that grows downwards.
            // In a group from y 0 to 300, a child at y 240 that is 50 high has its top at 290 and
            // so a y of 10.
            var actual = (x: world.x - groupWorld.x, y: groupWorld.y + groupWorld.h - (world.y + world.h), world.w, world.h);
            var e = rects[i];
            // The tolerance of 0.02 covers expected values written with two decimals, such as
            // 93.33 for 93.333.
            Assert.True(
                MathF.Abs(actual.x - e[0]) < 0.02f && MathF.Abs(actual.y - e[1]) < 0.02f && MathF.Abs(actual.w - e[2]) < 0.02f && MathF.Abs(actual.h - e[3]) < 0.02f,
                $"child {i}: expected ({string.Join(", ", e)}), got {actual}");
        }
    }

    [Fact]
    public void Content_size_fitter_sizes_a_vertical_list_to_its_rows()
    {
        var canvas = MakeCanvas();
        var list = MakeRect(canvas.transform, "List", new Vector2(200, 10));
        var layout = Add<VerticalLayoutGroup>(list);
        layout.padding = new RectOffset(0, 0, 4, 6);
        layout.spacing = 2;
        // Only the vertical fit is set, so the width must stay at 200 while the height grows from
        // 10 to 136: padding 4 and 6, four rows of 30 and three gaps of 2.
        Add<ContentSizeFitter>(list).verticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 4; i++)
            Add<LayoutElement>(MakeRect(list.transform, $"Row {i}", default)).preferredHeight = 30;

        Tick();

        Assert.Equal(4 + 4 * 30 + 3 * 2 + 6, list.rect.height, 3);
        Assert.Equal(200, list.rect.width, 3);
    }

    /// <summary>
    /// Two independent rects in one canvas. The label is compared with the text's own
    /// preferredWidth, so no font measurements are written into the test; the box is 300 wide at a
    /// ratio of 2, so it must be 150 high.
    /// </summary>
    [Fact]
    public void Text_grows_a_fitted_rect_and_aspect_fitter_follows_the_width()
    {
        var canvas = MakeCanvas();
        var label = MakeRect(canvas.transform, "Label", new Vector2(10, 10));
        var text = Add<Text>(label);
        text.text = "Hello";
        text.fontSize = 20;
        var fitter = Add<ContentSizeFitter>(label);
        fitter.horizontalFit = FitMode.PreferredSize;
        var box = MakeRect(canvas.transform, "Box", new Vector2(300, 10));
        var aspect = Add<AspectRatioFitter>(box);
        aspect.aspectMode = AspectRatioFitter.AspectMode.WidthControlsHeight;
        aspect.aspectRatio = 2f;

        Tick();

        Assert.Equal(text.preferredWidth, label.rect.width, 3);
        Assert.Equal(150, box.rect.height, 3);

        // Changing the text alone must bring about a new layout, since nothing else is touched
        // before the tick.
        text.text = "Hello, world";
        Tick();
        Assert.Equal(text.preferredWidth, label.rect.width, 3);
    }

    [Fact]
    public void Layout_runs_once_in_a_frame_when_something_changed_and_not_when_nothing_did()
    {
        var canvas = MakeCanvas();
        var group = MakeRect(canvas.transform, "Group", new Vector2(200, 200));
        Add<VerticalLayoutGroup>(group);
        var counter = Add<CountingController>(group);
        Tick();
        // Taken as a baseline, so the test does not depend on how many passes the first layout
        // needs.
        var afterFirst = counter.passes;

        Tick(3);
        Assert.Equal(afterFirst, counter.passes);

        // Adding a child, setting its preferred height and switching it off and on are several
        // reasons for layout within one frame, yet they must lead to a single pass.
        var child = MakeRect(group.transform, "New row", new Vector2(10, 10));
        Add<LayoutElement>(child).preferredHeight = 10;
        child.gameObject.SetActive(false);
        child.gameObject.SetActive(true);
        Tick();
        Assert.Equal(afterFirst + 1, counter.passes);

        // Hiding a child changes the group as well, so it costs one more pass.
        child.gameObject.SetActive(false);
        Tick();
        Assert.Equal(afterFirst + 2, counter.passes);
    }

    [Fact]
    public void ForceRebuildLayoutImmediate_places_children_at_once()
    {
        var canvas = MakeCanvas();
        var group = MakeRect(canvas.transform, "Group", new Vector2(100, 100));
        group.pivot = new Vector2(0, 1);
        var layout = Add<HorizontalLayoutGroup>(group);
        // The children need only 50 of the 100 units. With expansion on, the spare width would be
        // shared out, and B would be wider than 20 and start further right than 30.
        layout.childForceExpandWidth = false;
        var a = MakeRect(group.transform, "A", default);
        var b = MakeRect(group.transform, "B", default);
        Add<LayoutElement>(a).preferredWidth = 30;
        Add<LayoutElement>(b).preferredWidth = 20;

        // No tick runs in this test, so the positions below can only come from this call.
        LayoutRebuilder.ForceRebuildLayoutImmediate(group);

        Assert.Equal(30, WorldRect(b).x - WorldRect(group).x, 3);
        Assert.Equal(20, b.rect.width, 3);
    }

    [Fact]
    public void Ignored_and_inactive_children_take_no_place()
    {
        var canvas = MakeCanvas();
        var group = MakeRect(canvas.transform, "Group", new Vector2(100, 300));
        group.pivot = new Vector2(0, 1);
        var layout = Add<VerticalLayoutGroup>(group);
        layout.childForceExpandHeight = false;
        var rows = Enumerable.Range(0, 3).Select(i => MakeRect(group.transform, $"Row {i}", default)).ToArray();
        foreach (var row in rows)
            Add<LayoutElement>(row).preferredHeight = 40;
        // Two ways to be left out: row 0 stays active but opts out, and row 1 is inactive. Row 2
        // is then the only one placed and must start at the very top.
        rows[0].gameObject.GetComponent<LayoutElement>()!.ignoreLayout = true;
        rows[1].gameObject.SetActive(false);

        Tick();

        // Top of the group minus top of the row, using their heights of 300 and 40. The 40 holds
        // only because forced height expansion is off; otherwise the single row would stretch.
        Assert.Equal(0, WorldRect(group).y + 300 - (WorldRect(rows[2]).y + 40), 3);
    }
}
