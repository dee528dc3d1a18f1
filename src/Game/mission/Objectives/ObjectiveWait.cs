/// <summary>Completes when its time runs out; it never completes by check.</summary>
public class ObjectiveWait : MissionObjective
{
    public ObjectiveWait(string name, string description, string preMissionText, bool starting, string previousObjectives, bool includeFailed, bool mandatory, float duration, bool failMission, Enumerations.ObjectiveStatus status)
        : base(name, description, preMissionText, starting, previousObjectives, includeFailed, mandatory, duration, failMission, status)
    {
    }

    /// <summary>The time-out: completes with the notification and the report to the other players.</summary>
    public override void ObjectiveCompleted()
    {
        ObjectiveCompletedHudNotification(true);
        base.ObjectiveCompleted();
    }
}
