/// <summary>A team match runs; it stays Active for the whole match unless its time runs out.</summary>
public class ObjectiveDeathmatch : MissionObjective
{
    /// <summary>The editor's blank objective: no time limit.</summary>
    public ObjectiveDeathmatch()
    {
        Duration = -1;
    }

    public ObjectiveDeathmatch(string name, string description)
        : base(name, description)
    {
        Duration = -1;
    }

    public ObjectiveDeathmatch(string name, string description, string preMissionText, bool starting, string previousObjectives, bool includeFailed, bool mandatory, float duration, bool failMission, Enumerations.ObjectiveStatus status)
        : base(name, description, preMissionText, starting, previousObjectives, includeFailed, mandatory, duration, failMission, status)
    {
    }

    public override void CheckObjective() => Status = Enumerations.ObjectiveStatus.Active;
}
