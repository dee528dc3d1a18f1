/// <summary>The editor's reference maintenance under the names the game calls; <see cref="MissionReferences"/> does the work.</summary>
public partial class MissionManager
{
    /// <summary>
    /// Objectives, waves and intros share the one Swap and differ only in the IndexedList value, so
    /// a change to Swap reaches all three.
    /// </summary>
    public static void CheckObjectives(int selectedIndexArg, int otherIndexArg) => MissionReferences.Swap(IndexedList.Objectives, selectedIndexArg, otherIndexArg);

    public static void CheckObjectiveRemoval(int objIndexArg) => MissionReferences.Removal(IndexedList.Objectives, objIndexArg);

    public static void CheckWaves(int selectedIndexArg, int otherIndexArg) => MissionReferences.Swap(IndexedList.Waves, selectedIndexArg, otherIndexArg);

    /// <summary>
    /// The list kind is what separates this from CheckObjectiveRemoval; with the wrong kind the
    /// call still compiles and treats a wave index as an objective's.
    /// </summary>
    public static void CheckWaveRemoval(int waveIndexArg) => MissionReferences.Removal(IndexedList.Waves, waveIndexArg);

    public static void CheckIntros(int selectedIndexArg, int otherIndexArg) => MissionReferences.Swap(IndexedList.Intros, selectedIndexArg, otherIndexArg);

    public static bool CheckPreviousObjectives(int indexArg) => MissionReferences.CheckPreviousObjectives(indexArg);
}
