/*
 * Follows two drill buttons in turn, the outer door's and then the inner door's, with _doorIndex
 * choosing which one UpdateVaultStatus reads. ShowVault gathers the doors and money buttons
 * beforehand; without two doors and two drill buttons the update does nothing. Within a frame the
 * drill's state is shown first, then an emptied vault ends the update, and after that the doors
 * and held money buttons may overwrite the text and fill. Halts and stopping use the safe row's
 * methods, here with button flashing on.
 */
using Status = Enumerations.IconStatus;
using ActionStatus = Enumerations.ActionStatus;
using InfoLogType = Enumerations.InfoLogType;
using DrillState = Enumerations.DrillState;

// The vault row: the drill cycle of the outer door, the door swinging open, the same cycle for the inner door, then
// the collect prompt and the money buttons being held.
public partial class HudObjectiveIconsControlV2
{
    void ShowVault(Vault vault)
    {
        _moneyObjectType = Enumerations.MoneyObject.Vault;
        // Doors that no longer exist are dropped but the order is kept, and the order matters:
        // index 0 is treated as the outer door and index 1 as the inner one.
        _doors = vault.Doors.Where(door => door.Exists()).ToArray();
        // Besides a button on each money item, a vault may carry one of its own for the loose loot inside (the bank's
        // does); leaving it out would keep the row from ever showing the collecting or flashing that button.
        _moneyButtonsInVault = vault.MoneyInside
            .Select(item => item.Exists() ? item.GetComponentInChildren<GetMoney3DButton>(true) : null)
            .Concat(vault.GetComponentsInChildren<GetMoney3DButton>(true))
            .Where(button => button.Exists()).Distinct().ToList()!;
        if (IsWorkableVault())
            return;
        // A vault whose door falls to charges has no drill cycle to show: locating it is all its row asks.
        if (vault.GetComponentInChildren<VaultDoor>(true) is null)
            Debug.LogError($"Vault {vault.name} needs two doors and a drill button for each, outer first; its row only asks to locate it.");
        SetText(_logLocateMoneyObject);
    }

    /// <summary>
    /// The length checks come first so that the type checks never index past the end.
    /// </summary>
    bool IsWorkableVault() => _doors.Length >= 2 && _buttons.Length >= 2 && _buttons[0] is Drill3DButton && _buttons[1] is Drill3DButton;

    void UpdateVaultStatus()
    {
        if (!IsWorkableVault())
            return;
        var button = _buttons[_doorIndex];
        var drill = MountedDrillOf(button);
        if (button.ActionStatus == ActionStatus.Ready)
            UpdateReadyVaultDrill(button, drill);
        switch (button.ActionStatus)
        {
            case ActionStatus.InProgress:
                // Kept until the outer door has opened, when UpdateVaultDoors clears it so that
                // the inner door's drill can be picked up here.
                _drill ??= drill;
                ResetGuide();
                if (!_drill.Exists())
                    break;
                if (_drill.StoppingInProgress)
                    ShowStopping(flashButtons: true, banner: false);
                else
                {
                    if (Entered(Status.Drilling))
                    {
                        ResetOpenButtons();
                        EnterDrilling();
                        ResetGuide();
                    }
                    ShowDrillProgress(button);
                }
                break;
            case ActionStatus.Placing:
                var restarting = _prevStatus is Status.Jammed or Status.Stopped;
                if (Entered(Status.Placing))
                {
                    // A halt's flash is constant and would not end by itself. The background and
                    // text colours it may have left are set again below.
                    _flash = false;
                    SetOutline(true);
                    SetCorners(false);
                    SetOutlineColor(NormalOutlineColor);
                    SetBackground(NormalBackgroundColor);
                    SetProgressColor(2);
                    foreach (var money in _moneyButtonsInVault)
                    {
                        // Buttons whose money is already taken are left as they are.
                        if (money.ActionStatus != ActionStatus.Completed)
                            ResetButtonFlash(money);
                    }
                    GuideFlash(InfoLogType.Info);
                    SetTextColor(White);
                    SetText(restarting ? _logRestartingDrill : _logPlacingDrill);
                }
                SetProgress(PlacingFill(button));
                break;
            default:
                FollowHaltedDrill(drill);
                break;
        }
        EnterHaltedDrill(flashButtons: true);
        // Ending here keeps UpdateVaultDoors from putting the collect prompt back over the emptied
        // look.
        if (_moneyObject.Exists() && !_moneyObject.HasMoney())
        {
            ShowMoneyDone();
            return;
        }
        UpdateVaultDoors();
        UpdateVaultCollecting();
    }

