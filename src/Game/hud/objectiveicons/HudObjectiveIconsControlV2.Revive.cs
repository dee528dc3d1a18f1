/*
 * Drives the row of an ObjectiveHealCompanion through _status: Active while the countdown runs,
 * Placing while the heal button is held, Failed once the time drops below zero. ShowRevive has to
 * run first, because UpdateRevive divides by the starting duration it stores and extends the
 * caption it builds. UpdateRevive also writes to the objective, which is how the countdown is held
 * still during a heal. Success and failure both end in HideIcon, which starts a delayed hide.
 */
using System.Globalization;
using Status = Enumerations.IconStatus;
using ActionStatus = Enumerations.ActionStatus;

// The co-op revive row: the downed player's countdown, frozen while someone holds the revive button.
public partial class HudObjectiveIconsControlV2
{
    void ShowRevive(ObjectiveHealCompanion heal)
    {
        _downedPlayerName = Arabic ? LocalizationController.RevertForArabic(heal.Description) : heal.Description;
        _logHealCompanion = LocalizationController.GetTextValue("Log_Heal_Companion").Replace("#NAME%", _downedPlayerName);
        var number = heal.Duration.ToString(CultureInfo.CurrentCulture);
        SetText(_logHealCompanion + " " + (Arabic ? "s " + LocalizationController.RevertForArabic(number) : number + " s"));
        _startHealDuration = _pausedHealDuration = heal.Duration;
    }

    void UpdateRevive(ObjectiveHealCompanion heal)
    {
        var button = heal.HealButton;
        if (_status == Status.Active)
        {
            // The fill is the share of time left: 30 s at the start and 12 s now gives 0.4. A
            // start of zero shows an empty bar instead of dividing by zero.
            SetProgress(_startHealDuration > 0f ? heal.Duration / _startHealDuration : 0f);
            if (heal.Character.Exists() && heal.Character == ResourceManager.PlayerGameObject)
            {
                // The downed character is the local player here, so any health other than zero
                // means the revive worked; the return skips the failure check below.
                if (LocalHealth() != 0f)
                {
                    SetText(_logDone);
                    SetProgress(0f);
                    HideIcon(false, true);
                    return;
                }
                SetText(_logInjured);
            }
            else
            {
                var seconds = (int)heal.Duration;
                // The text is rebuilt only when the truncated second changes, while the shown
                // number is rounded: at 12.9 s the stored value is 12 and the text says 13.
                if (seconds != _prevValue)
                {
                    var number = heal.Duration.ToString("0", CultureInfo.CurrentCulture);
                    SetText(_logHealCompanion + " " + (Arabic ? LocalizationController.RevertForArabic(number) : number) + " "
                        + LocalizationController.GetTextValue("Time_S"));
                }
                _prevValue = seconds;
            }
            if (button.Exists() && button.ActionStatus == ActionStatus.Placing)
            {
                _status = Status.Placing;
                _pausedHealDuration = heal.Duration;
                SetText(_logHealingInProgress);
            }
            // Checked after the button, so a countdown already below zero fails even on the frame
            // the hold begins.
            if (heal.Duration < 0f)
            {
                _status = Status.Failed;
                SetText(_logFailed);
                SetBackground(FailedBackgroundColor);
                HideIcon(false, false);
            }
        }
        if (_status != Status.Placing)
            return;
        // Writing the saved value back each frame undoes what the countdown lost meanwhile: paused
        // at 12.4 s, it stays at 12.4 s until the button is released.
        heal.Duration = _pausedHealDuration;
        if (!button.Exists())
            return;
        if (button.ActionStatus == ActionStatus.Completed)
        {
            SetTextColor(White);
            SetBackground(CompletedBackgroundColor);
            if (_flash)
                ResetFlash();
            SetText(_logDone);
            SetProgress(0f);
            HideIcon(false, true);
        }
        else if (button.ActionStatus == ActionStatus.Ready)
        {
            _status = Status.Active;
            SetProgress(_startHealDuration > 0f ? _pausedHealDuration / _startHealDuration : 0f);
        }
    }

    /// <summary>
    /// Without a local player container or control this gives 0, which UpdateRevive reads as still
    /// injured.
    /// </summary>
    static float LocalHealth() => ResourceManager.PlayerContainer?.PlayerControlSc is { } control ? control.Health : 0f;
}
