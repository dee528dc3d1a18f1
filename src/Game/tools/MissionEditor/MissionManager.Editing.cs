/// <summary>The mission editor's operations under the names the game calls; <see cref="MissionEditing"/> does the work.</summary>
public partial class MissionManager
{
    public static void AddObjective() => MissionEditing.AddObjective();

    /// <summary>
    /// Only the removal is forwarded; the upkeep of references to the removed objective has its own
    /// entry, CheckObjectiveRemoval, which is not called here.
    /// </summary>
    public static void RemoveObjective(int indexArg) => MissionEditing.RemoveObjective(indexArg);

    public static void ChangeObjective(int indexArg) => MissionEditing.ChangeObjective(indexArg);

    public static MissionObjective GetNewObjective(int newIndexArg, string nameArg, string descArg) =>
        MissionEditing.GetNewObjective(newIndexArg, nameArg, descArg);

    public static void AddNewWave() => MissionEditing.AddNewWave();

    public static void RemoveWave(int indexArg) => MissionEditing.RemoveWave(indexArg);

    public static void AddNewCondGroup(int waveIndexArg) => MissionEditing.AddNewCondGroup(waveIndexArg);

    public static void RemoveGroup(int waveIndexArg, int groupIndexArg) => MissionEditing.RemoveGroup(waveIndexArg, groupIndexArg);

    /// <summary>
    /// The indices form a path, the wave first and then the group within it.
    /// </summary>
    public static void AddNewCondition(int waveIndexArg, int groupIndexArg) => MissionEditing.AddNewCondition(waveIndexArg, groupIndexArg);

    public static void ChangeCondition(int waveIndexArg, int groupIndexArg, int condIndexArg) =>
        MissionEditing.ChangeCondition(waveIndexArg, groupIndexArg, condIndexArg);

    /// <summary>
    /// The condition is addressed by wave, then group, then its own index, the same order as in
    /// ChangeCondition. All three are plain ints, so swapped arguments compile.
    /// </summary>
    public static void RemoveCondition(int waveIndexArg, int groupIndexArg, int condIndexArg) =>
        MissionEditing.RemoveCondition(waveIndexArg, groupIndexArg, condIndexArg);

    public static void ChangeWaveVisibility(int waveIndexArg) => MissionEditing.ChangeWaveVisibility(waveIndexArg);

    public static void ChangeObjectiveVisibility(int objIndexArg) => MissionEditing.ChangeObjectiveVisibility(objIndexArg);

    public static void ResetData() => MissionEditing.ResetData();

    /// <summary>
    /// MissionEditorSession.Open calls this after the objectives, waves, triggers and static
    /// enemies are loaded and the spawning points and wave area are looked up, and before it loads
    /// the card names.
    /// </summary>
    public static void FillEditorSelections() => MissionEditing.FillEditorSelections();
}
