/// <summary>A team match runs; it stays Active for the whole match unless its time runs out.</summary>
public class ObjectiveDeathmatch : MissionObjective
{
    public ObjectiveDeathmatch(string name, string description, string preMissionText, bool starting, string previousObjectives, bool includeFailed, bool mandatory, float duration, bool failMission, Enumerations.ObjectiveStatus status)
        : base(name, description, preMissionText, starting, previousObjectives, includeFailed, mandatory, duration, failMission, status)
    {
    }

    public override void CheckObjective() => Status = Enumerations.ObjectiveStatus.Active;
}
