/*
 * Reads a door's open state from the OpenDoorUniversal on or below it, which is looked up at the
 * first check and kept; the door itself is resolved by name when the keys are read and again on
 * load.
 */
using static ScriptObjects;
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>Holds while the rotating door under the object named by "Drill" reports itself open.</summary>
public class ConditionDoorOpened : NamedObjectCondition
{
    public GameObject? Door;
    OpenDoorUniversal? _doorScript;

    public override void UpdateCondition()
    {
        // A missing door counts as not open, even if it was open at the last check.
        if (!Door.Exists())
        {
            _conditionFullfilled = false;
            return;
        }
        if (!_doorScript.Exists())
            _doorScript = Door.GetComponentInChildren<OpenDoorUniversal>(true);
        _conditionFullfilled = _doorScript.Exists() && _doorScript.DoorOpened;
    }

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        Door = FindActive(dataArg.GetString("Drill"));
        return true;
    }

    protected override (string, Vector3, Vector3, Vector3) GroupRecord() =>
        Door.Exists() ? (Door.name, Door.transform.position, Door.transform.lossyScale, Vector3.Zero) : ("None", Vector3.Zero, Vector3.Zero, Vector3.Zero);

    public override bool FindObjectsOnLoad(int waveArg, int groupArg, int nameIndexArg)
    {
        Door = FindActive(GroupName(waveArg, groupArg, nameIndexArg));
        // The kept script may belong to the previous door; dropping it makes the next check search
        // under the new one.
        _doorScript = null;
        _conditionFullfilled = false;
        return true;
    }

    protected override void WriteKeys(JsonObject itemArg) => itemArg["Drill"] = NameOrNone(Door);
}
