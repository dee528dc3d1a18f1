/// <summary>A named door is opened.</summary>
public class ObjectiveOpenDoor : MissionObjective
{
    public string DoorName;
    public GameObject? Door;

    public ObjectiveOpenDoor(string name, string description, string preMissionText, bool starting, string previousObjectives, bool includeFailed, bool mandatory, float duration, bool failMission, Enumerations.ObjectiveStatus status,
        string doorName)
        : base(name, description, preMissionText, starting, previousObjectives, includeFailed, mandatory, duration, failMission, status)
    {
        DoorName = doorName;
    }
}
