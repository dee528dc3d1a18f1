using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>Holds once the countdown named by "Desc" has run out.</summary>
public class ConditionTimerElapsed : TriggerCondition
{
    public string? TimerDescription;

    // Asked every frame while its wave waits: a plain loop, as a lambda over the description would be a new closure each time.
    public override void UpdateCondition()
    {
        foreach (var timer in ActionManager.AllTimers)
        {
            if (timer.Description == TimerDescription && timer.TimerValue <= 0)
            {
                _conditionFullfilled = true;
                return;
            }
        }
    }

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        TimerDescription = dataArg.GetString("Desc");
        return true;
    }

    protected override void WriteKeys(JsonObject itemArg) => itemArg["Desc"] = TimerDescription;
}
