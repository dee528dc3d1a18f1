/*
 * Exercises the mission editor's add, change and remove operations, which work on static lists in
 * `MissionManager` that run in parallel: entry i of each list belongs to the same wave, or to the
 * same objective. Each test opens an `EditorScene`, builds its mission by calls or from JSON,
 * edits it, and then checks that the mission data and the combo box and visibility lists still
 * line up. A change takes two steps: the chosen index is written to the combo box list first, then
 * the change method is called with the position only and reads the choice from there.
 */
using Game.Tests.Mission;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Editor;

public class EditingOperationsTests
{
    /// <summary>
    /// Gathers the lengths of the eleven lists that hold one entry per wave. Comparing all of them
    /// with one number catches an add or remove that misses a list, after which later waves would
    /// show another wave's settings.
    /// </summary>
    static int[] Counts() =>
    [
        MissionManager.EnemyWavesManager!.Count, MissionManager.ShowWaveInWindow!.Count, MissionManager.UseSpawnPointsForWave!.Count,
        MissionManager.EnemyShootTypeComboBoxIndexes!.Count, MissionManager.EnemyClassComboBoxIndexes!.Count, MissionManager.CurrentEnemyTypes!.Count,
        MissionManager.EnemyTypeComboBoxIndexes!.Count, MissionManager.WaveBehaviorComboBoxIndexes!.Count,
        MissionManager.SwitchWaveBehaviorComboBoxIndexes!.Count, MissionManager.AdditionalWaveBehaviourComboBoxIndexes!.Count,
        MissionManager.ConditionsComboBoxIndexes!.Count,
    ];

    /// <summary>
    /// Index 2 is what a newly added objective starts with. The rows 15 and -1 expect the same free
    /// roam type, so an index with no type of its own still yields an objective.
    /// </summary>
    [Theory]
    [InlineData(2, typeof(ObjectiveFreeRoam))]
    [InlineData(0, typeof(ObjectiveEscape))]
    [InlineData(4, typeof(ObjectiveGoToMP))]
    [InlineData(12, typeof(ObjectiveRobVault))]
    [InlineData(14, typeof(ObjectiveDeathmatch))]
    [InlineData(15, typeof(ObjectiveFreeRoam))]
    [InlineData(-1, typeof(ObjectiveFreeRoam))]
    public void Changing_an_objective_makes_the_chosen_type_and_keeps_name_and_description(int chosen, Type expected)
    {
        using var scene = new EditorScene();
        MissionManager.ResetData();
        MissionManager.AddObjective();
        MissionManager.AddObjective();
        MissionManager.Objectives![1].Name = "OBJ_Vault";
        MissionManager.Objectives[1].Description = "Open it";
        // Hiding the first row makes the two visibility entries differ, so the later check can
        // tell whether changing the second objective disturbed either of them.
        MissionManager.ChangeObjectiveVisibility(0);

        MissionManager.ObjectiveComboBoxIndexes![1] = chosen;
        MissionManager.ChangeObjective(1);

        var changed = MissionManager.Objectives[1];
        Assert.IsType(expected, changed);
        Assert.Equal(("OBJ_Vault", "Open it"), (changed.Name, changed.Description));
        // The chosen index stays in the list as written, even for 15 and -1 where the type falls
        // back.
        Assert.Equal([2, chosen], MissionManager.ObjectiveComboBoxIndexes);
        Assert.Equal([false, true], MissionManager.ShowObjectiveInWindow);

        MissionManager.RemoveObjective(0);
        Assert.Equal((1, 1, 1), (MissionManager.Objectives.Count, MissionManager.ObjectiveComboBoxIndexes.Count, MissionManager.ShowObjectiveInWindow!.Count));
        Assert.Same(changed, MissionManager.Objectives[0]);
    }

    [Fact]
    public void Removing_a_wave_takes_its_groups_and_editor_entries_and_moves_later_waves_up()
    {
        using var scene = new EditorScene();
        MissionManager.ResetData();
        for (var w = 0; w < 3; w++)
            MissionManager.AddNewWave();
        // The waves are given different shapes so that a shift is visible: wave 1 has one group
        // with one condition, wave 2 has an empty group followed by a group with one condition.
        MissionManager.AddNewCondGroup(1);
        MissionManager.AddNewCondition(1, 0);
        MissionManager.AddNewCondGroup(2);
        MissionManager.AddNewCondGroup(2);
        MissionManager.AddNewCondition(2, 1);
        MissionManager.ChangeWaveVisibility(2);
        var third = MissionManager.EnemyWavesManager![2];

        Assert.All(Counts(), c => Assert.Equal(3, c));
        MissionManager.RemoveWave(1);

        Assert.All(Counts(), c => Assert.Equal(2, c));
        Assert.Same(third.EnemyWave, MissionManager.EnemyWavesManager[1].EnemyWave);
        Assert.Equal(2, MissionManager.EnemyWavesManager[1].ConditionGroups.Count);
        // This is the nested index list of the former wave 2, now at position 1: nothing for its
        // empty group, one default index 0 for the other.
        Assert.Equal([[], [0]], MissionManager.ConditionsComboBoxIndexes![1]);
        // Before the removal the entries were true, true, false. Taking out the middle one leaves
        // true, false, whereas dropping the last would leave true, true.
        Assert.Equal([true, false], MissionManager.ShowWaveInWindow);
        var fresh = MissionManager.EnemyWavesManager[0].EnemyWave;
        Assert.Equal((Enumerations.WaveStrength.Easy, 0f, 0, false, 0), (fresh.WaveStrength, fresh.WaveTimer, fresh.EnemyCount, fresh.Started, fresh.SpawningPoints.Count));
    }

