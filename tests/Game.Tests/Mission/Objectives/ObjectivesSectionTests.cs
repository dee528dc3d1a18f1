/*
 * Checks how the "Objectives" section of a mission's JSON becomes the objective list and the lists
 * kept alongside it in MissionManager. Each test opens a MissionScene, which also collects logged
 * errors, and then passes its items to Load, which puts them into a base document and runs the
 * loader. With and Vector shape the items. The results are read from statics, so an assertion sees
 * whatever the latest Load left there. An item with a bad value stops the section and logs an
 * error, while the objectives built before it stay.
 */
using System.Numerics;
using Assets.DataModels;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Mission;

public class ObjectivesSectionTests
{
    /// <summary>
    /// Replaces the whole section in the base document, then loads in two steps: the mission
    /// document first, then the objectives, which are read from what the first step loaded.
    /// </summary>
    static void Load(params JObject[] objectives)
    {
        var document = MissionJson.Document();
        document["Objectives"] = new JArray(objectives.Cast<object>().ToArray());
        MissionManager.LoadMissionFromJSON(document.ToString(), clearArg: true);
        MissionManager.LoadObjectivesFromJSON();
    }

    /// <summary>
    /// Changes the given item in place and returns it, so calls can be nested. A key that is
    /// already there is overwritten.
    /// </summary>
    static JObject With(JObject item, params (string Key, JToken Value)[] keys)
    {
        foreach (var (key, value) in keys)
            item[key] = value;
        return item;
    }

    /// <summary>
    /// The cast to objects makes each number an element of the array. The length is free, so that
    /// vectors too short or too long can be written.
    /// </summary>
    static JArray Vector(params double[] v) => new(v.Cast<object>().ToArray());

    [Fact]
    public void Objectives_of_several_kinds_are_built_in_order_with_previous_objectives_resolved_forward_too()
    {
        using var scene = new MissionScene();
        // "Skipped" yields no objective and takes no id or position, so "Escape" ends up at index
        // 3. "Rob" names it before it has been read, which means names are resolved once the list
        // is complete. "Nobody" matches nothing and gives an empty list without an error. The
        // fourth number in the first Scale is ignored.
        Load(
            With(MissionJson.Objective("ObjectiveGoTo", "Enter"), ("DestinationName", "Lobby"), ("Position", Vector(1, 2, 3)), ("Rotation", Vector(0, 90, 0)),
                ("Scale", Vector(2, 2, 2, 9)), ("Colliders", new JArray(new JObject { ["Position"] = Vector(0, 1, 0), ["Scale"] = Vector(4, 2, 4) }))),
            MissionJson.Objective("ObjectiveHealCompanion", "Skipped"),
            With(MissionJson.Objective("ObjectiveRobbing", "Rob", previous: "Enter,Escape"), ("DrillingDuration", 20.5), ("JamCount", 2), ("StopCount", 1),
                ("Objects", new JArray("Box_1", "None"))),
            With(MissionJson.Objective("ObjectiveKillAlmostAllEnemies", "Almost", previous: "Nobody")),
            With(MissionJson.Objective("ObjectiveEscape", "Escape", previous: "Rob"), ("DestinationName", "Van"), ("Position", Vector(5, 0, 5)),
                ("Rotation", Vector(0, 0, 0)), ("Scale", Vector(1, 1, 1))));

        Assert.Empty(scene.Errors);
        var objectives = MissionManager.Objectives!;
        Assert.Equal(["Enter", "Rob", "Almost", "Escape"], objectives.Select(o => o.Name));
        // Ids count from 1, while the previous objectives below are positions counted from 0:
        // "Enter,Escape" becomes 0 and 3.
        Assert.Equal([1, 2, 3, 4], objectives.Select(o => o._id));
        Assert.Equal([3, 11, 6, 0], MissionManager.ObjectiveComboBoxIndexes!);
        Assert.Equal([true, true, true, true], MissionManager.ShowObjectiveInWindow!);
        Assert.Equal([0, 3], objectives[1]._previousObjectivesList);
        Assert.Empty(objectives[2]._previousObjectivesList);
        var goTo = Assert.IsType<ObjectiveGoTo>(objectives[0]);
        Assert.Equal(("Lobby", new Vector3(1, 2, 3), new Vector3(0, 90, 0), new Vector3(2, 2, 2)),
            (goTo.DestinationGameObjectName, goTo.DestinationPosition, goTo.DestinationRotation, goTo.DestinationScale));
        Assert.Equal(new Vector3(4, 2, 4), Assert.Single(goTo.Colliders).Scale);
        Assert.True(goTo.UnlimitedTime);
        var rob = Assert.IsType<ObjectiveRobbing>(objectives[1]);
        Assert.Equal((20.5f, 2, 1, ""), (rob.DrillingDuration, rob.JamCount, rob.StopCount, rob.LocatePhaseDescription));
        Assert.Equal(["Box_1", "None"], rob.ObjectsNames);
        Assert.Equal(-1, Assert.IsType<ObjectiveKillAlmostAllEnemies>(objectives[2]).RemainingCount);
    }

