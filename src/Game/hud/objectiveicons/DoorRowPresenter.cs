/*
 * Maps the action status of a door's first button to the look of its row. Show finds the buttons
 * and the kind of door; Update then hands the first button to UpdateDrilledDoor or
 * UpdateKeycardDoor, which set Row._status and draw that state. Row._prevStatus holds the status
 * of the update before, and the cases compare with it to do one-time work only on entering a
 * state. The mounted drill and the placing progress come from MoneyRowPresenter.
 */
using Status = Enumerations.IconStatus;
using ActionStatus = Enumerations.ActionStatus;

/// <summary>Open-door rows: a keycard door follows its first keycard button, a drilled door its first drill button.</summary>
public sealed class DoorRowPresenter(HudObjectiveIconsControlV2 row) : ObjectiveRowPresenter(row)
{
    /// <summary>
    /// Stays empty when the door is missing or has neither door script, and Update then leaves the
    /// row alone.
    /// </summary>
    New3dButtons[] _buttons = [];
    Enumerations.DoorType _doorType;
    /// <summary>
    /// Remembers that the current placing began from a jammed or stopped drill, which
    /// Row._prevStatus shows for one update only.
    /// </summary>
    bool _restarting;

    public override New3dButtons[] Buttons => _buttons;

    public override void Show()
    {
        var door = ((ObjectiveOpenDoor)Row._objective!).Door;
        if (!door.Exists())
            return;
        // The trigger script is tested first, so a door with both scripts counts as a keycard
        // door.
        if (door.GetComponent<OpenDoorWithTrigger>().Exists())
        {
            _buttons = door.GetComponentsInChildren<Keycard3DButton>(true);
            _doorType = Enumerations.DoorType.Automatic;
        }
        else if (door.GetComponent<OpenDoorUniversal>().Exists())
        {
            _buttons = door.GetComponentsInChildren<Drill3DButton>(true);
            _doorType = Enumerations.DoorType.Standard;
        }
    }

    public override void Update()
    {
        if (_buttons.Length == 0 || !_buttons[0].Exists())
            return;
        var button = _buttons[0];
        if (_doorType == Enumerations.DoorType.Standard)
            UpdateDrilledDoor(button);
        else
            UpdateKeycardDoor(button);
        // Must come after the door's update: set earlier, it would hide the change of status that
        // the cases look for.
        Row._prevStatus = Row._status;
    }

