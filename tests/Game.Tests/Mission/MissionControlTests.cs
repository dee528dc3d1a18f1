/*
 * Checks how a mission advances frame by frame: when objectives start, complete, fail or wait,
 * when waves start, and what ends the mission. Each test builds a MissionRun from entries and
 * optional waves, then alternates Tick with direct changes to the static managers and reads the
 * statuses back. MissionManager, ResourceManager and HUDControl hold that state statically, so
 * each run sits in a using and ends before the next mission is built. Status lists are compared in
 * the order of the entries.
 */
using Engine;
using Game.Tests.Core;
using Newtonsoft.Json.Linq;
using static Game.Tests.MissionRuntime.MissionRun;
using Status = Enumerations.ObjectiveStatus;

namespace Game.Tests.MissionRuntime;

public class MissionControlTests
{
    [Fact]
    public void A_mission_runs_frame_by_frame_through_time_outs_previous_objectives_and_kills_to_its_end()
    {
        // The blanks matter. C's "A,B" names both predecessors, while D's "A, B" finds only A,
        // since a blank stands before B. C also counts failed predecessors, which D and E do not,
        // so B's time-out lets C start and holds E back.
        using var run = new MissionRun(
            Entry("ObjectiveWait", "A", duration: 0.45),
            Entry("ObjectiveKillXEnemies", "B", duration: 0.25, keys: ("TotalCount", 3)),
            Entry("ObjectiveKillXEnemies", "C", starting: false, previous: "A,B", includeFailed: true, keys: ("TotalCount", 1)),
            Entry("ObjectiveWait", "D", starting: false, previous: "A, B", mandatory: false, duration: 5),
            Entry("ObjectiveWait", "E", starting: false, previous: "B", mandatory: false));

        Tick();
        Assert.Equal([Status.Active, Status.Active, Status.NotActive, Status.NotActive, Status.NotActive], Objectives.Select(o => o.Status));
        Assert.Equal(["A", "B"], ResourceManager.HudObjectivesInfoControlV2!._newObjectives!.Select(o => o.Name));
        Assert.Equal([0], Objective("D")._previousObjectivesList);

        // The kill counts for B, which is running, and not for C, which has not started.
        MissionControl.CheckKilledCops();
        Assert.Equal((1, 0), (((ObjectiveKillXEnemies)Objective("B")).CurrentCount, ((ObjectiveKillXEnemies)Objective("C")).CurrentCount));

        // B's 0.25 runs out within these three frames, and a kill objective then fails. A's 0.45
        // needs the next two as well, and a wait objective completes when its time is up.
        Tick(3);
        Assert.Equal(Status.Failed, Objective("B").Status);
        Assert.Equal(Status.Active, Objective("A").Status);
        Tick(2);
        Assert.Equal([Status.Completed, Status.Failed, Status.Active, Status.Active, Status.NotActive], Objectives.Select(o => o.Status));
        Assert.False(MissionManager.MissionEnded);

        // One kill meets C's TotalCount of 1. The mission then ends as won although B failed and D
        // and E are unfinished, because D and E are not mandatory and B was not set to fail the
        // mission.
        MissionControl.CheckKilledCops();
        Tick();
        Assert.Equal(Status.Completed, Objective("C").Status);
        Assert.True(MissionManager.MissionEnded);
        Assert.True(LocalControl._callEndScreenOnce);
        Assert.True(HUDControl.IsMissionSucces);

        // Time left must stand still once the mission has ended, even for D, which started with 5
        // and did not finish.
        var timeLeft = Objective("D").Duration;
        Tick(3);
        Assert.Equal(timeLeft, Objective("D").Duration);
        Assert.Empty(run.Mission.Errors);
    }

