using static ScriptObjects;
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>
/// Opens the safe, vault or door named by "Door" at once, through every kind of door it carries; a vault opens all
/// of its doors together and the safes on them count as robbed.
/// </summary>
public class ActionOpenDoor : SceneObjectAction
{
    public GameObject? Safe;

    public override void ExecuteAction()
    {
        if (!Safe.Exists())
            return;
        Safe.GetComponent<SmallSafe>()?.OpenDoorInstantly();
        if (Safe.GetComponent<Vault>() is { } vault)
        {
            foreach (var door in vault.Doors.Where(d => d.Exists()))
            {
                door.OpenDoorInstantly();
                if (door.GetComponent<SmallSafe>() is { } safe)
                    safe.Robbed = true;
            }
        }
        Safe.GetComponent<OpenDoorUniversal>()?.OpenDoorInstantly();
        Safe.GetComponent<OpenDoorAutomatic>()?.OpenDoor();
        Safe.GetComponent<OpenDoorWithTrigger>()?.OpenDoor();
        Safe.GetComponent<OpenDoorMultipleTriggers>()?.OpenDoor();
    }

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        Safe = FindActive(dataArg.GetString("Door"));
        return true;
    }

    protected override void WriteKeys(JsonObject itemArg) => itemArg["Door"] = NameOrNone(Safe);
}
