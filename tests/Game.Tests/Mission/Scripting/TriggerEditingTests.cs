/*
 * Drives trigger editing through MissionEditCommand.Apply with string arguments, then checks the
 * result both in the static ActionManager.Triggers list and in the saved mission JSON. The editor
 * tests open a MissionScene first and the authored mission second, since the commands act on the
 * list that opening fills. The start-up check skips the editor and assigns the static list
 * directly. The remaining tests give text to two parsing helpers, one for colours and one for
 * scene names, and compare what comes back.
 */
using Engine;
using Game.Tests.Mission;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Triggers;

/// <summary>The editor's operations on the trigger list and its helpers, and the start-up intro check.</summary>
public sealed class TriggerEditingTests
{
    /// <summary>
    /// Reads the mission from disk on each call, so an edit made by one test cannot leak into the
    /// text another test opens.
    /// </summary>
    static string Authored() => File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json"));

    /// <summary>
    /// Asserts that the command was accepted. Acceptance does not mean a change: the out-of-range
    /// test expects true here as well, with the list left as it was.
    /// </summary>
    static void Apply(string name, params string[] arguments) => Assert.True(MissionEditCommand.Apply(name, arguments));

    [Fact]
    public void Editing_a_shipped_trigger_adds_changes_and_removes_items_and_the_save_writes_the_new_kinds()
    {
        using var scene = new MissionScene();
        Assert.True(MissionEditorSession.Open(Authored()));
        // The starting counts double as indexes: an item appended to a list of n lands at index n,
        // so later commands can address it without searching.
        var triggers = ActionManager.Triggers.Count;
        var conditions = ActionManager.Triggers[0].conditions.Count;
        var actions = ActionManager.Triggers[0].actions.Count;

        Apply("add-trigger-condition", "0");
        Assert.Equal("ConditionAimedAtEnemy", (string)ActionManager.Triggers[0].conditions[^1].GetJson()["Type"]!);
        Apply("change-trigger-condition", "0", conditions.ToString(), Array.IndexOf(ActionManager.AllConditions, "ObjectiveCompleted").ToString());
        // A second condition lands at conditions + 1 and is removed again, which shows that
        // removal takes the addressed item and leaves the changed one before it. The net growth is
        // one.
        Apply("add-trigger-condition", "0");
        Apply("remove-trigger-condition", "0", (conditions + 1).ToString());
        Apply("add-trigger-action", "0");
        Assert.Equal(typeof(TriggerAction), ActionManager.Triggers[0].actions[^1].GetType());
        Apply("change-trigger-action", "0", actions.ToString(), Array.IndexOf(ActionManager.AllActions, "StartWave").ToString());
        Apply("add-trigger-action", "0");
        // A header row makes a plain action, which the save keeps as an item of no kind.
        Apply("change-trigger-action", "0", (actions + 1).ToString(), "0");
        Assert.Equal(typeof(TriggerAction), ActionManager.Triggers[0].actions[^1].GetType());
        Apply("remove-trigger-action", "0", (actions + 1).ToString());
        // Removes the last trigger, so trigger 0, which carries the edits, keeps its place for the
        // checks on the saved document.
        Apply("remove-trigger", (triggers - 1).ToString());

        var saved = JObject.Parse(MissionEditorSession.Save(Enumerations.MissionTypeForSaving.SinglePlayer));
        var first = saved["Triggers"]![0]!;
        Assert.Equal(triggers - 1, saved["Triggers"]!.Count());
        // Compares the whole object, so a missing or additional key in the saved item fails the
        // test, not just a wrong type.
        Assert.Equal(new JObject { ["Type"] = "ConditionObjectiveCompleted", ["Index"] = 0 }, first["Conditions"]![conditions]);
        Assert.Equal(conditions + 1, first["Conditions"]!.Count());
        Assert.Equal(new JObject { ["Type"] = "ActionStartWave", ["Index"] = 0 }, first["Actions"]![actions]);
        Assert.Equal(actions + 1, first["Actions"]!.Count());
        Assert.Empty(scene.Errors);
    }

