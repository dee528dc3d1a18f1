/// <summary>A number of enemies are killed while the objective runs; the mission control counts the kills.</summary>
public class ObjectiveKillXEnemies : MissionObjective
{
    public int TotalCount;
    public int CurrentCount;

    /// <summary>The editor's blank objective: no time limit.</summary>
    public ObjectiveKillXEnemies()
    {
        Duration = -1;
    }

    public ObjectiveKillXEnemies(string name, string description)
        : base(name, description)
    {
        Duration = -1;
    }

    public ObjectiveKillXEnemies(string name, string description, string preMissionText, bool starting, string previousObjectives, bool includeFailed, bool mandatory, float duration, bool failMission, Enumerations.ObjectiveStatus status,
        int totalCount)
        : base(name, description, preMissionText, starting, previousObjectives, includeFailed, mandatory, duration, failMission, status)
    {
        TotalCount = totalCount;
    }

    public override void CheckObjective()
    {
        if (CurrentCount >= TotalCount)
            ObjectiveCompletedHudNotification(true);
    }
}
