using Engine.Audio;

/// <summary>
/// The scene's enemy waves, in document order: counts every started wave's timer up, lets each enemy type appear once
/// its time is reached, 0.2 s apart across all waves, and keeps repetitive waves topped up through a respawn queue.
/// It never builds an enemy itself: the instantiator does, from a (type, wave, serial) triple.
/// </summary>
public partial class EnemyWaveController : Behaviour
{
    const float WaveLineSeconds = 3f;
    const float DelayBetweenInstances = 0.2f;
    const float InstantDelay = 0.1f;
    const string IncreaseTimeClip = "Sounds/EnemyWave/increase time";
    const string DecreaseTimeClip = "Sounds/EnemyWave/decrease time";

    /// <summary>One queued respawn: the wave, its index and the type; <c>Counter</c> is the type's creation count when queued.</summary>
    // A value: one is queued for each enemy a loop brings back.
    public readonly record struct RepetitiveWaveCops(EnemyWaveNew Wave, int TypeIndex, int WaveIndex, int Counter);

    public List<EnemyWaveNew> Waves = [];

    /// <summary>Per wave, per type: enemies created so far, respawns included; also the next enemy's serial number.</summary>
    [NonSerialized] public List<List<int>> InstantiatedEnemiesInWave = [];

    [NonSerialized] float _delayBetweenInstances = DelayBetweenInstances;
    [NonSerialized] float _instantDelay = InstantDelay;
    [NonSerialized] List<RepetitiveWaveCops>? _repetitiveWaveCops;
    [NonSerialized] float _delayBetweenRepetitiveInstances;
    [NonSerialized] EnemyInstantiate? _copsIntantiatorNew;
    [NonSerialized] AudioClip? _increaseTime;
    [NonSerialized] AudioClip? _decreaseTime;
    [NonSerialized] ObjectiveIconsParent? _objectiveIcons;

    protected override void Start()
    {
        _delayBetweenInstances = DelayBetweenInstances;
        _instantDelay = InstantDelay;
        var respawnable = 0;
        foreach (var wave in Waves)
        {
            InstantiatedEnemiesInWave.Add([.. wave.WaveTypeEnemy.Select(_ => 0)]);
            // A wave ended before the controller started stays ended.
            wave.Canceled |= wave.Disabled;
            if (wave.Repetitive)
                respawnable += wave.EnemyCount;
        }
        // A queued respawn is a killed enemy of a repetitive wave not back yet: room for all of them, so no batch grows the queue.
        _repetitiveWaveCops ??= new List<RepetitiveWaveCops>(respawnable);
        _copsIntantiatorNew = FindObjectOfType<EnemyInstantiate>();
        if (_copsIntantiatorNew.Exists())
            _copsIntantiatorNew.MakeRoomForScenePoints(Waves);
        _increaseTime = Resources.Load<AudioClip>(IncreaseTimeClip);
        _decreaseTime = Resources.Load<AudioClip>(DecreaseTimeClip);
        _objectiveIcons = FindObjectOfType<ObjectiveIconsParent>();
    }

    /// <summary>Starts the wave at <paramref name="index"/> and names it in a developer line; a cancelled wave stays down.</summary>
    public void StartWave(int index)
    {
        var wave = Waves[index];
        if (wave.Canceled)
            return;
        if (!wave.UseSpawnPoints)
            FindSpawnZones(wave);
        if (ResourceManager.DiscussionSc.Exists())
            ResourceManager.DiscussionSc.ShowDeveloperText("wave " + index + " - " + wave.Description, WaveLineSeconds);
        wave.Started = true;
    }

    /// <summary>Stops the wave at <paramref name="index"/> for good: no longer started nor in progress, and cancelled.</summary>
    public void EndWave(int index)
    {
        var wave = Waves[index];
        wave.Started = false;
        wave.WaveInProgress = false;
        wave.Canceled = true;
        if (_objectiveIcons.Exists() && _objectiveIcons.FindButtonWave(wave) is { } icon)
            icon.GetComponent<ObjectiveIcon>()?.FadeOut();
    }

