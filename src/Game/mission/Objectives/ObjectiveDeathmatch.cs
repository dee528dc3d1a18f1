/// <summary>A team match runs.</summary>
public class ObjectiveDeathmatch(string name, string description, string preMissionText, bool starting, string previousObjectives, bool includeFailed, bool mandatory, float duration, bool failMission, Enumerations.ObjectiveStatus status)
    : MissionObjective(name, description, preMissionText, starting, previousObjectives, includeFailed, mandatory, duration, failMission, status);
