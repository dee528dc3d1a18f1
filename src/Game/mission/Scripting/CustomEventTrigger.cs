/// <summary>A scripted trigger: its actions run once when all its conditions hold.</summary>
public class CustomEventTrigger
{
    public List<TriggerAction> actions = [];
    public List<int> comboIndexActions = [];
    public List<TriggerCondition> conditions = [];
    public List<int> comboIndexConditions = [];
    public string? Description;
    public bool Disabled;
    public bool AllActionsStarted;
    public bool WaitForResponse;
}
