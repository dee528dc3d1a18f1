/*
 * Turns the state of a go-to or escape objective into its row's text, progress and flashes. SetUp
 * finds the escape's destination; Update then works in two steps, UpdateCoopArea for the co-op
 * kinds and UpdateDuration for the objective's own time limit. Both steps compare with
 * Row._prevValue, the number last shown, to skip rebuilding a text whose number has not changed. A
 * failed objective ends in Row.ShowFailedAndHide.
 */
using System.Globalization;
using ObjectiveStatus = Enumerations.ObjectiveStatus;

/// <summary>Go-to and escape rows: the clock, the low-time blink and, in co-op, what a player already in the area waits for.</summary>
public sealed class AreaRowPresenter : ObjectiveRowPresenter
{
    const float LowTime = 5f;

    // The warnings are handed over every frame: each is made into a delegate once.
    readonly Action _warningFlash;
    readonly Action _goToWarningFlash;
    readonly Action _escapeWarningFlash;
    EscapeDestination? _escapeDestination;
    /// <summary>
    /// The kind of text UpdateCoopArea showed last; it starts as None, which no branch enters, so
    /// the first call counts as a change.
    /// </summary>
    AreaText _areaText;

    public AreaRowPresenter(HudObjectiveIconsControlV2 row) : base(row)
    {
        _warningFlash = WarningFlash;
        _goToWarningFlash = GoToWarningFlash;
        _escapeWarningFlash = EscapeWarningFlash;
    }

    enum AreaText { None, LastPlayer, Crew, Description, Clock }

    MissionObjective Objective => Row._objective!;

    static string F0(float value) => value.ToString("F0", CultureInfo.CurrentCulture);

    public override void Show()
    {
        switch (Objective)
        {
            case ObjectiveGoTo or ObjectiveGoToMP:
                Row.SetText(Row._logDescription + TimeSuffix(Objective.Duration));
                break;
            case ObjectiveEscape escape:
                Row.SetText(LocalizationController.GetTextValue(escape.Name) + TimeSuffix(escape.Duration));
                break;
        }
    }

    /// <summary>
    /// A duration of -1 means no time limit and adds nothing; 30 adds a space, Log.In, 30 and the
    /// unit text.
    /// </summary>
    string TimeSuffix(float duration) =>
        duration == -1f ? string.Empty : " " + Log.In + " " + duration.ToString("F0", CultureInfo.CurrentCulture) + LocalizationController.GetTextValue("Time_S");

    public override void SetUp()
    {
        if (Objective is ObjectiveEscapeMP coop)
            Row.SetText(LocalizationController.GetTextValue(coop.Description));
        // A go-to gives null here, so _escapeDestination stays null and both marker changes are
        // skipped.
        var destination = Objective switch
        {
            ObjectiveEscape escape => escape.Destination,
            ObjectiveEscapeMP escape => escape.Destination,
            _ => null,
        };
        _escapeDestination = destination.Exists() ? destination.GetComponent<EscapeDestination>() : null;
    }

    public override void Update()
    {
        if (Objective is ObjectiveGoTo or ObjectiveGoToMP)
            UpdateGoTo();
        else
            UpdateEscape();
    }

    // The end of the escape's warning flash puts the destination's markers back.
    public override void FlashEnded()
    {
        if (_escapeDestination.Exists())
            _escapeDestination.ChangeMaterials(false);
    }

    void UpdateGoTo()
    {
        if (Objective is ObjectiveGoToMP coop)
            UpdateCoopArea(coop.ShowTimer, coop.HasPlayer(ResourceManager.PlayerGameObject), coop.GetInsideCount(), coop.AllAlivePlayers(),
                coop.GoToTimer, coop.CurrentGoToTimer, crewCount: false, _warningFlash);
        UpdateDuration(_goToWarningFlash, warnEvery7Seconds: false);
        if (Row._objective?.Status == ObjectiveStatus.Failed)
            Row.ShowFailedAndHide();
    }

    void UpdateEscape()
    {
        if (Objective is ObjectiveEscapeMP coop)
        {
            var inside = coop.DestScript.Exists() && ResourceManager.PlayerGameObject.Exists()
                && coop.DestScript.HasPart(ResourceManager.PlayerGameObject.transform, false);
            UpdateCoopArea(coop.ShowTimer, inside, coop.GetInsideCount(), coop.AllAlivePlayers(), coop.EscapeTimer, coop.CurrentTimer,
                crewCount: true, _goToWarningFlash);
        }
        UpdateDuration(_escapeWarningFlash, warnEvery7Seconds: true);
        if (Row._objective?.Status == ObjectiveStatus.Failed)
            Row.ShowFailedAndHide();
    }

