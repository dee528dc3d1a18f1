/*
 * Drives the row of an open-door objective from the action status of one in-world button. ShowDoor
 * runs at set-up, collects the door's buttons and records their kind in _doorType. UpdateOpenDoor
 * then hands the first button to the drilled or the keycard update and finally copies _status to
 * _prevStatus. Both updates read _prevStatus to apply an entry look once instead of each frame, so
 * that copy has to come last. _restarting carries one fact across frames: that the current placing
 * began from a halted drill.
 */
using Status = Enumerations.IconStatus;
using ActionStatus = Enumerations.ActionStatus;

// Open-door rows: a keycard door follows its first keycard button, a drilled door its first drill button.
public partial class HudObjectiveIconsControlV2
{
    /// <summary>
    /// A door without a known door component leaves this empty, and the door update then does
    /// nothing. Money rows fill the same array, and ResetColorToButtons walks it to end button
    /// flashes.
    /// </summary>
    public New3dButtons[] _buttons = [];
    public Enumerations.DoorType _doorType;

    void ShowDoor(ObjectiveOpenDoor door)
    {
        if (!door.Door.Exists())
            return;
        if (door.Door.GetComponent<OpenDoorWithTrigger>().Exists())
        {
            // The argument true includes inactive children, so a button that is switched off at
            // set-up is still found.
            _buttons = door.Door.GetComponentsInChildren<Keycard3DButton>(true);
            _doorType = Enumerations.DoorType.Automatic;
        }
        else if (door.Door.GetComponent<OpenDoorUniversal>().Exists())
        {
            _buttons = door.Door.GetComponentsInChildren<Drill3DButton>(true);
            _doorType = Enumerations.DoorType.Standard;
        }
    }

    void UpdateOpenDoor()
    {
        if (_buttons.Length == 0 || !_buttons[0].Exists())
            return;
        var button = _buttons[0];
        if (_doorType == Enumerations.DoorType.Standard)
            UpdateDrilledDoor(button);
        else
            UpdateKeycardDoor(button);
        _prevStatus = _status;
    }

    void UpdateDrilledDoor(New3dButtons button)
    {
        // Null unless a drill is mounted on the button; the two Ready cases below split on that.
        var drill = (button as Drill3DButton)?.HasMountedDrill == true ? ((Drill3DButton)button).MountedDrill : null;
        switch (button.ActionStatus)
        {
            case ActionStatus.Ready when drill is null:
                _status = Status.Active;
                SetOutline(false);
                SetCorners(true);
                SetProgress(0f);
                SetText(button.Visible ? _logPlaceDrill : _logLocateDoor);
                break;
            // Matches only while the last status was not already a halted one, so the log line,
            // colours and flash are issued once per halt. While the drill stays halted no case
            // matches and the look remains.
            case ActionStatus.Ready when _prevStatus is not (Status.Jammed or Status.Stopped):
                var jammed = drill.DrillState == Enumerations.DrillState.Jammed;
                // A mounted drill that is neither jammed nor stopped changes nothing here: the
                // last status stays.
                if (!jammed && drill.DrillState != Enumerations.DrillState.Stopped)
                    break;
                _status = jammed ? Status.Jammed : Status.Stopped;
                SetText(jammed ? _logJammed : _logStopped);
                if (_hudObjectiveInfoControl.Exists())
                    _hudObjectiveInfoControl.ShowInfoLog(jammed ? _logDrillJammed : _logDrillStopped, Enumerations.InfoLogType.Warning);
                SetProgress(0f);
                SetBackground(FailedBackgroundColor);
                SetOutlineColor(FailedOutlineColor);
                if (!_flash)
                    Flash(_status, true, false, Enumerations.FlashInfoObject.Background);
                break;
            case ActionStatus.InProgress:
                _status = Status.Drilling;
                if (_prevStatus != Status.Drilling)
                {
                    SetOutline(true);
                    SetOutlineColor(NormalOutlineColor);
                    SetCorners(false);
                    SetProgress(0f);
                    SetProgressColor(0);
                }
                if (_flash)
                    ResetFlash();
                ShowDrillProgress(button);
                break;
            case ActionStatus.Completed:
                _status = Status.Completed;
                SetBackground(CompletedBackgroundColor);
                SetOutlineColor(CompletedOutlineColor);
                SetProgress(0f);
                SetOutline(true);
                SetCorners(false);
                if (!_hideIcon)
                    HideIcon(false, true);
                break;
            case ActionStatus.Placing:
                _status = Status.Placing;
                SetText(_logPlacingDrill);
                SetOutline(true);
                SetCorners(false);
                if (_prevStatus != Status.Placing)
                {
                    // Read before UpdateOpenDoor overwrites _prevStatus with Placing at the end of
                    // this frame; _restarting keeps the answer for the rest of the hold.
                    var restarting = _prevStatus is Status.Jammed or Status.Stopped;
                    SetBackground(NormalBackgroundColor);
                    SetOutlineColor(NormalOutlineColor);
                    SetProgressColor(2);
                    if (_flash)
                        ResetFlash();
                    if (restarting)
                        _restarting = true;
                }
                if (_restarting)
                    SetText(_logRestartingDrill);
                SetProgress(PlacingFill(button));
                break;
        }
        // Any other status drops the mark, so a later first placing does not show the restart
        // text.
        if (_status != Status.Placing)
            _restarting = false;
    }

    bool _restarting;

    /// <summary>
    /// The first button's status alone decides the row; a status without a case leaves the row as
    /// it was.
    /// </summary>
    void UpdateKeycardDoor(New3dButtons button)
    {
        switch (button.ActionStatus)
        {
            case ActionStatus.Ready:
                _status = Status.Active;
                SetText(button.Visible ? _logOpenDoor : _logLocateDoor);
                if (WarningDue())
                {
                    WarningFlash();
                    // The warning reaches each keycard button not yet completed, not just the one
                    // that drives the row. The Placing case ends these flashes with the same
                    // filter.
                    foreach (var keycard in _buttons)
                        if (keycard.Exists() && keycard.ActionStatus != ActionStatus.Completed && keycard.FadeScript.Exists())
                            keycard.FadeScript.Flash(Enumerations.InfoLogType.Warning);
                }
                SetProgress(0f);
                SetOutline(false);
                SetCorners(true);
                break;
            case ActionStatus.Completed:
                _status = Status.Completed;
                SetProgress(0f);
                if (!_hideIcon)
                    HideIcon(false, true);
                break;
            case ActionStatus.Placing:
                _status = Status.Placing;
                if (_prevStatus != Status.Placing)
                {
                    SetOutline(true);
                    SetOutlineColor(NormalOutlineColor);
                    SetCorners(false);
                    SetText(_logOpeningDoor);
                    if (_flash)
                    {
                        foreach (var keycard in _buttons)
                            if (keycard.Exists() && keycard.ActionStatus != ActionStatus.Completed && keycard.FadeScript.Exists())
                                keycard.FadeScript.ResetFlash();
                        ResetFlash();
                    }
                }
                SetProgress(PlacingFill(button));
                break;
        }
    }

    /// <summary>
    /// Held share of the required time: 1.5 of 2 seconds gives 0.75. A duration of zero or less
    /// gives 0 and avoids the division.
    /// </summary>
    static float PlacingFill(New3dButtons button) => button.PlacingDuration > 0f ? button.HoldDuration / button.PlacingDuration : 0f;
}
