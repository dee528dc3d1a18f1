/// <summary>The named money containers are emptied.</summary>
public class ObjectiveRobbing : MissionObjective
{
    public string LocatePhaseDescription;
    public string DrillingPhaseDescription;
    public string OpenedPhaseDescription;
    public float DrillingDuration;
    public int JamCount;
    public int StopCount;
    public List<string> ObjectsNames;
    public List<GameObject?> Objects = [];

    public ObjectiveRobbing(string name, string description, string preMissionText, bool starting, string previousObjectives, bool includeFailed, bool mandatory, float duration, bool failMission, Enumerations.ObjectiveStatus status,
        string locatePhaseDescription, string drillingPhaseDescription, string openedPhaseDescription, float drillingDuration, int jamCount, int stopCount, List<string> objectsNames)
        : base(name, description, preMissionText, starting, previousObjectives, includeFailed, mandatory, duration, failMission, status)
    {
        LocatePhaseDescription = locatePhaseDescription;
        DrillingPhaseDescription = drillingPhaseDescription;
        OpenedPhaseDescription = openedPhaseDescription;
        DrillingDuration = drillingDuration;
        JamCount = jamCount;
        StopCount = stopCount;
        ObjectsNames = [.. objectsNames];
    }
}
