/*
 * Picks the safe row's look each frame from the action state of the first drill button and the
 * state of the drill mounted on it. Until that button is Completed, UpdateSafeDrill shows placing,
 * drilling, stopping and halts; after that UpdateOpenedSafe shows collecting, bag dropping or the
 * finished drill. One-time changes hang on Entered, which sets _status and compares it with
 * _prevStatus, so a branch can run every frame without restarting its flashes. The halt and
 * stopping methods take flags because the vault row calls them too.
 */
using Status = Enumerations.IconStatus;
using ActionStatus = Enumerations.ActionStatus;
using InfoLogType = Enumerations.InfoLogType;
using DrillState = Enumerations.DrillState;

// The safe row: find the safe, place and run its drill through jams and stops, then collect its money; in a match
// where the local player may not carry a bag, drop a full bag first.
public partial class HudObjectiveIconsControlV2
{
    void UpdateSafeStatusV2()
    {
        // The first drill button alone decides the row's state, so it must exist before it is
        // indexed and read.
        if (_drillButtons.Count == 0 || _moneyButtons.Count == 0 || !_drillButtons[0].Exists())
            return;
        var drillButton = _drillButtons[0];
        if (drillButton.ActionStatus == ActionStatus.Completed)
            UpdateOpenedSafe();
        else
            UpdateSafeDrill(drillButton);
        // Runs after the state branches, so the emptied look replaces whatever they set this
        // frame. The count check keeps a safe with nothing listed inside from passing as emptied.
        if (_moneyObject.Exists() && !_moneyObject.HasMoney() && _moneyObject.MoneyInside.Count > 0)
        {
            ResetGuideColor();
            ShowMoneyDone();
        }
    }

    void UpdateOpenedSafe()
    {
        // With no local inventory the player counts as able to carry, so the row falls through to
        // the collect prompt.
        var bagAllowed = LocalInventory?.CanCarryBag() ?? true;
        if (bagAllowed || !MissionManager.MultiplayerMission)
        {
            // The guide was pointed at a drop zone in that state, so its target, sprites and
            // colour are put back. This has to read _status before the Entered calls below
            // overwrite it.
            if (_status == Status.DroppingBag)
            {
                RetargetGuide(_defaultTarget, RobSafeSmallSprite, RobSafeSprite);
                ResetGuideColor();
                ResetGuide();
            }
            if (CollectingInProgress(_moneyButtons, out var held))
            {
                if (Entered(Status.Collecting))
                {
                    ShowWorking(2);
                    SetText(_logCollecting);
                    ResetGuideColor();
                    GuideFlash(InfoLogType.Info);
                    SetProgress(0f);
                }
                SetProgress(PlacingFill(_moneyButtons[held]));
            }
            else
            {
                var previous = _prevStatus;
                // Entered comes first in the condition, so _status becomes Active even when the
                // look is left alone, as it is after Opened. Coming from Drilling or Collecting,
                // the prompt is set up again.
                if (Entered(Status.Active) && previous is not (Status.Active or Status.Opened))
                {
                    ShowWorking(2);
                    PaintGuide(CollectColor);
                    RestGuideOn(CollectColor);
                    ResetGuideFlash();
                    SetText(_logCollect);
                    if (_moneyObject.Exists() && _moneyObject.HasMoney())
                        ShowBanner(_logCollect, InfoLogType.Info);
                    SetProgress(0f);
                }
            }
            if (WarningDue())
                CollectReminder();
            return;
        }
        if (AllPlayersHaveBags())
        {
            // Retargeting happens only on entry, so the guide keeps the drop zone that was nearest
            // at that moment and does not follow the player's movement.
            if (Entered(Status.DroppingBag))
            {
                SetOutline(true);
                SetOutlineColor(NormalOutlineColor);
                SetCorners(false);
                SetText(_logDropBag);
                SetProgress(0f);
                ResetGuide();
                ResetGuideColor();
                RetargetGuide(FindNearestDropZone(), DropBagSprite, DropBagSprite);
                PaintGuide(DropZoneColor);
            }
            return;
        }
        if (Entered(Status.DrillFinished))
        {
            SetOutline(true);
            SetOutlineColor(NormalOutlineColor);
            SetCorners(false);
            // A latch: the first entry moves it from 0 to 1, fills the countdown and takes away
            // the additional bag. Coming back to this state later does not start the countdown
            // again while the latch holds.
            if (_startDrillFinishedCountdown == 0)
            {
                _startDrillFinishedCountdown = 1;
                _drillFinishedCountdown = InitialDrillFinishedCountdownValue;
                if (LocalInventory is { } inventory)
                    inventory.CanCarryAdditionalBag = false;
            }
            SetText(_logDrillFinished);
            SetProgress(0f);
            ResetGuide();
            ResetGuideColor();
        }
    }

    // Nobody collects from the open safe: its buttons, the guide and the row blink toward the collect colour.
    void CollectReminder()
    {
        foreach (var button in _drillButtons)
        {
            if (button.Exists() && button.ActionStatus != ActionStatus.Completed)
                FlashButton(button, InfoLogType.Info);
        }
        foreach (var button in _moneyButtons)
        {
            if (button.Exists() && button.ActionStatus != ActionStatus.Completed)
                FlashButton(button, InfoLogType.Info);
        }
        GuideFlash(InfoLogType.Info, CollectColor);
        CollectWarningFlash();
    }

    /// <summary>
    /// Not constant, so it ends by itself after FlashIterations colour changes; the collect flag
    /// makes it blend toward CompletedBackgroundColor instead of the failed colour.
    /// </summary>
    void CollectWarningFlash() => Flash(Status.Active, false, true, Enumerations.FlashInfoObject.Background);

