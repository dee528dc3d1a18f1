/// <summary>A civilian to mug; the objective never completes by its own check.</summary>
public class ObjectiveMugCivilian : MissionObjective
{
    public GameObject? Civilian;
    public string CivilianName = string.Empty;
    /// <summary>
    /// Only stored by this class, which runs no mugging timer of its own.
    /// </summary>
    public float MugDuration;

    /// <summary>The editor's blank objective: no time limit.</summary>
    public ObjectiveMugCivilian()
    {
        Duration = -1;
    }

    public ObjectiveMugCivilian(string name, string description)
        : base(name, description)
    {
        // This constructor takes no duration, so it sets the -1 of no time limit itself; the
        // longer ones hand theirs to the base.
        Duration = -1;
    }

    /// <summary>
    /// Differs from the next overload only in the type of the civilian argument, so a literal null
    /// there needs a cast to pick one.
    /// </summary>
    public ObjectiveMugCivilian(string name, string description, string preMissionText, bool starting, string previousObjectives, bool includeFailed, bool mandatory, float duration, bool failMission, Enumerations.ObjectiveStatus status,
        GameObject? civilian, float mugDuration)
        : base(name, description, preMissionText, starting, previousObjectives, includeFailed, mandatory, duration, failMission, status)
    {
        Civilian = civilian;
        MugDuration = mugDuration;
    }

    /// <summary>The civilian named only: <see cref="Civilian"/> stays empty.</summary>
    public ObjectiveMugCivilian(string name, string description, string preMissionText, bool starting, string previousObjectives, bool includeFailed, bool mandatory, float duration, bool failMission, Enumerations.ObjectiveStatus status,
        string civilianName, float mugDuration)
        : base(name, description, preMissionText, starting, previousObjectives, includeFailed, mandatory, duration, failMission, status)
    {
        CivilianName = civilianName;
        MugDuration = mugDuration;
    }

    /// <summary>
    /// The list has one entry even when no civilian object was given; that entry is then null, so
    /// test it and not just the count.
    /// </summary>
    public override List<GameObject?>? GetObject() => [Civilian];
}
