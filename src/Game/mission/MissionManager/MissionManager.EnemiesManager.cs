public partial class MissionManager
{
    /// <summary>One wave of the mission and the condition groups that start it.</summary>
    public struct EnemiesManager
    {
        public EnemyWaveNew EnemyWave;
        public List<MissionConditionGroup> ConditionGroups;
    }
}
