using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>Holds once the running drill has less than "TimeLeft" seconds to go; while it waits the flag stays as it was.</summary>
public class ConditionDrillInProgress : DrillButtonCondition
{
    public float TimeLeft;

    protected override void Test()
    {
        if (Started)
            _conditionFullfilled = _drillButton!.ActionDuration - _drillButton.CurrentDuration < TimeLeft;
    }

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        TimeLeft = MissionDocumentReader.RequiredFloat(dataArg, "TimeLeft", GetType().Name);
        return base.ReadKeys(dataArg);
    }

    protected override void WriteKeys(JsonObject itemArg)
    {
        base.WriteKeys(itemArg);
        itemArg["TimeLeft"] = TimeLeft;
    }
}