    [Theory]
    [InlineData("change-trigger-condition", -1)]
    [InlineData("change-trigger-condition", 43)]
    [InlineData("change-trigger-action", 46)]
    public void An_editor_index_outside_the_kind_table_changes_nothing(string operation, int index)
    {
        using var scene = new MissionScene();
        MissionEditorSession.Open(Authored());
        var before = MissionManager.SaveTriggers()[0];
        var items = operation.EndsWith("condition") ? ActionManager.Triggers[0].conditions.Count : ActionManager.Triggers[0].actions.Count;
        // The command addresses item 0, so the trigger must have one; otherwise nothing would be
        // put to the test.
        Assert.True(items > 0);
        var kept = operation.EndsWith("condition") ? (object)ActionManager.Triggers[0].conditions[0] : ActionManager.Triggers[0].actions[0];

        Apply(operation, "0", "0", index.ToString());

        // Checks identity, not equality: replacing the item with a new one of the same kind would
        // also count as a change.
        Assert.Same(kept, operation.EndsWith("condition") ? ActionManager.Triggers[0].conditions[0] : ActionManager.Triggers[0].actions[0]);
        Assert.Equal(JObject.FromObject(before).ToString(), JObject.FromObject(MissionManager.SaveTriggers()[0]).ToString());
    }

    [Fact]
    public void An_intro_on_a_trigger_without_conditions_plays_at_start_whether_or_not_the_trigger_is_disabled()
    {
        ActionManager.Triggers = [];
        Assert.False(ActionManager.CheckTriggersOnStart());

        // Neither trigger qualifies: the first has an intro but also a condition, the second has
        // no condition but only a plain action.
        var conditioned = new CustomEventTrigger { actions = [new ActionShowIntro()], conditions = [new ConditionIntroShown()] };
        var plain = new CustomEventTrigger { actions = [new TriggerAction()] };
        ActionManager.Triggers = [conditioned, plain];
        Assert.False(ActionManager.CheckTriggersOnStart());

        // The intro is the second action, so the check has to look past the first one. Disabled is
        // set to show that it does not hold the intro back.
        ActionManager.Triggers.Add(new CustomEventTrigger { actions = [new ActionStartCountdown(), new ActionShowIntro()], Disabled = true });
        Assert.True(ActionManager.CheckTriggersOnStart());
        Assert.True(MissionManager.HasStartingCinematics());
        // The list is static and outlives the test, so it is emptied for whichever test runs next.
        ActionManager.Triggers = [];
    }

    /// <summary>
    /// Channels are scaled by 255, rounded and capped: 0.5 gives 127.5 and so 128, 0.998 gives
    /// 254.49 and so 254, and 1.5 stops at 255. In the second row "x" is skipped, which makes 0.1
    /// the alpha (25.5, so 26), and the fifth number is ignored.
    /// </summary>
    [Theory]
    [InlineData("RGBA(0.500, 1.000, 0.000, 0.250)", 128, 255, 0, 64)]
    [InlineData("0.001 0.998 1.5 x 0.1 0.9", 0, 254, 255, 26)]
    public void A_written_colour_is_read_back_as_whole_channel_values(string text, int r, int g, int b, int a) =>
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, (byte)a), ActionManager.GetColorFromString(text));

    [Fact]
    public void A_colour_with_too_few_numbers_is_logged_and_transparent()
    {
        using var scene = new MissionScene();
        // The default colour has all four channels at zero, alpha included, so neither of the two
        // numbers that could be read is kept.
        Assert.Equal(default, ActionManager.GetColorFromString("RGBA(1.0, 0.5)"));
        Assert.Contains(scene.Errors, e => e.Contains("fewer than four"));
    }

    /// <summary>
    /// The third row has dots in a folder and within the name: just the last segment counts, and it
    /// loses no more than its final extension.
    /// </summary>
    [Theory]
    [InlineData("Assets/Scenes/Scene_Bank_Modern_01.unity", "Scene_Bank_Modern_01")]
    [InlineData("Scene_Menu", "Scene_Menu")]
    [InlineData("a/b.c/Scene.v2.json", "Scene.v2")]
    public void A_scene_name_is_the_last_path_segment_without_extension(string path, string name) =>
        Assert.Equal(name, ActionManager.GetSceneName(path));
}
