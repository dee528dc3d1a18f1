/// <summary>The objective kinds in the order of <see cref="MissionManager.AllObjectives"/>, the editor's selection index.</summary>
public static class ObjectiveFormats
{
    /// <summary>
    /// The position is the selection index: escape is 0, free roam 2 and deathmatch 14. Inserting
    /// or moving an entry shifts the later ones, so the order here, the free roam index below and
    /// the manager's list must change together. Plain entries pass two factories, one for reading
    /// an item and one for a new objective.
    /// </summary>
    static readonly ObjectiveFormat[] Formats =
    [
        new EscapeFormat(),
        new EscapeMPFormat(),
        new PlainObjectiveFormat(nameof(ObjectiveFreeRoam), c => new ObjectiveFreeRoam(c.Name, c.Description, ObjectiveCommon.PreMissionText, c.Starting, c.Previous, c.IncludeFailed, c.Mandatory, c.Duration, c.FailMission, c.Status), (n, d) => new ObjectiveFreeRoam(n, d)),
        new GoToFormat(),
        new GoToMPFormat(),
        new PlainObjectiveFormat(nameof(ObjectiveKillAllEnemies), c => new ObjectiveKillAllEnemies(c.Name, c.Description, ObjectiveCommon.PreMissionText, c.Starting, c.Previous, c.IncludeFailed, c.Mandatory, c.Duration, c.FailMission, c.Status), (n, d) => new ObjectiveKillAllEnemies(n, d)),
        new KillAlmostAllEnemiesFormat(),
        new KillEnemiesFromWaveFormat(),
        new PlainObjectiveFormat(nameof(ObjectiveKillStaticEnemies), c => new ObjectiveKillStaticEnemies(c.Name, c.Description, ObjectiveCommon.PreMissionText, c.Starting, c.Previous, c.IncludeFailed, c.Mandatory, c.Duration, c.FailMission, c.Status), (n, d) => new ObjectiveKillStaticEnemies(n, d)),
        new KillXEnemiesFormat(),
        new OpenDoorFormat(),
        new RobbingFormat(),
        new RobVaultFormat(),
        new PlainObjectiveFormat(nameof(ObjectiveWait), c => new ObjectiveWait(c.Name, c.Description, ObjectiveCommon.PreMissionText, c.Starting, c.Previous, c.IncludeFailed, c.Mandatory, c.Duration, c.FailMission, c.Status), (n, d) => new ObjectiveWait(n, d)),
        new PlainObjectiveFormat(nameof(ObjectiveDeathmatch), c => new ObjectiveDeathmatch(c.Name, c.Description, ObjectiveCommon.PreMissionText, c.Starting, c.Previous, c.IncludeFailed, c.Mandatory, c.Duration, c.FailMission, c.Status), (n, d) => new ObjectiveDeathmatch(n, d)),
    ];

    /// <summary>
    /// Must remain the position of the free roam entry in the table, since it is the fallback: with
    /// 15 entries, indexes -1 and 15 both give free roam.
    /// </summary>
    const int FreeRoam = 2;

    /// <summary>The kinds' "Type" texts in selection order.</summary>
    public static string[] Kinds() => Formats.Select(f => f.Kind).ToArray();

    /// <summary>The format at a selection index; free roam for an index outside the table.</summary>
    public static ObjectiveFormat At(int index) => index >= 0 && index < Formats.Length ? Formats[index] : Formats[FreeRoam];

    /// <summary>The format of the objective's own class.</summary>
    public static ObjectiveFormat Of(MissionObjective objective)
    {
        // Compares the exact runtime class name, so an instance of a class derived from a listed
        // one does not match its base's format.
        var kind = objective.GetType().Name;
        // Throws an InvalidOperationException when no entry has that name, so each objective class
        // that gets here needs its own entry in the table.
        return Formats.First(f => f.Kind == kind);
    }
}