    /// <summary>Every wave back to not started with a zero timer; cancellations, creation and kill counts stay.</summary>
    public void ResetWave()
    {
        foreach (var wave in Waves)
        {
            wave.WaveInProgress = false;
            wave.Started = false;
            wave.WaveTimer = 0f;
        }
    }

    public int FindWaveIndex(EnemyWaveNew wave) => Waves.IndexOf(wave);

    /// <summary>Hands the triple to the instantiator; nothing without one.</summary>
    public void InstantiateEnemy(EnemyWaveNew wave, int typeIndex, int waveIndex, int serialNumber)
    {
        if (_copsIntantiatorNew.Exists())
            _copsIntantiatorNew.InstantiateNewEnemy(typeIndex, waveIndex, serialNumber);
    }

    protected override void Update()
    {
        if (MissionManager.MissionEnded)
            return;
        var dt = Time.deltaTime;
        for (var i = 0; i < Waves.Count; i++)
        {
            var wave = Waves[i];
            if (wave.Canceled || !wave.Started || !wave.Repetitive && wave.KilledAllEnemiesCount() >= wave.EnemyCount)
                continue;
            if (!wave.Repetitive)
                DriveOnce(wave, i, dt);
            else if (wave.Unlimited || wave.RepetitionDuration > 0f)
                DriveRepetitive(wave, i, dt);
            else
                wave.WaveInProgress = false;
        }
        SpawnQueued(dt);
        foreach (var wave in Waves)
        {
            if (!wave.Repetitive && wave.KilledAllEnemiesCount() >= wave.EnemyCount)
                wave.WaveInProgress = false;
        }
    }

    void DriveOnce(EnemyWaveNew wave, int i, float dt)
    {
        wave.WaveTimer += dt;
        _delayBetweenInstances -= dt;
        for (var j = 0; j < wave.WaveTypeEnemy.Count; j++)
        {
            if (wave.TypeTimers[j] > wave.WaveTimer)
                continue;
            wave.WaveInProgress = true;
            SpawnStep(wave, i, j);
        }
    }

    void DriveRepetitive(EnemyWaveNew wave, int i, float dt)
    {
        if (!wave.Unlimited)
            wave.RepetitionDuration -= dt;
        wave.WaveTimer += dt;
        _delayBetweenInstances -= dt;
        var batch = 0;
        var last = wave.WaveTypeEnemy.Count - 1;
        for (var j = 0; j <= last; j++)
        {
            if (wave.TypeTimers[j] > wave.WaveTimer)
                continue;
            wave.WaveInProgress = true;
            if (InstantiatedEnemiesInWave[i][j] < wave.WaveTypeEnemy[j].Count)
                SpawnStep(wave, i, j);
            else if (wave.KilledAllEnemiesCount() == wave.EnemyCount && wave.InstantSpawn)
                InstantBatch(wave, dt);
            else if (wave.CurrentLoopTimer < wave.LoopTimer)
            {
                if (j == last)
                    wave.CurrentLoopTimer += dt;
            }
            else
            {
                if (!wave.UseSpawnPoints)
                    FindSpawnZones(wave);
                if (wave.KilledEnemiesCount[j] >= 1)
                    batch += InstantiateNewCops(wave, j);
                if (j == last)
                {
                    wave.CurrentLoopTimer = 0f;
                    wave.RespawnStarted = batch > 0;
                }
            }
        }
    }

    void InstantBatch(EnemyWaveNew wave, float dt)
    {
        if (_instantDelay > 0f)
        {
            _instantDelay -= dt;
            return;
        }
        if (wave.RespawnStarted)
            return;
        if (!wave.UseSpawnPoints)
            FindSpawnZones(wave);
        wave.CurrentLoopTimer = 0f;
        var queued = 0;
        for (var j = 0; j < wave.WaveTypeEnemy.Count; j++)
            queued += InstantiateNewCops(wave, j);
        _instantDelay = InstantDelay;
        if (queued > 0)
            wave.RespawnStarted = true;
    }

