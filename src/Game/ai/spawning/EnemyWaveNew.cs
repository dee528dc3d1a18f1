/// <summary>An enemy wave: its types, spawn points, repetition and timers.</summary>
public class EnemyWaveNew
{
    public bool Disabled;
    public string? Description;
    public bool UseSpawnPoints;
    public List<Cover> SpawningPoints = [];
    public List<string> SpawningPointsNames = [];
    public List<Vector3> SpawningPointsPositions = [];
    public List<Vector3> SpawningPointsRotations = [];
    public List<bool> SpawningPointUsed = [];
    public List<Cover> OptionalSpawningPoints = [];
    public List<string> OptionalSpawningPointsNames = [];
    public List<Vector3> OptionalSpawningPointsPositions = [];
    public List<Vector3> OptionalSpawningPointsRotations = [];
    public List<bool> OptionalSpawningPointUsed = [];
    public List<WaveEnemyType> WaveTypeEnemy = [];

    /// <summary>The co-operative zones chosen for the wave, with one used flag each.</summary>
    [NonSerialized] public List<EnemyWaveController.ZoneWithPlayers> SpawnZones = [];
    [NonSerialized] public List<bool> SpawnZonesUsed = [];
    public List<int> KilledEnemiesCount = [];
    public int EnemyCount;
    public bool Repetitive;
    public float RepetitionDuration;
    public bool Unlimited;
    public float LoopTimer;
    public bool InstantSpawn;

    /// <summary>A respawn batch of this wave is queued and not yet spawned out.</summary>
    public bool RespawnStarted;

    /// <summary>Time gathered towards the next loop batch.</summary>
    public float CurrentLoopTimer;
    public float OriginalWaveTimer;
    public float WaveTimer;
    public List<float> TypeTimers = [];
    public Enumerations.WaveStrength WaveStrength;
    public bool Started;
    public bool WaveInProgress;

    /// <summary>The wave was stopped and never starts; it no longer counts as unfinished.</summary>
    public bool Canceled;

    /// <summary>Enemies of the wave killed so far, over all its enemy types.</summary>
    public int KilledAllEnemiesCount() => KilledEnemiesCount.Sum();

    /// <summary>Counts a kill of the type at <paramref name="typeIndex"/>; an index beyond the types is ignored.</summary>
    public void KilledEnemy(int typeIndex)
    {
        if (typeIndex >= 0 && typeIndex < KilledEnemiesCount.Count)
            KilledEnemiesCount[typeIndex]++;
    }

    /// <summary>The wave's enemy count when its repetition matches <paramref name="repetitive"/>, else 0.</summary>
    public int GetEnemiesCount(bool repetitive) => Repetitive == repetitive ? WaveTypeEnemy.Sum(t => t.Count) : 0;
}
