/*
 * Locks a scene door when its trigger fires, looking the door up while the mission is read and, if
 * that found nothing, once more when the step runs.
 */
using static ScriptObjects;
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>Locks every kind of door the object named by "Door" carries.</summary>
public class ActionLockDoor : SceneObjectAction
{
    public GameObject? Door;
    string? _doorName;

    public override void ExecuteAction()
    {
        if (!Door.Exists())
            Door = FindActive(_doorName);
        if (!Door.Exists())
            return;
        // One object may carry several of these door scripts, so each is tried and an absent one
        // is skipped.
        Door.GetComponent<OpenDoorWithTrigger>()?.LockDoor();
        Door.GetComponent<OpenDoorAutomatic>()?.LockDoor();
        Door.GetComponent<OpenDoorMultipleTriggers>()?.LockDoor();
    }

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        _doorName = dataArg.GetString("Door");
        Door = FindActive(_doorName);
        return true;
    }

    protected override void WriteKeys(JsonObject itemArg) => itemArg["Door"] = NameOrNone(Door);
}
