/// <summary>Test-scene aid: throws a wave of four bank guards at the player from the scene's spawn covers.</summary>
public class InstantCombat : Behaviour
{
    const int GuardCount = 4;

    [NonSerialized] public List<Cover> Covers = [];

    protected override void Start() => Covers = [.. FindObjectsOfType<Cover>()];

    /// <summary>Hands the scene's wave controller a started wave spawning from the first covers found, a random number of them.</summary>
    public void SpawnNewWave()
    {
        var controller = ResourceManager.EnemyWaveControllerScript;
        if (Covers.Count < 2)
        {
            Debug.LogWarning($"Instant combat needs at least two covers in the scene to spawn from; it found {Covers.Count}.");
            return;
        }
        if (!controller.Exists())
        {
            Debug.LogWarning("Instant combat: the scene has no enemy wave controller.");
            return;
        }
        // Every cover can be drawn, the last one too.
        var count = GameRandom.Range(1, Covers.Count + 1);
        var wave = new EnemyWaveNew
        {
            UseSpawnPoints = true,
            WaveStrength = Enumerations.WaveStrength.Normal,
            WaveTimer = 10f,
            EnemyCount = GuardCount,
            Started = true,
        };
        foreach (var cover in Covers.Take(count))
        {
            wave.SpawningPoints.Add(cover);
            wave.SpawningPointUsed.Add(false);
            wave.OptionalSpawningPoints.Add(cover);
            wave.OptionalSpawningPointUsed.Add(false);
        }
        wave.WaveTypeEnemy.Add(new WaveEnemyType(Enumerations.EnemyType.BankGuard_Pistol, GuardCount, (int)EnemyAIControl.ShootType.Normal, EnemyAIControl.BehaviourType.Normal,
            EnemyAIControl.SwitchBehavior.WhenSeePlayer, EnemyAIControl.BehaviourType.Normal, null, false, null, -1f));
        wave.KilledEnemiesCount.Add(0);
        wave.TypeTimers.Add(wave.OriginalWaveTimer);
        controller.Waves.Add(wave);
        controller.InstantiatedEnemiesInWave.Add([0]);
    }
}
