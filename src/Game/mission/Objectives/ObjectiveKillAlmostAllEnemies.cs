/// <summary>Fewer than a number of enemies remain; -1 (no value in the document) never completes.</summary>
public class ObjectiveKillAlmostAllEnemies : MissionObjective
{
    public int RemainingCount;

    /// <summary>The editor's blank objective: no time limit.</summary>
    public ObjectiveKillAlmostAllEnemies()
    {
        Duration = -1;
    }

    public ObjectiveKillAlmostAllEnemies(string name, string description)
        : base(name, description)
    {
        Duration = -1;
    }

    public ObjectiveKillAlmostAllEnemies(string name, string description, string preMissionText, bool starting, string previousObjectives, bool includeFailed, bool mandatory, float duration, bool failMission, Enumerations.ObjectiveStatus status,
        int remainingCount)
        : base(name, description, preMissionText, starting, previousObjectives, includeFailed, mandatory, duration, failMission, status)
    {
        RemainingCount = remainingCount;
    }

    public override void CheckObjective()
    {
        if (ResourceManager.AllCopsEnemyAiNew.Count < RemainingCount)
            ObjectiveCompletedHudNotification(true);
    }
}