    [Fact]
    public void An_objective_that_fails_the_mission_ends_it_at_once_while_a_notified_failure_only_marks_it_lost()
    {
        using var run = new MissionRun(
            Entry("ObjectiveKillXEnemies", "Fail", duration: 0.15, failMission: true, keys: ("TotalCount", 5)),
            Entry("ObjectiveWait", "Stay"));

        // The notification alone drops the success flag but does not end the mission, even with
        // failMission set.
        Objective("Fail").ObjectiveFailedHudNotification();
        Assert.False(HUDControl.IsMissionSucces);
        Assert.False(MissionManager.MissionEnded);

        // Both values are put back by hand so that the frames below start from an open objective
        // and a success flag that can be seen to drop. The 0.15 runs out within three frames and
        // ends the mission while Stay is still active.
        Objective("Fail").Status = Status.NotActive;
        HUDControl.IsMissionSucces = true;
        Tick(3);

        Assert.Equal(Status.Failed, Objective("Fail").Status);
        Assert.Equal(Status.Active, Objective("Stay").Status);
        Assert.True(MissionManager.MissionEnded);
        Assert.False(HUDControl.IsMissionSucces);
        Assert.True(LocalControl._callEndScreenOnce);
    }

    /// <summary>
    /// Pairs each operation with the opposite finished status, so a call that went through would
    /// show as a changed status. The operations travel as names because the objective they act on
    /// exists only inside the test.
    /// </summary>
    public static TheoryData<string, Status> FinishedAgain => new()
    {
        { nameof(MissionObjective.ObjectiveCompletedHudNotification), Status.Failed },
        { nameof(MissionObjective.ObjectiveCompleted), Status.Failed },
        { nameof(MissionObjective.FailObjective), Status.Completed },
        { nameof(MissionObjective.ObjectiveFailedHudNotification), Status.Completed },
    };

    [Theory]
    [MemberData(nameof(FinishedAgain))]
    public void Completing_or_failing_a_finished_objective_changes_nothing(string operation, Status finished)
    {
        // Done carries failMission, so a failure that got through would also end the mission and
        // clear the success flag, the other two values compared at the end.
        using var run = new MissionRun(
            Entry("ObjectiveKillXEnemies", "Done", failMission: true, keys: ("TotalCount", 5)),
            Entry("ObjectiveWait", "Open"));
        var objective = Objective("Done");
        objective.Status = finished;

        // Binds the name to this run's objective. The default arm stands for
        // ObjectiveFailedHudNotification, the one name left.
        Action act = operation switch
        {
            nameof(MissionObjective.ObjectiveCompletedHudNotification) => () => objective.ObjectiveCompletedHudNotification(true),
            nameof(MissionObjective.ObjectiveCompleted) => objective.ObjectiveCompleted,
            nameof(MissionObjective.FailObjective) => objective.FailObjective,
            _ => objective.ObjectiveFailedHudNotification,
        };
        act();

        Assert.Equal((finished, false, true), (objective.Status, MissionManager.MissionEnded, HUDControl.IsMissionSucces));
    }

    [Fact]
    public void An_empty_objective_list_is_free_roam_and_starts_no_wave()
    {
        // The wave has no conditions, so with an objective in the mission it would start on the
        // first frame. Here it must still be unstarted after two.
        using var run = new MissionRun([], [Wave()]);

        Tick(2);

        Assert.True(MissionManager.FreeRoam);
        Assert.False(MissionManager.EnemyWavesManager![0].EnemyWave.Started);
    }

    // Nothing in a bare run clears them, so a free-roam or won mission would carry them into the next test's mission.
    [Fact]
    public void Free_roam_and_a_won_match_go_with_the_engine_reset_so_the_next_mission_starts_without_them()
    {
        // The block disposes the first run before the next is built, and by then both flags have
        // to be gone. MyTeamWon is set by hand, since no match is played here.
        using (new MissionRun([], [Wave()]))
        {
            Tick();
            Assert.True(MissionManager.FreeRoam);
            MissionManager.MyTeamWon = true;
        }

        using var next = new MissionRun(Entry("ObjectiveWait", "Stay"));
        Assert.Equal((false, false), (MissionManager.FreeRoam, MissionManager.MyTeamWon));
    }

