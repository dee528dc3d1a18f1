/// <summary>Every static enemy is dead; a mission without any completes at once.</summary>
public class ObjectiveKillStaticEnemies : MissionObjective
{
    const float LineSeconds = 5f;

    /// <summary>The editor's blank objective: no time limit.</summary>
    public ObjectiveKillStaticEnemies()
    {
        Duration = -1;
    }

    public ObjectiveKillStaticEnemies(string name, string description)
        : base(name, description)
    {
        Duration = -1;
    }

    public ObjectiveKillStaticEnemies(string name, string description, string preMissionText, bool starting, string previousObjectives, bool includeFailed, bool mandatory, float duration, bool failMission, Enumerations.ObjectiveStatus status)
        : base(name, description, preMissionText, starting, previousObjectives, includeFailed, mandatory, duration, failMission, status)
    {
    }

    public override void CheckObjective()
    {
        var allDead = true;
        foreach (var enemy in MissionManager.NewStaticEnemies ?? [])
            allDead &= IsDead(enemy);
        if (!allDead)
            return;
        if (ResourceManager.DiscussionSc.Exists())
            ResourceManager.DiscussionSc.ShowDeveloperText("objective " + Name + " is completed", LineSeconds);
        ObjectiveCompletedHudNotification(true);
    }

    // A removed enemy counts as dead; others by their blackboard.
    static bool IsDead(EnemyAi_Container? enemy) =>
        !enemy.Exists() || enemy.SensoryData.IsDead;
}
