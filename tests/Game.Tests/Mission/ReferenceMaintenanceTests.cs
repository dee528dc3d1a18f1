/*
 * Checks that indexes stored in conditions, objectives, intros and trigger actions keep pointing
 * at the same item when a mission list is reordered or shortened. Each test opens the mission
 * through Open, runs one edit on MissionManager's static lists, and reads the indexes back with
 * the small helpers. A swap exchanges the two indexes; a removal turns references to the removed
 * item into -1 and lowers the later ones by one. The expected numbers depend on the references
 * authored in mission_634.json, so editing that mission can change them.
 */
using Game.Tests.Mission;

namespace Game.Tests.Editor;

/// <summary>The shipped bank mission, opened in the editor with its triggers; references are read back by position.</summary>
public class ReferenceMaintenanceTests
{
    static string Authored() => File.ReadAllText(RepositoryPaths.File("content/missions/mission_634.json"));

    /// <summary>
    /// The scene has to exist before the session opens, and triggers are loaded in a separate step.
    /// The caller owns the returned scene and must dispose it.
    /// </summary>
    static MissionScene Open()
    {
        var scene = new MissionScene();
        Assert.True(MissionEditorSession.Open(Authored()));
        MissionManager.LoadTriggersFromJSON();
        return scene;
    }

    static List<MissionConditionGroup> Groups(int wave) => MissionManager.EnemyWavesManager![wave].ConditionGroups;

    /// <summary>
    /// The cast makes a condition of another kind at this position fail the test instead of giving
    /// a misleading number.
    /// </summary>
    static int ObjectiveRef(int wave, int group = 0, int condition = 0) =>
        ((ConditionObjectiveCompleted)Groups(wave)[group].AllConditions[condition]).ObjectiveIndex;

    static int WaveRef(int wave, int group, int condition) => ((ConditionWaveFinished)Groups(wave)[group].AllConditions[condition]).WaveIndex;

    static int TriggerObjectiveRef(int trigger) => ((ConditionObjectiveCompleted)ActionManager.Triggers[trigger].conditions[0]).ObjectiveIndex;

    /// <summary>
    /// Single throws unless the mission has exactly one objective of this kind.
    /// </summary>
    static int HoldOffWave => MissionManager.Objectives!.OfType<ObjectiveKillEnemiesFromWave>().Single().WaveIndex;

