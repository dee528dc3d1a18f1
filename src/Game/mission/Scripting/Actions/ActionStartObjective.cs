/// <summary>Starts the objective at "Index" when it has not started yet.</summary>
public class ActionStartObjective : ObjectiveAction
{
    /// <summary>An objective that is Active, Completed or Failed is left alone.</summary>
    public override void ExecuteAction()
    {
        if (Objective(logMissing: true) is not { Status: Enumerations.ObjectiveStatus.NotActive } objective)
            return;
        MissionManager.StartObjective(ObjectiveIndex);
        objective.StartObjective();
    }
}