    void WarningFlash() => Row.WarningFlash();

    void GoToWarningFlash()
    {
        Row.GuideFlash(Enumerations.InfoLogType.Warning);
        Row.WarningFlash();
    }

    // The escape warning also lights the destination's markers; the end of the flash puts them back.
    void EscapeWarningFlash()
    {
        if (_escapeDestination.Exists())
            _escapeDestination.ChangeMaterials(true);
        GoToWarningFlash();
    }

    // A player inside waits for the crew, then for the last player; only the escape's guide flashes for that last player.
    void UpdateCoopArea(bool showTimer, bool localInside, int insideCount, int alive, float allowance, float used, bool crewCount, Action lastPlayerWarn)
    {
        // Living players still missing: with 4 alive and 3 inside this is 1, and a local player
        // inside gets the last-player countdown; with 1 inside it is 3, and he gets the crew text.
        var outside = alive - insideCount;
        // The clock further down is for a local player outside while the timer is shown; being
        // inside, or having no timer, ends in this block.
        if (!showTimer || localInside)
        {
            var lastPlayer = insideCount >= 1 && localInside && outside == 1;
            if (lastPlayer)
            {
                EnterAreaText(AreaText.LastPlayer);
                // The bar fills with the time used, 12 of 30 seconds giving 0.4; the test keeps an
                // allowance of 0 from being a divisor.
                Row.SetProgress(allowance > 0f ? used / allowance : 0f);
                if (Row.ProgressBar.Exists())
                    Row.ProgressBar.color = Row.FailedBackgroundColor;
                // The truncated seconds only detect a change, while the text is rounded: when the
                // time left falls from 13.01 to 12.99, this goes from 13 to 12 and the text reads
                // 13.
                var seconds = (int)(allowance - used);
                if (seconds != Row._prevValue)
                    Row.SetText(Log.WaitLast + " " + F0(allowance - used) + "s");
                Row._prevValue = seconds;
                if (!Row._flash)
                    lastPlayerWarn();
            }
            else if (insideCount >= 1 && localInside)
            {
                EnterAreaText(AreaText.Crew);
                Row.SetProgress(0f);
                // The go-to text has no number, so it is set without a comparison; the escape's
                // shows the missing players, such as 3/4 with one of four inside.
                if (!crewCount)
                    Row.SetText(Log.WaitCrew);
                else if (outside != Row._prevValue)
                {
                    Row.SetText(Log.WaitCrew + " " + outside + "/" + alive);
                    Row._prevValue = outside;
                }
            }
            else
            {
                EnterAreaText(AreaText.Description);
                Row.SetText(Row._logDescription);
                Row.SetProgress(0f);
            }
            // A flash left over from another state ends here. Only the escape passes crewCount as
            // true, so just its last-player flash is kept running.
            if (Row._flash && !(crewCount && lastPlayer))
                Row.ResetGuideFlash();
            return;
        }
        EnterAreaText(AreaText.Clock);
        var left = (int)(allowance - used);
        if (left != Row._prevValue)
            Row.SetText(Row._logDescription + " " + Log.In + " " + F0(allowance - used) + LocalizationController.GetTextValue("Time_S"));
        Row._prevValue = left;
        if (Objective.Duration < LowTime && !Row._flash)
            GoToWarningFlash();
    }

    // The texts share the value last shown; a new kind of text must not be held back by the number of the old one.
    void EnterAreaText(AreaText text)
    {
        // Returning on the same kind keeps the number last shown; resetting it each time would
        // rebuild the text on every update.
        if (text == _areaText)
            return;
        _areaText = text;
        // -1 equals no player count and no time left of zero or more, so a switch from 3 seconds
        // to 3 missing players still writes its text.
        Row._prevValue = -1;
    }

    void UpdateDuration(Action warn, bool warnEvery7Seconds)
    {
        var duration = Objective.Duration;
        // With no limit there is no text to update, only the periodic warning. With one, a go-to
        // warns just in its last 5 seconds, an escape also whenever WarningDue says so.
        if (duration == -1f)
        {
            if (Row.WarningDue())
                warn();
            return;
        }
        var seconds = (int)duration;
        if (seconds != Row._prevValue)
            Row.SetText(Row._logDescription + " " + Log.In + " " + F0(duration) + LocalizationController.GetTextValue("Time_S"));
        Row._prevValue = seconds;
        if (warnEvery7Seconds && Row.WarningDue())
            warn();
        // Without the _flash test, each update in the last 5 seconds would start the warning
        // again.
        if (duration < LowTime && !Row._flash)
            warn();
    }
}
