/// <summary>The player roams freely; the mission counts as free roam while it runs.</summary>
public class ObjectiveFreeRoam : MissionObjective
{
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
