using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>Holds once the countdown named by "Desc" has run out.</summary>
public class ConditionTimerElapsed : TriggerCondition
{
    public string? TimerDescription;

    public override void UpdateCondition()
    {
        if (ActionManager.AllTimers.Exists(t => t.Description == TimerDescription && t.TimerValue <= 0))
            _conditionFullfilled = true;
    }

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        TimerDescription = dataArg.GetString("Desc");
        return true;
    }

    protected override void WriteKeys(JsonObject itemArg) => itemArg["Desc"] = TimerDescription;
}
