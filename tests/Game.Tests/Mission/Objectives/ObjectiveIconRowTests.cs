/*
 * Loads the objective icon row from its resource onto a bare canvas and checks its icons,
 * descriptions and timers, including that showing them allocates nothing. The row reads the static
 * MissionManager.Objectives, so a test sets that list first, then creates the row and ticks it so
 * that its copies get made, and only then activates objectives. To measure one method alone, the
 * tests bind the private Update and Start to delegates by reflection and call them between two
 * readings of the thread's allocated bytes. Tests that set the list put it back to null at the
 * end, so that it does not reach the next test.
 */
using System.Reflection;
using Engine;
using Engine.UI;
using Game.Tests.Scene;

namespace Game.Tests.Hud;

/// <summary>The shipped objective icon row: icons and descriptions for activated objectives, and the fade of a finished one.</summary>
public sealed class ObjectiveIconRowTests
{
    const float Frame = 0.05f;

    /// <summary>
    /// Each call builds its own canvas and parents the row to it without keeping world position, so
    /// the layout stored in the resource applies. The icon and description copies come with the
    /// ticks that follow, not with this call.
    /// </summary>
    static ObjectiveIconsParent Row()
    {
        var canvas = new GameObject("CanvasNewImported", typeof(RectTransform), typeof(Canvas));
        return GameObject.Instantiate(Resources.Load<GameObject>("UiElements/ObjectiveIconsRow")!, canvas.transform, false).GetComponent<ObjectiveIconsParent>()!;
    }

    [Fact]
    public void Two_activated_objectives_give_two_icons_made_at_load_whose_descriptions_show_one_after_the_other_and_a_completed_icon_leaves_about_two_seconds_later()
    {
        using var fixture = new SceneFixture();
        MissionManager.Objectives = [new MissionObjective("a", "first") { UnlimitedTime = true }, new MissionObjective("b", "second") { UnlimitedTime = true }];
        var row = Row();
        // Two frames let the row make its copies. The child count taken after them is the baseline
        // for showing that activation adds none.
        EngineSandbox.Tick(2, Frame);
        var made = row.transform.childCount;

        MissionManager.Objectives.ForEach(o => o.Status = Enumerations.ObjectiveStatus.Active);
        Runtime.Tick(Frame);
        Assert.Equal(2, row.CurrentIcons.Count);
        // The descriptions were given in lower case; the row shows them in capitals.
        Assert.Equal(["FIRST", "SECOND"], row.ObjTexts.Select(t => t.GetComponent<Text>()!.text));
        // The copies were made at load; taken, each goes last, as one copied on the spot would.
        Assert.Equal(made, row.transform.childCount);
        // The last four children must be icon, text, icon, text, in the order of activation.
        Assert.Equal([row.CurrentIcons[0], row.ObjTexts[0], row.CurrentIcons[1], row.ObjTexts[1]],
            Enumerable.Range(made - 4, 4).Select(i => row.transform.GetChild(i).gameObject));
        var (first, second) = (row.ObjTextScript[0], row.ObjTextScript[1]);
        var overlapped = false;
        // The condition runs every frame and also notes whether the second description had started
        // before the first was over. An overlap in a single frame is enough to fail the check
        // below.
        Assert.True(EngineSandbox.RunUntil(() =>
        {
            overlapped |= second.IsStarted() && !first.IsOver();
            return first.IsOver();
        }, 200, Frame), "the first description runs its course");
        Assert.False(overlapped);
        Runtime.Tick(Frame);
        Assert.True(second.IsStarted());

        MissionManager.Objectives[0].Status = Enumerations.ObjectiveStatus.Completed;
        // Thirty frames of 0.05 s are 1.5 s, during which the completed icon must still be there.
        // The next wait allows up to 3 s more for it to leave.
        EngineSandbox.Tick(30, Frame);
        Assert.Equal(2, row.CurrentIcons.Count);
        Assert.True(EngineSandbox.RunUntil(() => row.CurrentIcons.Count == 1, 60, Frame), "the completed icon fades and leaves");
        Assert.Same(MissionManager.Objectives[1], row.CurrentIcons[0].GetComponent<ObjectiveIcon>()!.ID);
        MissionManager.Objectives = null;
    }

