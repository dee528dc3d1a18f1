/// <summary>A named door is opened, through either of its two door components.</summary>
public class ObjectiveOpenDoor : MissionObjective
{
    public GameObject? Door;
    public OpenDoorWithTrigger? TriggerScript;
    public OpenDoorUniversal? UniversalScript;
    public string DoorName = string.Empty;

    /// <summary>The editor's blank objective: no time limit.</summary>
    public ObjectiveOpenDoor()
    {
        Duration = -1;
    }

    public ObjectiveOpenDoor(string name, string description)
        : base(name, description)
    {
        Duration = -1;
    }

    public ObjectiveOpenDoor(string name, string description, string preMissionText, bool starting, string previousObjectives, bool includeFailed, bool mandatory, float duration, bool failMission, Enumerations.ObjectiveStatus status,
        string doorName)
        : base(name, description, preMissionText, starting, previousObjectives, includeFailed, mandatory, duration, failMission, status)
    {
        DoorName = doorName;
    }

    public ObjectiveOpenDoor(string name, string description, string preMissionText, bool starting, string previousObjectives, bool includeFailed, bool mandatory, float duration, bool failMission, Enumerations.ObjectiveStatus status,
        GameObject? door)
        : base(name, description, preMissionText, starting, previousObjectives, includeFailed, mandatory, duration, failMission, status)
    {
        // FindObjects searches again by DoorName and replaces this door with the result, so the
        // object's name is kept too; a missing door leaves the name empty.
        TakeDoor(door);
        DoorName = door.Exists() ? door.name : string.Empty;
    }

    public override List<GameObject?>? GetObject() => [Door];

    /// <summary>Finds the active door of that name; none leaves the objective to its time-out.</summary>
    public override void FindObjects() => TakeDoor(string.IsNullOrEmpty(DoorName) ? null : GameObject.Find(DoorName));

    public override void CheckObjective()
    {
        // Either component is enough: the trigger door counts once it is unlocked, the universal
        // one once it is opened. With neither present both halves are false and the objective
        // keeps waiting.
        if (TriggerScript.Exists() && !TriggerScript.Locked || UniversalScript.Exists() && UniversalScript.DoorOpened)
            ObjectiveCompletedHudNotification(true);
    }

    void TakeDoor(GameObject? door)
    {
        // A door that fails Exists() is stored as a plain null, because the ?. below skips only a
        // real null reference, not a destroyed Unity object.
        Door = door.Exists() ? door : null;
        // Both components are reassigned even when no door was found, so neither can still point
        // at an earlier door.
        TriggerScript = Door?.GetComponent<OpenDoorWithTrigger>();
        UniversalScript = Door?.GetComponent<OpenDoorUniversal>();
    }
}
