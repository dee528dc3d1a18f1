/*
 * Maps objective classes to their counters, texts and update methods. Show stores the start values
 * and, for some kinds, the first text; SetUpKind adds the escape destination and the downed
 * player's name. UpdateStatus handles completion first and otherwise passes control to one update
 * method. The counting updates share _prevValue, the number last seen, and rewrite their text when
 * it changes. Kill and wait rows measure progress against _startValue or _startWaitValue, so Show
 * must have run before them.
 */
using System.Globalization;
using ObjectiveStatus = Enumerations.ObjectiveStatus;

// What each objective class shows: the set-up when the icon is made and the per-frame dispatch by exact class.
public partial class HudObjectiveIconsControlV2
{
    const float LowTime = 5f;

    /// <summary>Per-kind set-up of counters and the first text; also run again by <see cref="ResetCompletedStatus"/>.</summary>
    public void Show()
    {
        // The type patterns also accept subclasses, which the Is guards then reject: a derived
        // objective needs its own case or gets no set-up here.
        switch (_objective)
        {
            case ObjectiveKillStaticEnemies when Is<ObjectiveKillStaticEnemies>():
                // The same -1 that StaticEnemiesLeft looks for on enemies; UpdateKillEnemies tells
                // the static kind from the wave kind by it.
                _waveIndex = -1;
                _startValue = StaticEnemiesLeft();
                _currentValue = 0;
                break;
            case ObjectiveKillEnemiesFromWave wave when Is<ObjectiveKillEnemiesFromWave>():
                _waveIndex = wave.WaveIndex;
                _startValue = wave.EnemiesCount;
                _currentValue = 0;
                break;
            case ObjectiveKillXEnemies killX when Is<ObjectiveKillXEnemies>():
                _startValue = killX.TotalCount;
                break;
            case ObjectiveKillAllEnemies when Is<ObjectiveKillAllEnemies>():
                _currentValue = ResourceManager.AllCopsEnemyAiNew.Count;
                break;
            case ObjectiveWait wait when Is<ObjectiveWait>():
                _startWaitValue = wait.Duration;
                break;
            case ObjectiveFreeRoam when Is<ObjectiveFreeRoam>():
                SetText(_logFree);
                break;
            case ObjectiveGoTo or ObjectiveGoToMP when Is<ObjectiveGoTo>() || Is<ObjectiveGoToMP>():
                SetText(_logDescription + TimeSuffix(_objective.Duration));
                break;
            case ObjectiveEscape escape when Is<ObjectiveEscape>():
                SetText(LocalizationController.GetTextValue(escape.Name) + TimeSuffix(escape.Duration));
                break;
            case ObjectiveHealCompanion heal when Is<ObjectiveHealCompanion>():
                ShowRevive(heal);
                break;
            case ObjectiveOpenDoor door when Is<ObjectiveOpenDoor>():
                ShowDoor(door);
                break;
            case ObjectiveRobbing or ObjectiveRobVault when Is<ObjectiveRobbing>() || Is<ObjectiveRobVault>():
                ShowMoney();
                break;
        }
    }

    // The class-specific parts of the set-up that need the icon's row and money object.
    void SetUpKind()
    {
        switch (_objective)
        {
            case ObjectiveEscape escape when Is<ObjectiveEscape>():
                // Null when there is no destination or it lacks the component; EscapeWarningFlash
                // checks for this before it lights the markers.
                _escapeDestination = escape.Destination.Exists() ? escape.Destination.GetComponent<EscapeDestination>() : null;
                break;
            case ObjectiveEscapeMP escape when Is<ObjectiveEscapeMP>():
                SetText(LocalizationController.GetTextValue(escape.Description));
                _escapeDestination = escape.Destination.Exists() ? escape.Destination.GetComponent<EscapeDestination>() : null;
                break;
            case ObjectiveHealCompanion heal when Is<ObjectiveHealCompanion>():
                _downedPlayerName = heal.Description;
                break;
        }
    }

    /// <summary>
    /// False without an objective and, unlike a plain type test, false for a subclass of T.
    /// </summary>
    bool Is<T>() where T : MissionObjective => _objective?.GetType() == typeof(T);

    /// <summary>
    /// A duration of -1 shows no clock. Other values are rounded to whole seconds, so 29.6 reads as
    /// 30.
    /// </summary>
    string TimeSuffix(float duration) =>
        duration == -1f ? string.Empty : " " + _logIn + " " + duration.ToString("F0", CultureInfo.CurrentCulture) + LocalizationController.GetTextValue("Time_S");

    public void UpdateStatus()
    {
        if (_objective is null)
            return;
        // Comes before the dispatch, so a completed objective gets the done look whatever its
        // class and its update cannot overwrite it.
        if (_objective.Status == ObjectiveStatus.Completed)
        {
            SetObjectiveToDone();
            return;
        }
        // A class without a case, such as ObjectiveFreeRoam, keeps the text it got at set-up.
        switch (_objective)
        {
            case ObjectiveKillStaticEnemies or ObjectiveKillEnemiesFromWave when Is<ObjectiveKillStaticEnemies>() || Is<ObjectiveKillEnemiesFromWave>():
                UpdateKillEnemies();
                break;
            case ObjectiveKillXEnemies killX when Is<ObjectiveKillXEnemies>():
                UpdateKillX(killX);
                break;
            case ObjectiveKillAllEnemies when Is<ObjectiveKillAllEnemies>():
                UpdateKillAll();
                break;
            case ObjectiveKillAlmostAllEnemies when Is<ObjectiveKillAlmostAllEnemies>():
                SetText(_logDescription);
                WarnEvery7Seconds();
                break;
            case ObjectiveWait wait when Is<ObjectiveWait>():
                UpdateWait(wait.Duration);
                break;
            case ObjectiveGoTo or ObjectiveGoToMP when Is<ObjectiveGoTo>() || Is<ObjectiveGoToMP>():
                UpdateGoTo();
                break;
            case ObjectiveEscape or ObjectiveEscapeMP when Is<ObjectiveEscape>() || Is<ObjectiveEscapeMP>():
                UpdateEscape();
                break;
            case ObjectiveHealCompanion heal when Is<ObjectiveHealCompanion>():
                UpdateRevive(heal);
                break;
            case ObjectiveOpenDoor when Is<ObjectiveOpenDoor>():
                UpdateOpenDoor();
                break;
            case ObjectiveRobbing or ObjectiveRobVault when Is<ObjectiveRobbing>() || Is<ObjectiveRobVault>():
                UpdateMoney();
                break;
        }
    }

