/// <summary>Every enemy is dead and every wave finished.</summary>
public class ObjectiveKillAllEnemies : MissionObjective
{
    /// <summary>The editor's blank objective: no time limit.</summary>
    public ObjectiveKillAllEnemies()
    {
        Duration = -1;
    }

    public ObjectiveKillAllEnemies(string name, string description)
        : base(name, description)
    {
        Duration = -1;
    }

    public ObjectiveKillAllEnemies(string name, string description, string preMissionText, bool starting, string previousObjectives, bool includeFailed, bool mandatory, float duration, bool failMission, Enumerations.ObjectiveStatus status)
        : base(name, description, preMissionText, starting, previousObjectives, includeFailed, mandatory, duration, failMission, status)
    {
    }

    /// <summary>Whether every wave of the scene has fielded and lost all its enemies, or was cancelled.</summary>
    public static bool AllWavesFinished()
    {
        var controller = ResourceManager.EnemyWaveControllerScript;
        var waves = controller.Exists() ? controller.Waves : [];
        return waves.TrueForAll(w => w.Canceled || w.KilledAllEnemiesCount() >= w.EnemyCount);
    }

    public override void CheckObjective()
    {
        if (ResourceManager.AllCopsEnemyAiNew.Count == 0 && AllWavesFinished())
            ObjectiveCompletedHudNotification(true);
    }
}