    void UpdateDrilledDoor(New3dButtons button)
    {
        var drill = MoneyRowPresenter.MountedDrillOf(button);
        switch (button.ActionStatus)
        {
            case ActionStatus.Ready when drill is null:
                Row._status = Status.Active;
                Row.SetOutline(false);
                Row.SetCorners(true);
                Row.SetProgress(0f);
                Row.SetText(button.Visible ? Log.PlaceDrill : Log.LocateDoor);
                break;
            // The case above took a null drill, so there is one here. Once the row is Jammed or
            // Stopped this case no longer matches, so the banner shows once per halt and not on
            // each update.
            case ActionStatus.Ready when Row._prevStatus is not (Status.Jammed or Status.Stopped):
                var jammed = drill.DrillState == Enumerations.DrillState.Jammed;
                // A mounted drill that is neither jammed nor stopped leaves the row as it was.
                if (!jammed && drill.DrillState != Enumerations.DrillState.Stopped)
                    break;
                Row._status = jammed ? Status.Jammed : Status.Stopped;
                Row.SetText(jammed ? Log.Jammed : Log.Stopped);
                Row.ShowBanner(jammed ? Log.DrillJammed : Log.DrillStopped, Enumerations.InfoLogType.Warning);
                Row.SetProgress(0f);
                Row.SetBackground(Row.FailedBackgroundColor);
                Row.SetOutlineColor(Row.FailedOutlineColor);
                if (!Row._flash)
                    Row.Flash(Row._status, true, false, Enumerations.FlashInfoObject.Background);
                break;
            case ActionStatus.InProgress:
                Row._status = Status.Drilling;
                // The look is set on entry only, while the progress below follows the drill on
                // each update.
                if (Row._prevStatus != Status.Drilling)
                {
                    Row.SetOutline(true);
                    Row.SetOutlineColor(Row.NormalOutlineColor);
                    Row.SetCorners(false);
                    Row.SetProgress(0f);
                    Row.SetProgressColor(0);
                }
                // Ends a flash that a jam or stop may have left running.
                if (Row._flash)
                    Row.ResetFlash();
                Row.ShowDrillProgress(button);
                break;
            case ActionStatus.Completed:
                Row._status = Status.Completed;
                Row.SetBackground(Row.CompletedBackgroundColor);
                Row.SetOutlineColor(Row.CompletedOutlineColor);
                Row.SetProgress(0f);
                Row.SetOutline(true);
                Row.SetCorners(false);
                // The button can stay Completed for many updates; this test keeps the hiding from
                // being started again.
                if (!Row._hideIcon)
                    Row.HideIcon(false, true);
                break;
            case ActionStatus.Placing:
                Row._status = Status.Placing;
                Row.SetText(Log.PlacingDrill);
                Row.SetOutline(true);
                Row.SetCorners(false);
                if (Row._prevStatus != Status.Placing)
                {
                    // From Jammed to Placing, the first update sees Jammed and sets _restarting;
                    // in the second _prevStatus is already Placing, and the field alone keeps the
                    // restart text.
                    var restarting = Row._prevStatus is Status.Jammed or Status.Stopped;
                    Row.SetBackground(Row.NormalBackgroundColor);
                    Row.SetOutlineColor(Row.NormalOutlineColor);
                    Row.SetProgressColor(2);
                    if (Row._flash)
                        Row.ResetFlash();
                    if (restarting)
                        _restarting = true;
                }
                if (_restarting)
                    Row.SetText(Log.RestartingDrill);
                Row.SetProgress(MoneyRowPresenter.PlacingFill(button));
                break;
        }
        // Cleared on leaving Placing, so that a later placing of a fresh drill shows
        // Log.PlacingDrill again.
        if (Row._status != Status.Placing)
            _restarting = false;
    }

    void UpdateKeycardDoor(New3dButtons button)
    {
        switch (button.ActionStatus)
        {
            case ActionStatus.Ready:
                // Ready sets text, progress, outline and corners on each update, so a placing that
                // is broken off needs no undo step of its own.
                Row._status = Status.Active;
                Row.SetText(button.Visible ? Log.OpenDoor : Log.LocateDoor);
                // The row's state follows the first button alone, but the warning flashes each
                // keycard button not yet completed.
                if (Row.WarningDue())
                {
                    Row.WarningFlash();
                    foreach (var keycard in _buttons)
                        if (keycard.Exists() && keycard.ActionStatus != ActionStatus.Completed && keycard.FadeScript.Exists())
                            keycard.FadeScript.Flash(Enumerations.InfoLogType.Warning);
                }
                Row.SetProgress(0f);
                Row.SetOutline(false);
                Row.SetCorners(true);
                break;
            case ActionStatus.Completed:
                Row._status = Status.Completed;
                Row.SetProgress(0f);
                if (!Row._hideIcon)
                    Row.HideIcon(false, true);
                break;
            case ActionStatus.Placing:
                Row._status = Status.Placing;
                if (Row._prevStatus != Status.Placing)
                {
                    Row.SetOutline(true);
                    Row.SetOutlineColor(Row.NormalOutlineColor);
                    Row.SetCorners(false);
                    Row.SetText(Log.OpeningDoor);
                    // The warning may still be flashing on the row and on the keycards; both are
                    // stopped, as the player is now doing what it asked for.
                    if (Row._flash)
                    {
                        foreach (var keycard in _buttons)
                            if (keycard.Exists() && keycard.ActionStatus != ActionStatus.Completed && keycard.FadeScript.Exists())
                                keycard.FadeScript.ResetFlash();
                        Row.ResetFlash();
                    }
                }
                Row.SetProgress(MoneyRowPresenter.PlacingFill(button));
                break;
        }
    }
}
