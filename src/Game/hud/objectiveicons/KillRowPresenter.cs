/// <summary>Kill rows: enemies of the scene or of a wave counted against the target, a kill count, the enemies left.</summary>
public sealed class KillRowPresenter(HudObjectiveIconsControlV2 row) : ObjectiveRowPresenter(row)
{
    int _waveIndex;
    int _startValue;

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

    public override void Update()
    {
        switch (Objective)
        {
            case ObjectiveKillStaticEnemies or ObjectiveKillEnemiesFromWave:
                UpdateKillEnemies();
                break;
            case ObjectiveKillXEnemies killX:
                ShowCount(killX.CurrentCount, "   ");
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

    static int StaticEnemiesLeft() => ResourceManager.AllCopsEnemyAiNew.Count(enemy => enemy.Exists() && enemy.WaveIndex == -1);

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
        ShowCount(count, HudObjectiveIconsControlV2.Arabic ? "  " : "   ");
    }

    static int WaveKills(int wave) =>
        ResourceManager.EnemyWaveControllerScript is { } waves && wave >= 0 && wave < waves.Waves.Count ? waves.Waves[wave].KilledEnemiesCount.Sum() : 0;

    // The counter text is left as it was once the count reaches the target; the completed look follows.
    void ShowCount(int count, string spaces)
    {
        if (count != Row._prevValue && count < _startValue)
            Row.SetText(HudObjectiveIconsControlV2.CounterText(Row._logDescription, count, _startValue, spaces, HudObjectiveIconsControlV2.Arabic));
        Row._prevValue = count;
    }

    void UpdateKillAll()
    {
        var left = ResourceManager.AllCopsEnemyAiNew.Count;
        if (left != Row._prevValue)
            Row.SetText(Log.EnemiesRemaining + ": " + left);
        Row._prevValue = left;
    }
}
