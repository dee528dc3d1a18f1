using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>Holds once the countdown named by "Desc" has run out.</summary>
public class ConditionTimerElapsed : TriggerCondition
{
    public string? TimerDescription;

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        TimerDescription = dataArg.GetString("Desc");
        return true;
    }

    protected override void WriteKeys(JsonObject itemArg) => itemArg["Desc"] = TimerDescription;
}