    void WarnEvery7Seconds()
    {
        if (WarningDue())
            WarningFlash();
    }

    static int StaticEnemiesLeft() => ResourceManager.AllCopsEnemyAiNew.Count(enemy => enemy.Exists() && enemy.WaveIndex == -1);

    void UpdateKillEnemies()
    {
        int count;
        if (_waveIndex == -1)
        {
            // Static kills are inferred from how many enemies are missing since the start: 5 at
            // first and 3 left gives 2. If none were listed at set-up, the first count above zero
            // becomes the start. Until then ShowCount writes nothing, because 0 is not below 0.
            if (_startValue == 0)
                _startValue = StaticEnemiesLeft();
            count = _startValue - StaticEnemiesLeft();
        }
        else
            count = WaveKills(_waveIndex);
        ShowCount(count, Arabic ? "  " : "   ");
        WarnEvery7Seconds();
    }

    /// <summary>
    /// Adds up the wave's kill counts. A missing controller or an index outside the wave list gives
    /// 0 instead of an exception.
    /// </summary>
    static int WaveKills(int wave) =>
        ResourceManager.EnemyWaveControllerScript is { } waves && wave >= 0 && wave < waves.Waves.Count ? waves.Waves[wave].KilledEnemiesCount.Sum() : 0;

    void UpdateKillX(ObjectiveKillXEnemies killX)
    {
        ShowCount(killX.CurrentCount, "   ");
        WarnEvery7Seconds();
    }

    // The counter text is left as it was once the count reaches the target; the completed look follows.
    void ShowCount(int count, string spaces)
    {
        // With a target of 5, the step from 3 to 4 writes 4/5, while the step from 4 to 5 leaves
        // that text standing.
        if (count != _prevValue && count < _startValue)
            SetText(CounterText(_logDescription, count, _startValue, spaces, Arabic));
        _prevValue = count;
    }

    /// <summary>"description   2/5"; right to left the numbers swap so the line reads "5/2" from its start.</summary>
    public static string CounterText(string description, int count, int target, string spaces, bool arabic) =>
        arabic ? description + spaces + target + "/" + count : description + spaces + count + "/" + target;

    /// <summary>
    /// Shows the current length of the enemy list, so the number can rise as well as fall.
    /// </summary>
    void UpdateKillAll()
    {
        var left = ResourceManager.AllCopsEnemyAiNew.Count;
        if (left != _prevValue)
            SetText(_logEnemiesRemaining + ": " + left);
        _prevValue = left;
        WarnEvery7Seconds();
    }

    void UpdateWait(float secondsLeft)
    {
        // NaN needs its own test because it fails the comparison and TimeSpan.FromSeconds throws
        // on it. Exactly zero still shows as 00:00.
        if (secondsLeft < 0f || float.IsNaN(secondsLeft))
        {
            SetObjectiveToDone();
            return;
        }
        var left = TimeSpan.FromSeconds(secondsLeft);
        // Compares the seconds part, 0 to 59, so the text is not rebuilt on each call.
        if (left.Seconds != _prevValue)
            SetText(WaitText(_logDescription, left, Arabic));
        _prevValue = left.Seconds;
        SetOutline(true);
        SetOutlineColor(NormalOutlineColor);
        SetCorners(false);
        SetProgressColor(1);
        // The fill grows as time runs out: 30 seconds at the start and 12 left gives 1 - 0.4 =
        // 0.6. Without a positive start value it stays at 0.
        SetProgress(_startWaitValue > 0f ? 1f - secondsLeft / _startWaitValue : 0f);
    }

    /// <summary>"description: 01:15" (hours are not shown); right to left the seconds come first, each number reversed.</summary>
    public static string WaitText(string description, TimeSpan left, bool arabic)
    {
        // Minutes and Seconds are parts of the span, not totals: 3675 seconds is 1 hour, 1 minute
        // and 15 seconds and shows as 01:15.
        var minutes = left.Minutes.ToString("00", CultureInfo.InvariantCulture);
        var seconds = left.Seconds.ToString("00", CultureInfo.InvariantCulture);
        return arabic
            ? description + ": " + LocalizationController.RevertForArabic(seconds) + ":" + LocalizationController.RevertForArabic(minutes)
            : description + ": " + minutes + ":" + seconds;
    }

    /// <summary>
    /// The go-to and escape updates call this after UpdateDuration, so the failed text replaces a
    /// clock written in the same frame.
    /// </summary>
    void ShowFailedAndHide()
    {
        SetText(_logFailed);
        SetBackground(FailedBackgroundColor);
        HideIcon(false, false);
    }
}
