using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>Starts a countdown of "Delay" seconds named "Desc"; each run adds its own, and the HUD's clock shows the latest.</summary>
public class ActionStartCountdown : TriggerAction
{
    public float Timer;
    public string? TimerDescription;

    public override void ExecuteAction()
    {
        ActionManager.AllTimers.Add(new ActionManager.TimerStruct(TimerDescription, Timer));
        HUDTimerControl.EnableTimer(Timer);
    }

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        Timer = MissionDocumentReader.RequiredFloat(dataArg, "Delay", Where);
        TimerDescription = dataArg.GetString("Desc");
        return true;
    }

    protected override void WriteKeys(JsonObject itemArg)
    {
        itemArg["Desc"] = TimerDescription;
        itemArg["Delay"] = Timer;
    }
}
