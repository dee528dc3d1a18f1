/// <summary>The named vaults are drilled open and emptied.</summary>
public class ObjectiveRobVault : MissionObjective
{
    public string LocatePhaseDescription;
    public string DrillingPhaseDescription;
    public string OpenedPhaseDescription;
    public float OuterDoorDrillingDuration;
    public int OuterDoorJamCount;
    public int OuterDoorStopCount;
    public float InnerDoorDrillingDuration;
    public int InnerDoorJamCount;
    public int InnerDoorStopCount;
    public List<string> ObjectsNames;
    public List<GameObject?> Objects = [];

    public ObjectiveRobVault(string name, string description, string preMissionText, bool starting, string previousObjectives, bool includeFailed, bool mandatory, float duration, bool failMission, Enumerations.ObjectiveStatus status,
        string locatePhaseDescription, string drillingPhaseDescription, string openedPhaseDescription, float outerDoorDrillingDuration, int outerDoorJamCount, int outerDoorStopCount, float innerDoorDrillingDuration, int innerDoorJamCount, int innerDoorStopCount, List<string> objectsNames)
        : base(name, description, preMissionText, starting, previousObjectives, includeFailed, mandatory, duration, failMission, status)
    {
        LocatePhaseDescription = locatePhaseDescription;
        DrillingPhaseDescription = drillingPhaseDescription;
        OpenedPhaseDescription = openedPhaseDescription;
        OuterDoorDrillingDuration = outerDoorDrillingDuration;
        OuterDoorJamCount = outerDoorJamCount;
        OuterDoorStopCount = outerDoorStopCount;
        InnerDoorDrillingDuration = innerDoorDrillingDuration;
        InnerDoorJamCount = innerDoorJamCount;
        InnerDoorStopCount = innerDoorStopCount;
        ObjectsNames = [.. objectsNames];
    }
}
