using static ScriptObjects;
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;
using Status = Enumerations.ActionStatus;

/// <summary>A condition on the drill button carried by the scene object named by "Drill".</summary>
public abstract class DrillButtonCondition : NamedObjectCondition
{
    protected Drill3DButton? _drillButton;

    public Drill3DButton? DrillButton => _drillButton;

    /// <summary>The button's drill runs or has finished.</summary>
    protected bool Started => _drillButton!.ActionStatus is Status.InProgress or Status.Completed;

    public override void UpdateCondition()
    {
        if (_drillButton.Exists())
            Test();
    }

    /// <summary>Sets the flag from the button; only called while there is one.</summary>
    protected abstract void Test();

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        _drillButton = FindActive(dataArg.GetString("Drill"))?.GetComponent<Drill3DButton>();
        return true;
    }

    protected override (string, Vector3, Vector3, Vector3) GroupRecord() =>
        (_drillButton.Exists() ? _drillButton.gameObject.name : "None", Vector3.Zero, Vector3.Zero, Vector3.Zero);

    public override bool FindObjectsOnLoad(int waveArg, int groupArg, int nameIndexArg)
    {
        _drillButton = FindActive(GroupName(waveArg, groupArg, nameIndexArg))?.GetComponent<Drill3DButton>();
        _conditionFullfilled = false;
        return true;
    }

    protected override void WriteKeys(JsonObject itemArg) => itemArg["Drill"] = _drillButton.Exists() ? _drillButton.gameObject.name : "None";
}