    [Fact]
    public void Waves_without_conditions_start_on_the_first_frame_unless_cancelled_and_the_line_names_them()
    {
        using var run = new MissionRun([Entry("ObjectiveWait", "Stay")], [Wave(), Wave()]);
        DevelopmentBuild.Use(true);
        // With wave 0 cancelled, only the second wave starts. The logged line counts from zero, so
        // it calls that one "Wave 1".
        MissionManager.EnemyWavesManager![0].EnemyWave.Canceled = true;

        Tick();

        Assert.Equal([false, true], ResourceManager.EnemyWaveControllerScript!.Waves.Select(w => w.Started));
        Assert.Equal("Wave 1 started", MissionRun.LastLine());
        Assert.False(MissionManager.FreeRoam);
    }

    [Fact]
    public void Nothing_runs_during_an_intro_and_a_wave_index_outside_the_waves_is_a_logged_document_error()
    {
        using var run = new MissionRun(Entry("ObjectiveKillEnemiesFromWave", "Wave", duration: 1, keys: [("EnemiesCount", 1), ("WaveIndex", 4)]));
        MissionManager.IntroInProgress = true;
        // Twenty frames of intro use up none of the duration of 1 and do not start the objective.
        Tick(20);
        Assert.Equal((Status.NotActive, 1f), (Objective("Wave").Status, Objective("Wave").Duration));

        MissionManager.IntroInProgress = false;
        // Three frames pass, yet the bad index is reported once, and the objective still becomes
        // active.
        Tick(3);

        Assert.Equal(Status.Active, Objective("Wave").Status);
        Assert.Contains(run.Mission.Errors, e => e.Contains("\"Wave\" names wave 4") && e.Contains("has 0 waves"));
        Assert.Single(run.Mission.Errors);
    }

    [Fact]
    public void Kill_objectives_complete_by_their_own_rules()
    {
        using var run = new MissionRun(
            Entry("ObjectiveKillAllEnemies", "All"),
            Entry("ObjectiveKillAlmostAllEnemies", "Almost", keys: ("RemainingCount", 2)),
            Entry("ObjectiveKillAlmostAllEnemies", "Never", mandatory: false),
            Entry("ObjectiveKillStaticEnemies", "Static"),
            Entry("ObjectiveKillXEnemies", "Zero", keys: ("TotalCount", 0)));
        DevelopmentBuild.Use(true);
        var guard = new GameObject("Guard").AddComponent<EnemyAi_Container>();
        MissionManager.NewStaticEnemies = [guard];
        // The same guard stands twice in the enemy list, giving a count of 2 from one object. The
        // wave has one of its two enemies killed, so it is unfinished.
        ResourceManager.AllCopsEnemyAiNew.AddRange([guard, guard]);
        ResourceManager.EnemyWaveControllerScript!.Waves.Add(new EnemyWaveNew { EnemyCount = 2, KilledEnemiesCount = [1] });

        // Zero needs no kills and completes within these frames, while Almost stays active with
        // two enemies listed and a RemainingCount of 2.
        Tick(2);
        Assert.Equal([Status.Active, Status.Active, Status.Active, Status.Active, Status.Completed], Objectives.Select(o => o.Status));

        // One entry left is below 2, so Almost completes, and the guard's death completes Static.
        // Static comes later in the list, so its line is the last one logged.
        ResourceManager.AllCopsEnemyAiNew.RemoveAt(0);
        guard.SensoryData.IsDead = true;
        Tick();
        Assert.Equal([Status.Active, Status.Completed, Status.Active, Status.Completed], Objectives.Take(4).Select(o => o.Status));
        Assert.Equal("objective Static is completed", MissionRun.LastLine());

        // All needs more than an empty enemy list: the wave with 1 of 2 killed holds it open until
        // it is cancelled. Never has no RemainingCount and stays active even with nobody listed,
        // but it is not mandatory and does not hold up the end.
        ResourceManager.AllCopsEnemyAiNew.Clear();
        Tick();
        Assert.Equal(Status.Active, Objective("All").Status);
        ResourceManager.EnemyWaveControllerScript.Waves[0].Canceled = true;
        Tick();
        Assert.Equal(Status.Completed, Objective("All").Status);
        Assert.Equal(Status.Active, Objective("Never").Status);
        Assert.True(MissionManager.MissionEnded);
    }

