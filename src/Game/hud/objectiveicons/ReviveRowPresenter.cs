/*
 * Counts down the time left to revive a downed player and drives the row through Row._status. Show
 * has to run first, since it stores the full duration that Update divides by. While Active, Update
 * redraws the countdown and fails the row once time runs out; a held button moves it to Placing,
 * where the saved duration is written back every frame. Releasing the button returns the row to
 * Active, and completing the revive shows the done look and hides it.
 */
using System.Globalization;
using Status = Enumerations.IconStatus;
using ActionStatus = Enumerations.ActionStatus;

/// <summary>The co-op revive row: the downed player's countdown, frozen while someone holds the revive button.</summary>
public sealed class ReviveRowPresenter(HudObjectiveIconsControlV2 row) : ObjectiveRowPresenter(row)
{
    string _healCompanion = string.Empty;
    float _startHealDuration;
    /// <summary>
    /// Captured when a hold begins and written back to the objective during it.
    /// </summary>
    float _pausedHealDuration;

    /// <summary>
    /// The cast holds because ObjectiveRowPresenter.For creates this presenter only for that exact
    /// class.
    /// </summary>
    ObjectiveHealCompanion Heal => (ObjectiveHealCompanion)Row._objective!;

    static bool Arabic => HudObjectiveIconsControlV2.Arabic;

    public override void Show()
    {
        var heal = Heal;
        var downedPlayer = Arabic ? LocalizationController.RevertForArabic(heal.Description) : heal.Description;
        _healCompanion = LocalizationController.GetTextValue("Log_Heal_Companion").Replace("#NAME%", downedPlayer);
        var number = heal.Duration.ToString(CultureInfo.CurrentCulture);
        Row.SetText(_healCompanion + " " + (Arabic ? "s " + LocalizationController.RevertForArabic(number) : number + " s"));
        _startHealDuration = _pausedHealDuration = heal.Duration;
    }

    public override void Update()
    {
        var heal = Heal;
        var button = heal.HealButton;
        if (Row._status == Status.Active)
        {
            // With 30 seconds at the start and 12 left the bar stands at 0.4; a zero start gives
            // an empty bar instead of a division by zero.
            Row.SetProgress(_startHealDuration > 0f ? heal.Duration / _startHealDuration : 0f);
            if (heal.Character.Exists() && heal.Character == ResourceManager.PlayerGameObject)
            {
                // The downed character is the local player, so any health other than zero means
                // the revive worked.
                if (LocalHealth() != 0f)
                {
                    Row.SetText(Log.Done);
                    Row.SetProgress(0f);
                    Row.HideIcon(false, true);
                    return;
                }
                Row.SetText(Log.Injured);
            }
            else
            {
                // Whole seconds decide when the text is rebuilt, while the text itself is rounded:
                // falling from 13.01 to 12.98 changes 13 to 12 and writes "13".
                var seconds = (int)heal.Duration;
                if (seconds != Row._prevValue)
                {
                    var number = heal.Duration.ToString("0", CultureInfo.CurrentCulture);
                    Row.SetText(_healCompanion + " " + (Arabic ? LocalizationController.RevertForArabic(number) : number) + " "
                        + LocalizationController.GetTextValue("Time_S"));
                }
                Row._prevValue = seconds;
            }
            if (button.Exists() && button.ActionStatus == ActionStatus.Placing)
            {
                Row._status = Status.Placing;
                _pausedHealDuration = heal.Duration;
                Row.SetText(Log.HealingInProgress);
            }
            // Checked after the hold, so a duration already below zero ends in Failed even if the
            // button was pressed this frame.
            if (heal.Duration < 0f)
            {
                Row._status = Status.Failed;
                Row.SetText(Log.Failed);
                Row.SetBackground(Row.FailedBackgroundColor);
                Row.HideIcon(false, false);
            }
        }
        // Not an else branch: a hold that began above is handled in the same frame.
        if (Row._status != Status.Placing)
            return;
        heal.Duration = _pausedHealDuration;
        if (!button.Exists())
            return;
        if (button.ActionStatus == ActionStatus.Completed)
        {
            Row.SetTextColor(HudObjectiveIconsControlV2.White);
            Row.SetBackground(Row.CompletedBackgroundColor);
            if (Row._flash)
                Row.ResetFlash();
            Row.SetText(Log.Done);
            Row.SetProgress(0f);
            Row.HideIcon(false, true);
        }
        else if (button.ActionStatus == ActionStatus.Ready)
        {
            Row._status = Status.Active;
            Row.SetProgress(_startHealDuration > 0f ? _pausedHealDuration / _startHealDuration : 0f);
        }
    }

    /// <summary>
    /// Without a player control the health reads as zero, which Update treats as still down.
    /// </summary>
    static float LocalHealth() => ResourceManager.PlayerContainer?.PlayerControlSc is { } control ? control.Health : 0f;
}