    void UpdateSafeDrill(Drill3DButton drillButton)
    {
        var drill = MountedDrillOf(drillButton);
        // Ready has two meanings, told apart by the mounted drill: none means the drill still has
        // to be placed, one means it may have halted. A halt already shown is skipped, so its
        // flash is not started anew each frame.
        if (drillButton.ActionStatus == ActionStatus.Ready && drill is null)
        {
            if (Entered(Status.Active))
            {
                SetProgress(0f);
                SetOutline(false);
                SetCorners(true);
                ResetGuideFlash();
                ResetButtonFlash(drillButton);
            }
            // Set every frame, not only on entry, because the button's visibility can change while
            // the status stays Active.
            SetText(drillButton.Visible ? _logPlaceDrill : _logLocateMoneyObject);
            if (WarningDue())
            {
                drillButton.FadeScript?.ChangeColorToPlace();
                GuideFlash(InfoLogType.Warning);
                WarningFlash();
            }
        }
        else if (drillButton.ActionStatus == ActionStatus.Ready && _prevStatus is not (Status.Jammed or Status.Stopped))
            HaltSafeDrill(drill!);
        switch (drillButton.ActionStatus)
        {
            case ActionStatus.Placing:
                SetBackground(NormalBackgroundColor);
                // _prevStatus still holds the halted state here, which tells a restart from a
                // first placing. It is used only for the text chosen on entry.
                var restarting = _prevStatus is Status.Jammed or Status.Stopped;
                if (Entered(Status.Placing))
                {
                    ShowWorking(0);
                    GuideFlash(InfoLogType.Info);
                    SetTextColor(White);
                    SetText(restarting ? _logRestartingDrill : _logPlacingDrill);
                }
                SetProgress(PlacingFill(drillButton));
                break;
            case ActionStatus.InProgress:
                // Once found, the drill is kept, so later frames read StoppingInProgress from the
                // same one.
                _drill ??= drill;
                if (_drill.Exists() && _drill.StoppingInProgress)
                    ShowStopping(flashButtons: false, banner: true);
                else
                {
                    if (Entered(Status.Drilling))
                    {
                        EnterDrilling();
                        ResetGuideFlash();
                    }
                    ShowDrillProgress(drillButton);
                }
                break;
            default:
                FollowHaltedDrill(drill);
                break;
        }
        // Comes after the switch so that a halt which FollowHaltedDrill has just detected gets its
        // look in the same frame.
        EnterHaltedDrill(flashButtons: false);
    }

    // A drill already halted when the row first sees it.
    void HaltSafeDrill(Drill drill)
    {
        // A mounted drill that is not halted needs no warning, so only the guide is reset and the
        // status stays as it was.
        if (drill.DrillState is not (DrillState.Jammed or DrillState.Stopped))
        {
            ResetGuide();
            return;
        }
        _status = drill.DrillState == DrillState.Jammed ? Status.Jammed : Status.Stopped;
        ShowHaltedDrill(_status == Status.Jammed);
        // Marking the halt as already seen makes EnterHaltedDrill, called later in this frame,
        // find no change and not apply the look twice.
        _prevStatus = _status;
        if (!_flash)
            Flash(_status, true, false, Enumerations.FlashInfoObject.Background);
        GuideFlash(InfoLogType.Warning);
    }

    /// <summary>A running or stopping drill that jammed or was stopped since the last frame.</summary>
    void FollowHaltedDrill(Drill? drill)
    {
        // Only a row that was drilling or being stopped can change to a halt here, so a drill in
        // any other phase leaves the status alone.
        if (_status is not (Status.Stopping or Status.Drilling) || drill is null)
            return;
        if (drill.DrillState == DrillState.Jammed)
            _status = Status.Jammed;
        else if (drill.DrillState == DrillState.Stopped)
            _status = Status.Stopped;
    }

    void EnterHaltedDrill(bool flashButtons)
    {
        // The look is applied once per halt; a change from Stopped to Jammed counts as a new one.
        if (_status is not (Status.Stopped or Status.Jammed) || _status == _prevStatus)
            return;
        ShowHaltedDrill(_status == Status.Jammed);
        if (flashButtons)
        {
            SetOutline(true);
            SetCorners(false);
        }
        _prevStatus = _status;
        // A flash already running, such as the constant one from ShowStopping, is kept; calling
        // Flash again would reset its count.
        if (_flash)
            return;
        if (flashButtons)
            FlashOpenButtons(InfoLogType.Warning);
        ResetGuideColor();
        GuideFlash(InfoLogType.Warning);
        Flash(_status, true, false, Enumerations.FlashInfoObject.Background);
    }

    /// <summary>An enemy is stopping the drill: a steady red flash until it is stopped.</summary>
    void ShowStopping(bool flashButtons, bool banner)
    {
        if (!Entered(Status.Stopping))
            return;
        SetOutline(true);
        SetCorners(false);
        SetProgress(0f);
        SetBackground(FailedBackgroundColor);
        SetOutlineColor(FailedOutlineColor);
        _flashColorFromText = White;
        _flashColorFromBackround = NormalBackgroundColor;
        _flashColorTo = Red;
        SetTextColor(White);
        SetText(_logStopping);
        if (_flash)
            return;
        // Shown only when no flash was running, so the banner is not raised on top of another
        // warning.
        if (banner)
            ShowBanner(_logStopping, InfoLogType.Warning);
        if (flashButtons)
            FlashOpenButtons(InfoLogType.Warning);
        Flash(Status.Stopping, true, false, Enumerations.FlashInfoObject.Background);
        GuideFlash(InfoLogType.Warning);
    }
}
