/// <summary>The player roams freely; the mission counts as free roam while it runs.</summary>
public class ObjectiveFreeRoam : MissionObjective
{
    /// <summary>The editor's blank objective: no time limit.</summary>
    public ObjectiveFreeRoam()
    {
        Duration = -1;
    }

    public ObjectiveFreeRoam(string name, string description)
        : base(name, description)
    {
        Duration = -1;
    }

    public ObjectiveFreeRoam(string name, string description, string preMissionText, bool starting, string previousObjectives, bool includeFailed, bool mandatory, float duration, bool failMission, Enumerations.ObjectiveStatus status)
        : base(name, description, preMissionText, starting, previousObjectives, includeFailed, mandatory, duration, failMission, status)
    {
    }

    public override void CheckObjective()
    {
        MissionManager.FreeRoam = true;
        Status = Enumerations.ObjectiveStatus.Active;
    }
}
