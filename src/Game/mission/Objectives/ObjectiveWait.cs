/// <summary>Completes when its time runs out; it never completes by check.</summary>
public class ObjectiveWait : MissionObjective
{
    /// <summary>The editor's blank objective: no time limit.</summary>
    public ObjectiveWait()
    {
        Duration = -1;
    }

    /// <summary>The editor's new objective of that name; its time is left at 0 for the editor to set.</summary>
    public ObjectiveWait(string name, string description)
        : base(name, description)
    {
    }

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
