/*
 * Exercises the balancing screen as its shipped prefab, with the shipped spans and missions. Each
 * test opens a scene fixture first, then ShippedScreen instantiates the prefab, assigns the spans
 * and runs one frame. BuildView turns the mission list into rows, and the tests act on these rows
 * or on the whole screen. Two things must stay in step throughout: the list's height with the sum
 * of its rows, and the rows' toggles with the missions' Checked flags.
 */
using Engine;
using Game.Tests.Scene;

namespace Game.Tests.DeveloperTools;

/// <summary>The shipped balancing screen: one collapsible row per mission, and a list as tall as its rows.</summary>
public sealed class MissionsBalanceViewTests
{
    /// <summary>
    /// Needs a live scene fixture. The spans are assigned before the first frame runs, so they are
    /// in place for whatever the screen does in it.
    /// </summary>
    static MissionsBalance ShippedScreen()
    {
        var template = Resources.Load<GameObject>("Prefabs/Popups/" + MissionsBalance.PopupName)!;
        var screen = GameObject.Instantiate(template).GetComponent<MissionsBalance>()!;
        screen.spanSets = ShippedSpans();
        EngineSandbox.Tick(1, 0.02f);
        return screen;
    }

    /// <summary>
    /// Reads the spans from the repository's own config, so a change to that data reaches these
    /// tests.
    /// </summary>
    static Assets.DataModels.EloSpanSetDataModel ShippedSpans()
    {
        var document = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "config", "meta_data.json")));
        return document["EloSpanSet"]!.ToObject<Assets.DataModels.EloSpanSetDataModel>()!;
    }

    static float ListHeight(MissionsBalance screen) => screen.ParentRectTransform!.rect.height;

    static float RowsHeight(MissionsBalance screen) => screen.resListUi.Sum(r => r.rect.height);

    [Fact]
    public void Building_twice_leaves_one_row_per_mission_and_a_list_as_tall_as_its_rows()
    {
        using var fixture = new SceneFixture();
        var screen = ShippedScreen();

        screen.BuildView();
        // The second build has to replace the first one's rows. A frame passes before the children
        // are counted, so any removal that waits for the frame to end is done.
        screen.BuildView();
        EngineSandbox.Tick(1, 0.02f);

        Assert.Equal(screen.originalMission.Count, screen.ParentRectTransform!.GetComponentsInChildren<OneMission>().Length);
        Assert.Equal(5, screen.resListMissions.Count);
        Assert.Equal(5 * OneMission.CollapsedHeight, ListHeight(screen), 0.01f);
        Assert.Equal(["634 First National Bank Heist", "640 Palace Jewelers Smash and Grab"],
            screen.resListMissions.Take(2).Select(r => r.MissionName!.text));
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void A_recalculated_row_lists_the_factor_and_each_copy_and_unfolds_to_its_lines_height()
    {
        using var fixture = new SceneFixture();
        var screen = ShippedScreen();
        // Recalculating comes before building, so the row's text is made from the new factor and
        // ratings.
        screen.Recalculate();
        screen.BuildView();
        var row = screen.resListMissions[0];

        row.OnClick();

        var mission = screen.originalMission[0];
        var lines = row.MissionEloDesc!.text.Split('\n');
        Assert.Equal("Referent ELO: " + mission.Span2Elo + "   Percent factor: " + mission.PercentFactor.ToString(System.Globalization.CultureInfo.InvariantCulture), lines[0]);
        Assert.Equal(mission.Copies.Count + 1, lines.Length);
        Assert.Equal($"Original Span: 3  New elo: {mission.Copies[2].EloRating}  Old Elo {mission.Copies[2].OldEloRating}", lines[3]);
        Assert.True(row.MissionEloDesc.gameObject.activeSelf);
        // An unfolded row keeps its collapsed height for the header and adds what the text asks
        // for.
        Assert.Equal(row.MissionEloDesc.preferredHeight + OneMission.CollapsedHeight, row.ElementTransform!.rect.height, 0.01f);
        Assert.Equal(RowsHeight(screen), ListHeight(screen), 0.01f);

        row.OnClick();

        Assert.False(row.MissionEloDesc.gameObject.activeSelf);
        Assert.Equal(5 * OneMission.CollapsedHeight, ListHeight(screen), 0.01f);
    }

    [Fact]
    public void Expanding_all_twice_changes_nothing_the_first_did_and_collapsing_all_folds_every_row()
    {
        using var fixture = new SceneFixture();
        var screen = ShippedScreen();
        screen.BuildView();

        screen.ExpandAll();
        // ToList fixes the heights at this moment; a lazy query would read them again after the
        // second call and compare the rows with themselves.
        var heights = screen.resListUi.Select(r => r.rect.height).ToList();
        screen.ExpandAll();

        Assert.Equal(heights, screen.resListUi.Select(r => r.rect.height));
        Assert.All(heights, h => Assert.True(h > OneMission.CollapsedHeight));
        Assert.Equal(heights.Sum(), ListHeight(screen), 0.01f);

        screen.CollapseAll();

        Assert.All(screen.resListMissions, r => Assert.True(r.Collapsed));
        Assert.Equal(5 * OneMission.CollapsedHeight, ListHeight(screen), 0.01f);
    }

    [Fact]
    public void Selecting_records_the_choice_in_the_missions_and_the_toggle_records_its_own()
    {
        using var fixture = new SceneFixture();
        var screen = ShippedScreen();
        screen.BuildView();

        screen.SelectAll();
        Assert.All(screen.originalMission, m => Assert.True(m.Checked));
        Assert.All(screen.resListMissions, r => Assert.True(r.toggle!.isOn));

        screen.DeselectAll();
        // Sets the toggle itself, not the mission, to show that the row writes its state back to
        // the list.
        screen.resListMissions[1].toggle!.isOn = true;

        Assert.Equal([false, true, false, false, false], screen.originalMission.Select(m => m.Checked));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void F12_with_A_logs_the_selected_missions_names_in_a_development_build(bool development)
    {
        using var fixture = new SceneFixture();
        // The identifier is static, so it is kept here and put back in the finally block even when
        // an assert fails.
        var identifier = Application.identifier;
        Application.identifier = development ? GameSparksSettingsHelper.DevelopmentBundleIdentifier : GameSparksSettingsHelper.LiveBundleIdentifier;
        try
        {
            var screen = ShippedScreen();
            screen.BuildView();
            // Row 3 is selected before row 1, yet the names are expected in list order, not in the
            // order of selection.
            screen.resListMissions[3].Select();
            screen.resListMissions[1].Select();
            var input = Engine.InputSystem.InputSimulator.Install();

            // F12 is not released before A is pressed, and one frame then sees both keys.
            input.Press(Engine.InputSystem.KeyCode.F12);
            input.Press(Engine.InputSystem.KeyCode.A);
            EngineSandbox.Tick(1, 0.02f);

            // Other log lines are ignored: only texts equal to a mission's full name count.
            var named = fixture.Log.Select(l => l.Text).Where(t => screen.originalMission.Any(m => m.FullName == t)).ToList();
            Assert.Equal(development ? ["Palace Jewelers Smash and Grab", "Fortune Royale Counting Room"] : [], named);
        }
        finally
        {
            Application.identifier = identifier;
        }
    }
}