    /// <summary>
    /// Covers a missing list as well as a settled one: with null objectives, the controller's
    /// Update must run without failing or allocating.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_row_that_nothing_changes_in_allocates_nothing_per_frame(bool hasObjectives)
    {
        using var fixture = new SceneFixture();
        MissionManager.Objectives = hasObjectives ? [new MissionObjective("a", "first") { UnlimitedTime = true, Status = Enumerations.ObjectiveStatus.Active }] : null;
        var controller = Row().GetComponent<ObjectiveIconController>()!;
        // Ten seconds of frames let the description finish, so that the measured frames are idle
        // ones.
        EngineSandbox.Tick(200, Frame);
        // A delegate is used because calling through reflection could allocate by itself. The one
        // call before the measurement pays for the code's first run.
        var frame = typeof(ObjectiveIconController).GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Action>(controller);
        frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
            frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        MissionManager.Objectives = null;
    }

    // Shown mid-fight: the description and icon copies made at load and the icon's counting timer.
    [Fact]
    public void An_activated_objectives_description_icon_and_counting_timer_show_without_allocating()
    {
        using var fixture = new SceneFixture();
        MissionManager.Objectives = [new MissionObjective("a", "Get into the bank lobby") { Duration = 90.5f }, new MissionObjective("b", "Take down every cop in the vault room") { UnlimitedTime = true }];
        var row = Row();
        var controller = row.GetComponent<ObjectiveIconController>()!;
        EngineSandbox.Tick(2, Frame);
        MissionManager.Objectives.ForEach(o => o.Status = Enumerations.ObjectiveStatus.Active);
        // Only the controller's Update runs here, not a whole frame, so that the icons' Start can
        // be called and measured by hand below.
        typeof(ObjectiveIconController).GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Action>(controller)();

        var descriptions = row.ObjTexts.Select(d => d.GetComponent<Text>()!).ToList();
        // A scene's earlier texts have had these letters measured in this font.
        var earlier = new GameObject("Earlier", typeof(RectTransform)).AddComponent<Text>();
        (earlier.font, earlier.fontStyle, earlier.text) = (descriptions[0].font, descriptions[0].fontStyle, string.Concat(descriptions.Select(d => d.text)));
        EngineSandbox.MeshBuildBytes(earlier);

        Assert.All(descriptions, description => Assert.Equal(0, EngineSandbox.MeshBuildBytes(description)));
        // The icons' parts were found when the row made them; the first icon's start warms the code.
        var starts = row.CurrentIcons.Select(i => typeof(ObjectiveIcon).GetMethod("Start", BindingFlags.Instance | BindingFlags.NonPublic)!
            .CreateDelegate<Action>(i.GetComponent<ObjectiveIcon>()!)).ToList();
        starts[0]();
        var beforeStart = GC.GetAllocatedBytesForCurrentThread();
        starts[1]();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - beforeStart);

        EngineSandbox.Tick(2, Frame);
        var icon = row.CurrentIcons[0].GetComponent<ObjectiveIcon>()!;
        var timer = icon.transform.Find("Timer")!.GetComponent<Text>()!;
        var frame = typeof(ObjectiveIcon).GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Action>(icon);
        frame();
        // The capacity is set in advance so that adding the three texts does not grow the list
        // inside the measured stretch.
        var shown = new List<string>(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3; i++)
        {
            // Each pass drops to a new second, so the text has to change every time. The fraction
            // is cut off: 89.5 shows 01:29, then 88.5 shows 01:28.
            MissionManager.Objectives[0].Duration = 89.5f - i;
            frame();
            shown.Add(timer.text);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(["01:29", "01:28", "01:27"], shown);
        Assert.Equal(0, allocated);
        MissionManager.Objectives = null;
    }

    /// <summary>
    /// Fractions are dropped and both parts are padded to two digits: 75.4 is 1 minute and 15
    /// seconds, shown as 01:15.
    /// </summary>
    [Theory]
    [InlineData(5f, "00:05")]
    [InlineData(75.4f, "01:15")]
    [InlineData(600f, "10:00")]
    public void The_timer_shows_minutes_and_seconds(float seconds, string shown) => Assert.Equal(shown, ObjectiveIcon.FormatTimer(seconds));
}