    /// <summary>
    /// The number 2 and the name "Completed" must lead to the same status.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData("Completed")]
    public void Status_is_read_by_name_or_number(object status)
    {
        using var scene = new MissionScene();
        Load(With(MissionJson.Objective("ObjectiveWait", "Wait"), ("Status", JToken.FromObject(status)), ("Duration", 30)));
        var wait = Assert.IsType<ObjectiveWait>(Assert.Single(MissionManager.Objectives!));
        Assert.Equal((Enumerations.ObjectiveStatus.Completed, 30f, false), (wait.Status, wait.Duration, wait.UnlimitedTime));
    }

    /// <summary>
    /// A null value means that the key is removed. An empty or out-of-range status is logged under
    /// the key's name, an unknown name such as "Done" under the value itself.
    /// </summary>
    [Theory]
    [InlineData("Status", "", "\"Status\"")]
    [InlineData("Status", "Done", "\"Done\"")]
    [InlineData("Status", 9, "\"Status\"")]
    [InlineData("Starting", null, "\"Starting\"")]
    [InlineData("Duration", "long", "\"Duration\"")]
    public void A_bad_common_key_stops_the_section_keeping_the_objectives_before(string key, object? value, string logged)
    {
        using var scene = new MissionScene();
        var bad = MissionJson.Objective("ObjectiveUnknown", "Bad");
        if (value is null)
            bad.Remove(key);
        else
            bad[key] = JToken.FromObject(value);

        Load(MissionJson.Objective("ObjectiveWait", "First"), bad, MissionJson.Objective("ObjectiveWait", "After"));

        // "After" is well formed but comes behind the bad item, so it is not built. The window
        // flags stay empty even for "First", although that objective is kept.
        Assert.Equal(["First"], MissionManager.Objectives!.Select(o => o.Name));
        Assert.Empty(MissionManager.ShowObjectiveInWindow!);
        // Items are numbered from 0 in the message, so the second one is item 1.
        Assert.Contains(scene.Errors, e => e.Contains("\"Objectives\" item 1") && e.Contains(logged));
    }

    [Fact]
    public void A_vector_of_two_numbers_stops_the_section()
    {
        using var scene = new MissionScene();
        // Two numbers are too few and stop the section, whereas the four-number Scale in the first
        // test was accepted.
        Load(With(MissionJson.Objective("ObjectiveEscape", "Escape"), ("Position", Vector(1, 2)), ("Rotation", Vector(0, 0, 0)), ("Scale", Vector(1, 1, 1))));
        Assert.Empty(MissionManager.Objectives!);
        Assert.Contains(scene.Errors, e => e.Contains("\"Position\" holds 2 numbers"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_regions_configuration_can_switch_off_waiting_for_the_team(bool overrideWait, bool expected)
    {
        using var scene = new MissionScene();
        // Set before Load because the override is applied while the objective is built. The item
        // asks for the whole team in both cases, so EscapeAll comes out as the opposite of the
        // override.
        MetaData.Regions = new UnlockedScenesPerRegionDataModel { OverrideEscapeWait = overrideWait };
        Load(With(MissionJson.Objective("ObjectiveEscapeMP", "Escape"), ("Position", Vector(1, 2, 3)), ("Rotation", Vector(0, 0, 0)),
            ("Scale", Vector(1, 1, 1)), ("All", true)));
        var escape = Assert.IsType<ObjectiveEscapeMP>(Assert.Single(MissionManager.Objectives!));
        Assert.Equal((expected, 0f), (escape.EscapeAll, escape.EscapeTimer));
    }
}
