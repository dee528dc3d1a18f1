using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>Disables the trigger at "Index" and empties its actions and conditions.</summary>
public class ActionDisableTrigger : TriggerAction
{
    public int TriggerIndex;

    /// <summary>An index past the list is logged; a trigger disabling itself ends its own run here.</summary>
    public override void ExecuteAction()
    {
        var triggers = ActionManager.Triggers;
        if (TriggerIndex < 0 || TriggerIndex >= triggers.Count)
        {
            Debug.LogError($"{Where}: no trigger {TriggerIndex} among the mission's {triggers.Count}.");
            return;
        }
        var trigger = triggers[TriggerIndex];
        trigger.Disabled = true;
        trigger.actions.Clear();
        trigger.conditions.Clear();
    }

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        TriggerIndex = RequiredNumber(dataArg, "Index");
        return true;
    }

    protected override void WriteKeys(JsonObject itemArg) => itemArg["Index"] = TriggerIndex;
}
