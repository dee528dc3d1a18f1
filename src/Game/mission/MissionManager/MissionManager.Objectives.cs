public partial class MissionManager
{
    /// <summary>Builds <see cref="Objectives"/> from <see cref="ObjectivesData"/>, then resolves previous objectives; a bad item is logged.</summary>
    public static void LoadObjectivesFromJSON() => Logged(MissionObjectiveBuilder.Build, "objectives");
}