    void UpdateReadyVaultDrill(New3dButtons button, Drill? drill)
    {
        // No mounted drill means the row is still waiting for one to be placed; everything after
        // this block deals with a drill that has halted.
        if (drill is null)
        {
            if (Entered(Status.Active))
            {
                SetOutline(false);
                SetCorners(true);
                SetProgress(0f);
                // Starting from zero gives the player the full warning interval before the first
                // reminder.
                _warningDelay = 0f;
                ResetGuide();
                ResetButtonFlash(button);
            }
            SetText(button.Visible ? _logPlaceDrill : _logLocateMoneyObject);
            if (WarningDue())
            {
                GuideFlash(InfoLogType.Warning);
                FlashOpenButtons(InfoLogType.Warning);
                WarningFlash();
            }
            return;
        }
        // Leaves early for a halt already shown and for a drill that is not halted, so the code
        // below runs once per halt.
        if (_prevStatus is Status.Jammed or Status.Stopped || drill.DrillState is not (DrillState.Jammed or DrillState.Stopped))
            return;
        _status = drill.DrillState == DrillState.Jammed ? Status.Jammed : Status.Stopped;
        ShowHaltedDrill(_status == Status.Jammed);
        // Makes EnterHaltedDrill, which runs later in the same frame, see no change and leave this
        // look alone.
        _prevStatus = _status;
        if (_flash)
            return;
        GuideFlash(InfoLogType.Warning);
        FlashOpenButtons(InfoLogType.Warning);
        Flash(_status, true, false, Enumerations.FlashInfoObject.Background);
    }

    void UpdateVaultDoors()
    {
        var outer = _doors[0];
        var inner = _doors[1];
        // Holds only while the outer door is swinging and the inner drill is untouched, so the
        // drilling look is cleared before the inner cycle begins.
        if (outer.Opening && !outer.DoorOpened && _doorIndex == 0 && _buttons[1].ActionStatus == ActionStatus.Ready)
        {
            SetOutline(false);
            SetCorners(true);
            if (Corners.Exists())
                Corners.color = White;
            ResetOpenButtons();
            if (_flash)
                ResetFlash();
            ResetGuideColor();
            ResetGuideFlash();
            SetText(_logVaultDoor);
            SetProgress(0f);
        }
        // Repeats every frame while the inner door is open, unlike the Entered block below, which
        // adds the banner and guide colour once.
        if (inner.DoorOpened)
        {
            SetProgress(0f);
            SetOutline(false);
            SetCorners(true);
            SetText(_logCollect);
            if (WarningDue())
                CollectInVaultReminder();
            RestGuideOn(CollectColor);
        }
        // The inner door's drill is a drill of its own; the stopping check must not keep following the outer one.
        if (outer.DoorOpened && _doorIndex == 0)
        {
            // From the next frame UpdateVaultStatus reads the inner door's button. The index check
            // in the condition makes this handover happen once.
            _doorIndex = 1;
            _drill = null;
            SetBackground(NormalBackgroundColor);
        }
        // The door test must come first: Entered sets _status as a side effect and would mark a
        // closed vault as Opened.
        if (inner.DoorOpened && Entered(Status.Opened))
        {
            SetProgress(0f);
            SetOutline(false);
            SetCorners(true);
            SetText(_logCollect);
            ShowBanner(_logCollect, InfoLogType.Info);
            PaintGuide(CollectColor);
            RestGuideOn(CollectColor);
            ResetGuide();
        }
    }

    // Nobody collects in the open vault: the ready money buttons, the guide and the row blink toward the collect colour.
    void CollectInVaultReminder()
    {
        foreach (var money in _moneyButtonsInVault)
        {
            // Buttons being held or already finished are skipped; only money still waiting is
            // pointed out.
            if (money.ActionStatus == ActionStatus.Ready)
                FlashButton(money, InfoLogType.Info);
        }
        if (_flash)
            return;
        GuideFlash(InfoLogType.Info, CollectColor);
        CollectWarningFlash();
    }

    /// <summary>
    /// Runs last in the update, so a held button's text and fill replace the collect prompt set by
    /// UpdateVaultDoors. With several held at once, the last in the list decides the fill.
    /// </summary>
    void UpdateVaultCollecting()
    {
        foreach (var money in _moneyButtonsInVault)
        {
            if (money.ActionStatus != ActionStatus.Placing)
                continue;
            ShowWorking(2);
            SetText(_logCollecting);
            SetProgress(PlacingFill(money));
            GuideFlash(InfoLogType.Info);
        }
    }
}
