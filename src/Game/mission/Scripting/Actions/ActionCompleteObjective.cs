/// <summary>Completes the objective at "Index", whatever its status, and tells the other players.</summary>
public class ActionCompleteObjective : ObjectiveAction
{
    /// <summary>An index past the list is ignored.</summary>
    public override void ExecuteAction()
    {
        if (Objective(logMissing: false) is not { } objective)
            return;
        objective.ObjectiveCompletedHudNotification(true);
        if (objective.GetType() == typeof(ObjectiveGoTo))
            ((ObjectiveGoTo)objective).HideWaypoints();
    }
}