    // The shared delay paces every wave's first appearances; the counter advances even without an instantiator.
    void SpawnStep(EnemyWaveNew wave, int i, int j)
    {
        if (_delayBetweenInstances > 0f || InstantiatedEnemiesInWave[i][j] >= wave.WaveTypeEnemy[j].Count)
            return;
        InstantiateEnemy(wave, j, i, InstantiatedEnemiesInWave[i][j]);
        InstantiatedEnemiesInWave[i][j]++;
        _delayBetweenInstances = DelayBetweenInstances;
    }

    /// <summary>
    /// Queues the killed enemies of type <paramref name="typeIndex"/> that are not queued yet; the number queued.
    /// Kills already waiting in the queue are left out, so a batch never brings back more enemies than died.
    /// </summary>
    public int InstantiateNewCops(EnemyWaveNew wave, int typeIndex)
    {
        var index = FindWaveIndex(wave);
        if (index < 0)
            return 0;
        _repetitiveWaveCops ??= [];
        var waiting = 0;
        foreach (var queued in _repetitiveWaveCops)
            if (queued.WaveIndex == index && queued.TypeIndex == typeIndex)
                waiting++;
        var added = 0;
        for (var k = waiting; k < wave.KilledEnemiesCount[typeIndex]; k++)
        {
            _repetitiveWaveCops.Add(new RepetitiveWaveCops(wave, typeIndex, index, InstantiatedEnemiesInWave[index][typeIndex]));
            _delayBetweenRepetitiveInstances = DelayBetweenInstances;
            added++;
        }
        return added;
    }

    /// <summary>True when no respawn of wave <paramref name="waveIndex"/> waits in the queue.</summary>
    public bool AllCopsFromWaveRespawned(int waveIndex)
    {
        // Loops rather than a predicate: asked at every respawn, and a predicate would capture the index.
        if (_repetitiveWaveCops is not null)
            foreach (var queued in _repetitiveWaveCops)
                if (queued.WaveIndex == waveIndex)
                    return false;
        return true;
    }

    void SpawnQueued(float dt)
    {
        if (_repetitiveWaveCops is not { Count: > 0 } queue)
            return;
        if (_delayBetweenRepetitiveInstances > 0f)
        {
            _delayBetweenRepetitiveInstances -= dt;
            return;
        }
        var entry = queue[0];
        InstantiateEnemy(entry.Wave, entry.TypeIndex, entry.WaveIndex, InstantiatedEnemiesInWave[entry.WaveIndex][entry.TypeIndex]);
        InstantiatedEnemiesInWave[entry.WaveIndex][entry.TypeIndex]++;
        _delayBetweenRepetitiveInstances = DelayBetweenInstances;
        var killed = entry.Wave.KilledEnemiesCount;
        killed[entry.TypeIndex] = Math.Max(0, killed[entry.TypeIndex] - 1);
        queue.RemoveAt(0);
        if (AllCopsFromWaveRespawned(entry.WaveIndex))
            entry.Wave.RespawnStarted = false;
    }

    /// <summary>Moves the counting wave's arrival by <paramref name="value"/> seconds, with the matching clip at the player.</summary>
    public void ChangeTimerValue(float value)
    {
        var index = this.GetCurrentWaveIndex();
        if (index < 0)
            return;
        Waves[index].WaveTimer -= value;
        var clip = value < 0f ? _increaseTime : _decreaseTime;
        if (clip is not null && ResourceManager.PlayerGameObject.Exists())
            AudioSource.PlayClipAtPoint(clip, ResourceManager.PlayerGameObject.transform.position);
    }
}
