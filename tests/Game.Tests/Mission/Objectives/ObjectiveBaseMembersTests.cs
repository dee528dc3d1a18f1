/*
 * Checks what all objective kinds inherit, such as constructors, id counter, area and
 * next-objective lookup, along with MissionManager's diagnostic text and resets. Tests of plain
 * data need only a MissionScene, while those about starting, completing and failing play a
 * MissionRun. The id counter is static, so a test that compares ids calls ResetCounter first.
 */
using System.Numerics;
using Engine;
using static Game.Tests.MissionRuntime.MissionRun;
using Status = Enumerations.ObjectiveStatus;

namespace Game.Tests.MissionRuntime;

/// <summary>The objective base's editing forms, ids and areas, and the hub's diagnostics and resets.</summary>
public sealed class ObjectiveBaseMembersTests
{
    /// <summary>
    /// Found by reflection, so a newly added kind is tested without being listed here; only the
    /// expected count of 18 has to be raised.
    /// </summary>
    static readonly Type[] Kinds = [.. typeof(MissionObjective).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(MissionObjective)))];

    /// <summary>
    /// Uses the long constructor, which draws an id from the counter, unlike the short editing
    /// forms.
    /// </summary>
    static MissionObjective Full(string name) => new ObjectiveWait(name, "", "", false, "", false, true, -1, false, Status.NotActive);

    [Fact]
    public void Every_kind_has_editing_forms_that_hand_out_no_id_and_have_no_time_limit_but_a_named_wait()
    {
        using var scene = new Mission.MissionScene();
        Assert.Equal(18, Kinds.Length);
        MissionObjective.ResetCounter();
        Assert.Equal(1, Full("first")._id);
        foreach (var kind in Kinds)
        {
            // Each kind needs both a parameterless constructor and one taking name and text;
            // CreateInstance throws if either is missing.
            var blank = (MissionObjective)Activator.CreateInstance(kind)!;
            var named = (MissionObjective)Activator.CreateInstance(kind, "Log_Name", "Log_Text")!;
            Assert.Equal((0, 0, -1f), (blank._id, named._id, blank.Duration));
            Assert.Equal(("Log_Name", "Log_Text"), (named.Name, named.Description));
            // A duration of -1 means no time limit. The named wait is the exception and starts at
            // 0.
            Assert.Equal(kind == typeof(ObjectiveWait) ? 0f : -1f, named.Duration);
        }
        // The loop made two objects for each kind, yet the counter moved only from 1 to 2, so none
        // of them took an id.
        Assert.Equal(2, Full("second")._id);
    }

    [Fact]
    public void Editing_ids_move_by_one_and_a_taken_over_id_gives_one_back_to_the_counter()
    {
        using var scene = new Mission.MissionScene();
        MissionObjective.ResetCounter();
        var first = Full("A");
        var second = Full("B");
        // A holds 1 and B holds 2. B takes over 1 and the counter steps back by one, then A moves
        // up to 2 without touching the counter, so the next new objective, C, is given 2.
        second.SetIDAndDecreaseCounter(first._id);
        first.IncreaseID();
        Assert.Equal((2, 1), (first._id, second._id));
        Assert.Equal(2, Full("C")._id);
    }

    [Fact]
    public void An_area_records_its_world_position_and_scale_with_its_parents()
    {
        using var scene = new Mission.MissionScene();
        var parent = new GameObject("Hall");
        parent.transform.position = new Vector3(10, 0, 0);
        parent.transform.localScale = new Vector3(2, 2, 2);
        var area = new GameObject("LockedHall", typeof(LockedArea));
        area.transform.SetParent(parent.transform, false);
        area.transform.localPosition = new Vector3(1, 0, 0);
        area.transform.localScale = new Vector3(3, 1, 1);
        var objective = Full("A");

        objective.SetArea(area);
        Assert.Same(area, objective.Area);
        // The parent's scale applies to the child's offset and size: x is 10 + 2 * 1 = 12, and the
        // scale is (2 * 3, 2 * 1, 2 * 1) = (6, 2, 2).
        Assert.Equal((new Vector3(12, 0, 0), new Vector3(6, 2, 2)), (objective.AreaPosition, objective.AreaScale));
        // Removing the area drops the reference but keeps the recorded scale.
        objective.SetArea(null);
        Assert.Null(objective.Area);
        Assert.Equal(new Vector3(6, 2, 2), objective.AreaScale);
    }

    [Fact]
    public void The_start_without_the_rule_shows_an_objective_its_predecessors_do_not_start_and_next_objectives_are_found()
    {
        using var run = new MissionRun(Entry("ObjectiveWait", "Alone", starting: false), Entry("ObjectiveWait", "After", starting: false, previous: "Alone"));
        var alone = Objective("Alone");
        Tick(2);
        Assert.Equal(Status.NotActive, alone.Status);
        // The argument is an index into the objective list. Entry 1, "After", names "Alone" as its
        // predecessor, so it comes next; entry 0 does not follow "After", and index 5 is beyond
        // the list and gives false instead of throwing.
        Assert.True(alone.IsNextObjective(1));
        Assert.False(Objective("After").IsNextObjective(0));
        Assert.False(alone.IsNextObjective(5));

        // "Alone" is neither a starting objective nor preceded by one, so ticking left it
        // inactive; this call starts it regardless and lists it on the HUD as new.
        alone.CheckStartServer();
        Assert.Equal(Status.Active, alone.Status);
        Assert.Contains(alone, ResourceManager.HudObjectivesInfoControlV2!._newObjectives!);
        Assert.Empty(run.Mission.Errors);
    }

    [Fact]
    public void The_server_variants_complete_quietly_and_fail_like_the_local_failure()
    {
        using var run = new MissionRun(Entry("ObjectiveWait", "Hold", mandatory: false), Entry("ObjectiveWait", "Stay", failMission: true));
        Tick();
        // "Stay" is still running, so completing "Hold" must not end the mission.
        Objective("Hold").ObjectiveCompletedServer();
        Assert.Equal(Status.Completed, Objective("Hold").Status);
        Assert.False(MissionManager.MissionEnded);

        // "Stay" was created with failMission set, so its failure ends the mission at once.
        Objective("Stay").FailObjectiveServer();
        Assert.Equal(Status.Failed, Objective("Stay").Status);
        Assert.True(MissionManager.MissionEnded);
    }

    [Fact]
    public void The_diagnostic_names_the_running_objectives()
    {
        using var scene = new Mission.MissionScene();
        MissionManager.Objectives = null;
        Assert.Equal("Objectives list is null", MissionManager.GetActiveObjectives());
        MissionManager.Objectives = [];
        Assert.Equal("Objectives count is 0", MissionManager.GetActiveObjectives());
        MissionManager.Objectives = [Full("Idle"), Full("Hold"), new ObjectiveFreeRoam("Roam", "") { Status = Status.Active }];
        MissionManager.Objectives[1].Status = Status.Active;
        // "Idle" is not active and is left out. Each active objective is preceded by a "#" mark,
        // and one more mark closes the text.
        Assert.Equal("#  Objective type: ObjectiveWait, objective name: Hold #  Objective type: ObjectiveFreeRoam, objective name: Roam # ",
            MissionManager.GetActiveObjectives());
    }

    [Fact]
    public void The_static_reset_forgets_the_documents_and_backups_and_the_state_reset_the_mission_records()
    {
        using var scene = new Mission.MissionScene();
        MissionManager.LoadedMissionData = MissionManager.CurrentMissionData = new BackendService.Data(new Dictionary<string, object?>());
        // The old object is kept so that the checks below can tell a new backup container from the
        // same one emptied.
        var backups = MissionManager.BackupJSONData;
        backups.data.Add(new DataParserForGameSparks.MissionBackupJSON());
        MissionManager.ResetStaticVariables();
        Assert.Null(MissionManager.LoadedMissionData);
        Assert.Null(MissionManager.CurrentMissionData);
        Assert.NotSame(backups, MissionManager.BackupJSONData);
        Assert.Empty(MissionManager.BackupJSONData.data);

        // The global:: prefix is needed because plain Mission means the Game.Tests.Mission
        // namespace here.
        MissionManager.Mission = new global::Mission();
        MissionManager.DerivedMission = new BackendService.Data(new Dictionary<string, object?>());
        MissionManager.ResetState();
        Assert.Null(MissionManager.Mission);
        Assert.Null(MissionManager.DerivedMission);
    }
}
