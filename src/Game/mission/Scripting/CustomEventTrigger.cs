/// <summary>A scripted trigger: its actions run once when all its conditions hold.</summary>
public class CustomEventTrigger
{
    public List<TriggerAction> actions = [];
    public List<int> comboIndexActions = [];
    public List<TriggerCondition> conditions = [];
    public List<int> comboIndexConditions = [];
    public string? Description;
    public bool Disabled;

    /// <summary>The trigger has run its actions on this peer; it is polled no more and runs no second time.</summary>
    public bool AllActionsStarted;

    /// <summary>This client has asked the master to fire the trigger.</summary>
    public bool WaitForResponse;

    /// <summary>
    /// The per-poll step: updates every condition (none skipped) and, when all hold, fires the trigger here (alone
    /// or as the master, which tells the others) or asks the master to, once.
    /// </summary>
    public void TriggerUpdate(int indexArg)
    {
        if (AllActionsStarted || Disabled)
            return;
        foreach (var condition in conditions)
            condition.UpdateCondition();
        if (!AllConditionsFulfilled())
            return;
        if (MPHelper.IsServer())
        {
            ExecuteTrigger();
            if (ActionManager.Instance.Exists())
                ActionManager.Instance.SendExecuteTrigger(indexArg);
        }
        else if (!WaitForResponse)
        {
            WaitForResponse = true;
            if (ActionManager.Instance.Exists())
                ActionManager.Instance.SendTriggerForValidation(indexArg);
        }
    }

    public bool AllConditionsFulfilled() => conditions.TrueForAll(c => c.ConditionFullfilled);

    /// <summary>Runs the actions in order; an action that empties the list (disabling this trigger) ends the run cleanly.</summary>
    public void ExecuteTrigger()
    {
        AllActionsStarted = true;
        for (var i = 0; i < actions.Count; i++)
            actions[i].ExecuteAction();
    }

    /// <summary>Runs the actions unless they already ran on this peer; false when they had.</summary>
    public bool FireOnce()
    {
        if (AllActionsStarted)
            return false;
        ExecuteTrigger();
        return true;
    }
}