    [Fact]
    public void Swapping_two_objectives_moves_them_with_their_editor_entries_and_swaps_every_reference()
    {
        using var scene = Open();
        // Copied before the edit, because the swap changes the live lists.
        var names = MissionManager.Objectives!.Select(o => o.Name).ToList();
        var kinds = MissionManager.ObjectiveComboBoxIndexes!.ToList();

        Assert.True(MissionEditCommand.Apply("swap-objectives", ["0", "3"]));

        Assert.Equal((names[3], names[0]), (MissionManager.Objectives![0].Name, MissionManager.Objectives[3].Name));
        Assert.Equal((kinds[3], kinds[0]), (MissionManager.ObjectiveComboBoxIndexes![0], MissionManager.ObjectiveComboBoxIndexes[3]));
        // Waves 0, 1 and 2 refer to objectives 0, 3 and 7 as authored, so swapping 0 and 3 gives
        // 3, 0 and an untouched 7. The triggers start at 3 and 2.
        Assert.Equal((3, 0, 7), (ObjectiveRef(0), ObjectiveRef(1), ObjectiveRef(2)));
        Assert.Equal((0, 2), (TriggerObjectiveRef(0), TriggerObjectiveRef(1)));
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void Removing_an_objective_cuts_references_to_it_and_moves_later_ones_up()
    {
        using var scene = Open();
        var count = MissionManager.Objectives!.Count;

        Assert.True(MissionEditCommand.Apply("remove-objective", ["2"]));

        Assert.Equal(count - 1, MissionManager.Objectives!.Count);
        Assert.Equal(count - 1, MissionManager.ObjectiveComboBoxIndexes!.Count);
        // From 0, 3 and 7, removing objective 2 leaves 0 and lowers the others to 2 and 6. The
        // trigger that pointed at 2 itself becomes -1.
        Assert.Equal((0, 2, 6), (ObjectiveRef(0), ObjectiveRef(1), ObjectiveRef(2)));
        Assert.Equal((2, -1), (TriggerObjectiveRef(0), TriggerObjectiveRef(1)));
    }

    /// <summary>
    /// The authored references are 0, 1 and 1. Swapping waves 0 and 2 changes only the first, to 2;
    /// swapping 1 and 2 changes the other two.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 2, 1, 1)]
    [InlineData(1, 2, 0, 2, 2)]
    public void Swapping_waves_swaps_conditions_and_wave_objectives_and_leaves_unset_references(int first, int second, int wave1Ref, int wave2Ref, int holdOff)
    {
        using var scene = Open();
        // An unset reference is -1 and matches no wave, so the swap must leave it alone.
        MissionManager.EnemyWavesManager![0].ConditionGroups[0].AllConditions.Add(new ConditionWaveFinished { WaveIndex = -1 });

        MissionManager.CheckWaves(first, second);

        Assert.Equal((wave1Ref, wave2Ref, holdOff), (WaveRef(1, 0, 1), WaveRef(2, 1, 0), HoldOffWave));
        Assert.Equal(-1, ((ConditionWaveFinished)Groups(0)[0].AllConditions[1]).WaveIndex);
    }

    /// <summary>
    /// The wave stays in the list during the call, so positions 1 and 2 can still be read
    /// afterwards. References 0, 1 and 2 become 0, -1 and 1; removing wave 0 next gives -1, -1 and
    /// 0, with the cut reference not lowered further.
    /// </summary>
    [Fact]
    public void Removing_a_wave_while_it_is_listed_lowers_the_references_to_the_last_wave_too()
    {
        using var scene = Open();
        MissionManager.Objectives!.OfType<ObjectiveKillEnemiesFromWave>().Single().WaveIndex = 2;

        MissionManager.CheckWaveRemoval(1);

        Assert.Equal((0, -1, 1), (WaveRef(1, 0, 1), WaveRef(2, 1, 0), HoldOffWave));
        MissionManager.CheckWaveRemoval(0);
        Assert.Equal((-1, -1, 0), (WaveRef(1, 0, 1), WaveRef(2, 1, 0), HoldOffWave));
    }

    [Fact]
    public void Swapping_intros_follows_the_next_shot_and_the_show_actions()
    {
        using var scene = Open();
        // Open does not load intros, so this test does it before setting the links.
        MissionManager.LoadIntrosFromJSON();
        var intros = MissionManager.Intros!;
        intros[0].NextIntro = 1;
        intros[1].NextIntro = -1;
        intros[2].NextIntro = 0;
        var show = new ActionShowIntro { IntroIndex = 1 };
        ActionManager.Triggers[0].actions.Add(show);

        // Only the links are rewritten and the intros keep their places: 1, -1, 0 becomes 0, -1,
        // 1.
        MissionManager.CheckIntros(0, 1);

        // The vault door's own shot, last, follows none before and after.
        Assert.Equal([0, -1, 1, -1], intros.Select(i => i.NextIntro));
        Assert.Equal(0, show.IntroIndex);
    }

    [Fact]
    public void Previous_objective_names_are_checked_piece_by_piece_without_trimming()
    {
        using var scene = Open();
        var escape = MissionManager.Objectives!.FindIndex(o => o.Name == "OBJ_Escape");

        Assert.True(MissionManager.CheckPreviousObjectives(escape));
        Assert.True(MissionManager.CheckPreviousObjectives(0));
        // The blank after the comma stays part of the second name, so it matches no objective.
        MissionManager.Objectives[escape].PreviousObjectives = "OBJ_RobVault, OBJ_HoldOff";
        Assert.False(MissionManager.CheckPreviousObjectives(escape));
    }
}