    [Theory]
    [InlineData(0, typeof(TriggerCondition))]
    [InlineData(25, typeof(TriggerCondition))]
    [InlineData(33, typeof(TriggerCondition))]
    [InlineData(15, typeof(ConditionObjectiveCompleted))]
    [InlineData(21, typeof(ConditionTimerElapsed))]
    [InlineData(23, typeof(ConditionWaveFinished))]
    public void Changing_a_condition_makes_the_kind_its_index_names(int chosen, Type expected)
    {
        using var scene = new EditorScene();
        MissionManager.ResetData();
        MissionManager.AddNewWave();
        MissionManager.AddNewCondGroup(0);
        MissionManager.AddNewCondition(0, 0);
        MissionManager.AddNewCondition(0, 0);
        // New conditions start at index 0, so the first data row writes back the value that is
        // already there.
        Assert.Equal([0, 0], MissionManager.ConditionsComboBoxIndexes![0][0]);

        MissionManager.ConditionsComboBoxIndexes[0][0][1] = chosen;
        MissionManager.ChangeCondition(0, 0, 1);

        var conditions = MissionManager.EnemyWavesManager![0].ConditionGroups[0].AllConditions;
        // Exact types are compared because a check for assignability would let a subclass pass
        // where a plain `TriggerCondition` is expected.
        Assert.Equal(expected, conditions[1].GetType());
        MissionManager.RemoveCondition(0, 0, 0);
        // `conditions` was fetched before the removal, so a count of 1 also shows that the group's
        // list is edited in place and not replaced.
        Assert.Equal((1, 1), (conditions.Count, MissionManager.ConditionsComboBoxIndexes[0][0].Count));
        MissionManager.RemoveGroup(0, 0);
        Assert.Equal((0, 0), (MissionManager.EnemyWavesManager[0].ConditionGroups.Count, MissionManager.ConditionsComboBoxIndexes[0].Count));
    }

    /// <summary>
    /// Unlike an objective, which falls back to free roam, a condition with an index that has no
    /// kind keeps its existing object.
    /// </summary>
    [Theory]
    [InlineData(43)]
    [InlineData(-1)]
    public void A_condition_index_outside_the_table_changes_nothing(int chosen)
    {
        using var scene = new EditorScene();
        MissionManager.ResetData();
        MissionManager.AddNewWave();
        MissionManager.AddNewCondGroup(0);
        MissionManager.AddNewCondition(0, 0);
        var before = MissionManager.EnemyWavesManager![0].ConditionGroups[0].AllConditions[0];

        MissionManager.ConditionsComboBoxIndexes![0][0][0] = chosen;
        MissionManager.ChangeCondition(0, 0, 0);

        Assert.Same(before, MissionManager.EnemyWavesManager[0].ConditionGroups[0].AllConditions[0]);
    }

    [Fact]
    public void Removing_an_objective_names_those_that_waited_for_it()
    {
        using var scene = new EditorScene();
        var document = MissionJson.Document();
        document["Objectives"] = new JArray(MissionJson.Objective("ObjectiveWait", "A"), MissionJson.Objective("ObjectiveWait", "B", "A"),
            MissionJson.Objective("ObjectiveWait", "C"));
        scene.Open(document.ToString());
        // Capturing starts after the mission is opened, so only warnings from the two removals are
        // compared.
        using var log = new LogCapture();

        // Nothing waits for C, so its removal must log nothing. It is taken first, which leaves A
        // at position 0; removing A then gives the single expected warning, and B stays in the
        // mission although its predecessor is gone.
        MissionManager.RemoveObjective(2);
        MissionManager.RemoveObjective(0);

        Assert.Equal(["Objective \"B\" waited for the removed objective \"A\"; that name no longer starts it."], log.Warnings);
        Assert.Equal(["B"], MissionManager.Objectives!.Select(o => o.Name));
    }
}

