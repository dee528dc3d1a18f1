/// <summary>Kill rows: enemies of the scene or of a wave counted against the target, a kill count, the enemies left.</summary>
public sealed class KillRowPresenter(HudObjectiveIconsControlV2 row) : ObjectiveRowPresenter(row)
{
    int _waveIndex;
    int _startValue;
    CountTexts? _counter;
    CountTexts? _remaining;

    MissionObjective Objective => Row._objective!;

    public override void Show()
    {
        switch (Objective)
        {
            case ObjectiveKillStaticEnemies:
                _waveIndex = -1;
                _startValue = StaticEnemiesLeft();
                break;
            case ObjectiveKillEnemiesFromWave wave:
                _waveIndex = wave.WaveIndex;
                _startValue = wave.EnemiesCount;
                break;
            case ObjectiveKillXEnemies killX:
                _startValue = killX.TotalCount;
                break;
        }
    }

    /// <summary>The target a counted row will start from, as far as it is known while the mission loads; null for a row without a count.</summary>
    public static int? TargetAtLoad(MissionObjective objective) => objective switch
    {
        ObjectiveKillStaticEnemies => StaticEnemiesLeft(),
        ObjectiveKillEnemiesFromWave wave => wave.EnemiesCount,
        ObjectiveKillXEnemies killX => killX.TotalCount,
        _ => null,
    };

    /// <summary>The gap before the count: right to left, the scene's and the waves' counters take one space less.</summary>
    public static string Spaces(MissionObjective objective) =>
        objective is ObjectiveKillStaticEnemies or ObjectiveKillEnemiesFromWave && HudObjectiveIconsControlV2.Arabic ? "  " : "   ";

    public override void Update()
    {
        switch (Objective)
        {
            case ObjectiveKillStaticEnemies or ObjectiveKillEnemiesFromWave:
                UpdateKillEnemies();
                break;
            case ObjectiveKillXEnemies killX:
                ShowCount(killX.CurrentCount);
                break;
            case ObjectiveKillAllEnemies:
                UpdateKillAll();
                break;
            default:
                Row.SetText(Row._logDescription);
                break;
        }
        Row.WarnEvery7Seconds();
    }

    static int StaticEnemiesLeft()
    {
        var left = 0;
        foreach (var enemy in ResourceManager.AllCopsEnemyAiNew)
            if (enemy.Exists() && enemy.WaveIndex == -1)
                left++;
        return left;
    }

    void UpdateKillEnemies()
    {
        int count;
        if (_waveIndex == -1)
        {
            if (_startValue == 0)
                _startValue = StaticEnemiesLeft();
            count = _startValue - StaticEnemiesLeft();
        }
        else
            count = WaveKills(_waveIndex);
        ShowCount(count);
    }

    static int WaveKills(int wave) =>
        ResourceManager.EnemyWaveControllerScript is { } waves && wave >= 0 && wave < waves.Waves.Count ? waves.Waves[wave].KilledEnemiesCount.Sum() : 0;

    // The counter text is left as it was once the count reaches the target; the completed look follows.
    void ShowCount(int count)
    {
        if (count != Row._prevValue && count < _startValue)
            Row.SetText(Counter().For(count));
        Row._prevValue = count;
    }

    // The texts made at load serve while the target is the one they were made for; another target gets its own.
    CountTexts Counter()
    {
        if (_counter?.Counts == _startValue)
            return _counter;
        var ready = Row._hudObjectiveInfoControl.Exists() ? Row._hudObjectiveInfoControl.CounterTextsOf(Objective) : null;
        return _counter = ready?.Counts == _startValue
            ? ready
            : HudObjectiveIconsControlV2.CounterTexts(Row._logDescription, _startValue, Spaces(Objective), HudObjectiveIconsControlV2.Arabic);
    }

    void UpdateKillAll()
    {
        var left = ResourceManager.AllCopsEnemyAiNew.Count;
        if (left != Row._prevValue)
            Row.SetText(Remaining().For(left));
        Row._prevValue = left;
    }

    CountTexts Remaining() =>
        _remaining ??= (Row._hudObjectiveInfoControl.Exists() ? Row._hudObjectiveInfoControl.RemainingTexts : null) ?? RemainingTexts(Log, 0);

    /// <summary>"enemies remaining: 7" for the counts below the bound.</summary>
    public static CountTexts RemainingTexts(ObjectiveRowTexts log, int counts) => new(log.EnemiesRemaining + ": ", string.Empty, counts);
}