    [Fact]
    public void Doors_open_by_either_component_while_team_matches_and_free_roam_stay_active()
    {
        using var run = new MissionRun(
            Entry("ObjectiveOpenDoor", "Locked", keys: ("Door", "VaultDoor")),
            Entry("ObjectiveOpenDoor", "Swing", keys: ("Door", "OfficeDoor")),
            Entry("ObjectiveOpenDoor", "Missing", mandatory: false, keys: ("Door", "Nowhere")),
            Entry("ObjectiveDeathmatch", "Match", mandatory: false),
            Entry("ObjectiveFreeRoam", "Roam", mandatory: false));
        var vault = new GameObject("VaultDoor").AddComponent<OpenDoorWithTrigger>();
        vault.Locked = true;
        var office = new GameObject("OfficeDoor").AddComponent<OpenDoorUniversal>();
        // The doors are created after the objectives, so the lookup has to be run now. A name
        // without a match leaves a null entry, as Missing shows.
        Objectives.ForEach(o => o.FindObjects());

        Tick(2);
        Assert.All(Objectives, o => Assert.Equal(Status.Active, o.Status));
        Assert.True(MissionManager.FreeRoam);
        Assert.Equal([null], Objective("Missing").GetObject()!);

        // Each door kind has its own sign of being open: Locked going false for the trigger door,
        // DoorOpened going true for the other. These two are the mandatory entries, so the mission
        // ends with three objectives still active.
        vault.Locked = false;
        office.DoorOpened = true;
        Tick();

        Assert.Equal([Status.Completed, Status.Completed, Status.Active, Status.Active, Status.Active], Objectives.Select(o => o.Status));
        Assert.True(MissionManager.MissionEnded);
    }

    [Fact]
    public void Reset_state_empties_the_shared_lists_so_the_next_mission_starts_clean()
    {
        using (var first = new MissionRun(Entry("ObjectiveWait", "Old"), Entry("ObjectiveWait", "Older")))
        {
            // References taken before the reset show that the old lists are emptied in place,
            // which matters to code still holding them, and that Objectives is then a new list.
            var held = MissionManager.Objectives!;
            var heldWaves = MissionManager.EnemyWavesManager!;
            Tick();
            MissionManager.ResetState();

            Assert.Empty(held);
            Assert.Empty(heldWaves);
            Assert.NotSame(held, MissionManager.Objectives);
            Assert.Equal((-1, "", false, false), (MissionManager.MissionId, MissionManager.SceneName, MissionManager.DataLoaded, MissionManager.MissionEnded));
        }

        using var second = new MissionRun(Entry("ObjectiveKillXEnemies", "New", keys: ("TotalCount", 1)));
        Tick();
        MissionControl.CheckKilledCops();
        Tick();
        // Ids start again at 1 and the kill list holds just the new objective, so nothing is
        // carried on from the first mission's two entries.
        Assert.Equal((1, Status.Completed), (Objective("New")._id, Objective("New").Status));
        Assert.Same(Objective("New"), Assert.Single(MissionControl.KillXObjectives));
    }

    /// <summary>
    /// Builds a wave of one guard with no conditions, which is what lets it start by itself on the
    /// first frame.
    /// </summary>
    static JObject Wave() => Mission.MissionJson.Wave(new JArray(Mission.MissionJson.WaveType("BankGuard_Pistol", 1)));
}
