using System.Globalization;
using ObjectiveStatus = Enumerations.ObjectiveStatus;

// Go-to and escape rows: the clock, the low-time blink and, in co-op, what a player already in the area waits for.
public partial class HudObjectiveIconsControlV2
{
    static string F0(float value) => value.ToString("F0", CultureInfo.CurrentCulture);

    // The warnings are handed over every frame: each is made into a delegate once.
    Action? _warningFlash;
    Action? _goToWarningFlash;
    Action? _escapeWarningFlash;

    void UpdateGoTo()
    {
        if (_objective is ObjectiveGoToMP coop)
            UpdateCoopArea(coop.ShowTimer, coop.HasPlayer(ResourceManager.PlayerGameObject), coop.GetInsideCount(), coop.AllAlivePlayers(),
                coop.GoToTimer, coop.CurrentGoToTimer, crewCount: false, _warningFlash ??= WarningFlash);
        UpdateDuration(_goToWarningFlash ??= GoToWarningFlash, warnEvery7Seconds: false);
        if (_objective?.Status == ObjectiveStatus.Failed)
            ShowFailedAndHide();
    }

    void UpdateEscape()
    {
        if (_objective is ObjectiveEscapeMP coop)
        {
            var inside = coop.DestScript.Exists() && ResourceManager.PlayerGameObject.Exists()
                && coop.DestScript.HasPart(ResourceManager.PlayerGameObject.transform, false);
            UpdateCoopArea(coop.ShowTimer, inside, coop.GetInsideCount(), coop.AllAlivePlayers(), coop.EscapeTimer, coop.CurrentTimer,
                crewCount: true, _goToWarningFlash ??= GoToWarningFlash);
        }
        UpdateDuration(_escapeWarningFlash ??= EscapeWarningFlash, warnEvery7Seconds: true);
        if (_objective?.Status == ObjectiveStatus.Failed)
            ShowFailedAndHide();
    }

    void GoToWarningFlash()
    {
        GuideFlash(Enumerations.InfoLogType.Warning);
        WarningFlash();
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
        var outside = alive - insideCount;
        if (!showTimer || localInside)
        {
            var lastPlayer = insideCount >= 1 && localInside && outside == 1;
            if (lastPlayer)
            {
                EnterAreaText(AreaText.LastPlayer);
                SetProgress(allowance > 0f ? used / allowance : 0f);
                if (ProgressBar.Exists())
                    ProgressBar.color = FailedBackgroundColor;
                var seconds = (int)(allowance - used);
                if (seconds != _prevValue)
                    SetText(_logWaitLast + " " + F0(allowance - used) + "s");
                _prevValue = seconds;
                if (!_flash)
                    lastPlayerWarn();
            }
            else if (insideCount >= 1 && localInside)
            {
                EnterAreaText(AreaText.Crew);
                SetProgress(0f);
                if (!crewCount)
                    SetText(_logWaitCrew);
                else if (outside != _prevValue)
                {
                    SetText(_logWaitCrew + " " + outside + "/" + alive);
                    _prevValue = outside;
                }
            }
            else
            {
                EnterAreaText(AreaText.Description);
                SetText(_logDescription);
                SetProgress(0f);
            }
            if (_flash && !(crewCount && lastPlayer))
                ResetGuideFlash();
            return;
        }
        EnterAreaText(AreaText.Clock);
        var left = (int)(allowance - used);
        if (left != _prevValue)
            SetText(_logDescription + " " + _logIn + " " + F0(allowance - used) + LocalizationController.GetTextValue("Time_S"));
        _prevValue = left;
        if (_objective!.Duration < LowTime && !_flash)
            GoToWarningFlash();
    }

    enum AreaText { None, LastPlayer, Crew, Description, Clock }

    AreaText _areaText;

    // The texts share the value last shown; a new kind of text must not be held back by the number of the old one.
    void EnterAreaText(AreaText text)
    {
        if (text == _areaText)
            return;
        _areaText = text;
        _prevValue = -1;
    }

    void UpdateDuration(Action warn, bool warnEvery7Seconds)
    {
        var duration = _objective!.Duration;
        if (duration == -1f)
        {
            if (WarningDue())
                warn();
            return;
        }
        var seconds = (int)duration;
        if (seconds != _prevValue)
            SetText(_logDescription + " " + _logIn + " " + F0(duration) + LocalizationController.GetTextValue("Time_S"));
        _prevValue = seconds;
        if (warnEvery7Seconds && WarningDue())
            warn();
        if (duration < LowTime && !_flash)
            warn();
    }
}
