/*
 * Each UpdateMoney call looks at the first drill button: until it is Completed, UpdateSafeDrill
 * shows the drill work, and from then on UpdateOpenedSafe shows the collecting, the bag to drop or
 * the wait. Both gate their one-time look on Row.Entered and refresh text or progress outside that
 * gate. Row._status and Row._prevStatus carry the state between calls, so code that depends on the
 * earlier state reads it before calling Entered. Show has to run first, because it fills the
 * button lists without which UpdateMoney returns at once. UpdateOpenedSafe starts a countdown that
 * Tick runs down, and the two switch the local player's extra bag off and on again.
 */
using Status = Enumerations.IconStatus;
using ActionStatus = Enumerations.ActionStatus;
using InfoLogType = Enumerations.InfoLogType;
using DrillState = Enumerations.DrillState;

/// <summary>
/// The safe row: find the safe, place and run its drill through jams and stops, then collect its money; in a match
/// where the local player may not carry a bag, drop a full bag first.
/// </summary>
public class SafeRowPresenter(HudObjectiveIconsControlV2 row, MoneyObjects money) : MoneyRowPresenter(row, money)
{
    List<Drill3DButton> _drillButtons = [];
    List<GetMoney3DButton> _moneyButtons = [];
    /// <summary>
    /// Infinity while no countdown runs; UpdateOpenedSafe sets the real length and Tick puts
    /// infinity back at the end.
    /// </summary>
    float _drillFinishedCountdown = float.PositiveInfinity;
    /// <summary>
    /// 0 before the countdown, 1 while it runs, 2 once it is over. Nothing here returns it to 0, so
    /// the countdown runs at most once per presenter.
    /// </summary>
    int _startDrillFinishedCountdown;

    public override void Show()
    {
        base.Show();
        // The exact type is compared, so a button of a derived class lands in neither list.
        _drillButtons = _buttons.Where(button => button.GetType() == typeof(Drill3DButton)).Cast<Drill3DButton>().ToList();
        _moneyButtons = _buttons.Where(button => button.GetType() == typeof(GetMoney3DButton)).Cast<GetMoney3DButton>().ToList();
    }

    public override void ResetButtonFlashes() => ResetButtonColors();

    public override void ResetButtonColors()
    {
        foreach (var button in _drillButtons)
            HudObjectiveIconsControlV2.ResetButtonFlash(button);
        foreach (var button in _moneyButtons)
            HudObjectiveIconsControlV2.ResetButtonFlash(button);
    }

    /// <summary>After a safe opens in a match where bags are short, the local player may not take an extra bag for a while.</summary>
    public override void Tick(float dt)
    {
        if (_startDrillFinishedCountdown != 1)
            return;
        _drillFinishedCountdown -= dt;
        // Ends only below zero: with 0.1 left, a dt of 0.25 gives -0.15 and finishes, while
        // exactly 0 waits for one more tick.
        if (_drillFinishedCountdown >= 0f)
            return;
        _startDrillFinishedCountdown = 2;
        _drillFinishedCountdown = float.PositiveInfinity;
        if (HudObjectiveIconsControlV2.LocalInventory is { } inventory)
            inventory.CanCarryAdditionalBag = true;
        // Placing is neither Active nor Opened, so when UpdateOpenedSafe next enters Active, its
        // check on the previous status lets the collect prompt show.
        Row._prevStatus = Status.Placing;
    }

    protected override void UpdateMoney()
    {
        // Both lists must hold a button before index 0 is read, and only the first drill button
        // decides the state.
        if (_drillButtons.Count == 0 || _moneyButtons.Count == 0 || !_drillButtons[0].Exists())
            return;
        var drillButton = _drillButtons[0];
        if (drillButton.ActionStatus == ActionStatus.Completed)
            UpdateOpenedSafe();
        else
            UpdateSafeDrill(drillButton);
        // Checked after either branch, so the done look overrides what was just painted. A
        // container with no money items at all has a count of 0 and is not taken for an emptied
        // one.
        if (Money.Exists() && !Money.HasMoney() && Money.MoneyInside.Count > 0)
        {
            Row.ResetGuideColor();
            ShowMoneyDone();
        }
    }

    void UpdateOpenedSafe()
    {
        // Without a local inventory the bag counts as allowed, which leads to the collect prompt.
        var bagAllowed = HudObjectiveIconsControlV2.LocalInventory?.CanCarryBag() ?? true;
        // Outside a multiplayer mission this branch is taken even with no bag allowed, so dropping
        // a bag and the countdown occur only in multiplayer.
        if (bagAllowed || !MissionManager.MultiplayerMission)
        {
            // Coming back from the drop-bag state, the guide still points at a drop zone and must
            // be aimed at the safe again. The status is tested here, ahead of the Entered calls
            // that move the row on.
            if (Row._status == Status.DroppingBag)
            {
                Row.RetargetGuide(Row._defaultTarget, Row.RobSafeSmallSprite, Row.RobSafeSprite);
                Row.ResetGuideColor();
                Row.ResetGuide();
            }
            if (CollectingInProgress(_moneyButtons, out var held))
            {
                if (Row.Entered(Status.Collecting))
                {
                    ShowWorking(2);
                    Row.SetText(Log.Collecting);
                    Row.ResetGuideColor();
                    Row.GuideFlash(InfoLogType.Info);
                    Row.SetProgress(0f);
                }
                Row.SetProgress(PlacingFill(_moneyButtons[held]));
            }
            else
            {
                // Kept before Entered is called, so the test sees the state being left. Letting go
                // of a money button comes from Collecting and shows the prompt again; coming from
                // Active or Opened does not.
                var previous = Row._prevStatus;
                if (Row.Entered(Status.Active) && previous is not (Status.Active or Status.Opened))
                {
                    ShowWorking(2);
                    Row.PaintGuide(Row.CollectColor);
                    Row.RestGuideOn(Row.CollectColor);
                    Row.ResetGuideFlash();
                    Row.SetText(Log.Collect);
                    if (Money.Exists() && Money.HasMoney())
                        Row.ShowBanner(Log.Collect, InfoLogType.Info);
                    Row.SetProgress(0f);
                }
            }
            if (Row.WarningDue())
                CollectReminder();
            return;
        }
        // Asks the player to drop a bag only if no teammate has free hands; otherwise the row
        // falls through to the drill-finished look.
        if (AllPlayersHaveBags())
        {
            if (Row.Entered(Status.DroppingBag))
            {
                Row.SetOutline(true);
                Row.SetOutlineColor(Row.NormalOutlineColor);
                Row.SetCorners(false);
                Row.SetText(Log.DropBag);
                Row.SetProgress(0f);
                Row.ResetGuide();
                Row.ResetGuideColor();
                // The nearest zone is looked up on entry only, so the guide keeps that target
                // while the player moves.
                Row.RetargetGuide(Row.FindNearestDropZone(), Row.DropBagSprite, Row.DropBagSprite);
                Row.PaintGuide(Row.DropZoneColor);
            }
            return;
        }
        if (Row.Entered(Status.DrillFinished))
        {
            Row.SetOutline(true);
            Row.SetOutlineColor(Row.NormalOutlineColor);
            Row.SetCorners(false);
            // Only the first entry starts the countdown; entering DrillFinished again neither
            // restarts it nor takes the extra bag away a second time.
            if (_startDrillFinishedCountdown == 0)
            {
                _startDrillFinishedCountdown = 1;
                _drillFinishedCountdown = Row.InitialDrillFinishedCountdownValue;
                if (HudObjectiveIconsControlV2.LocalInventory is { } inventory)
                    inventory.CanCarryAdditionalBag = false;
            }
            Row.SetText(Log.DrillFinished);
            Row.SetProgress(0f);
            Row.ResetGuide();
            Row.ResetGuideColor();
        }
    }

    /// <summary>Every other player of the match carries a bag (true when there are none).</summary>
    static bool AllPlayersHaveBags() =>
        (ResourceManager.PlayersInventoryScripts ?? []).TrueForAll(other => !other.Exists() || other.Bag.Exists() && other.Bag.activeSelf);

    // Nobody collects from the open safe: its buttons, the guide and the row blink toward the collect colour.
    void CollectReminder()
    {
        // The first drill button is already Completed when this runs, so only further, unfinished
        // drill buttons can flash.
        foreach (var button in _drillButtons)
        {
            if (button.Exists() && button.ActionStatus != ActionStatus.Completed)
                HudObjectiveIconsControlV2.FlashButton(button, InfoLogType.Info);
        }
        foreach (var button in _moneyButtons)
        {
            if (button.Exists() && button.ActionStatus != ActionStatus.Completed)
                HudObjectiveIconsControlV2.FlashButton(button, InfoLogType.Info);
        }
        Row.GuideFlash(InfoLogType.Info, Row.CollectColor);
        CollectWarningFlash();
    }

    void UpdateSafeDrill(Drill3DButton drillButton)
    {
        var drill = MountedDrillOf(drillButton);
        // A Ready button covers two cases: no drill mounted, which asks for one, and a mounted
        // drill that may have halted, handled below.
        if (drillButton.ActionStatus == ActionStatus.Ready && drill is null)
        {
            if (Row.Entered(Status.Active))
            {
                Row.SetProgress(0f);
                Row.SetOutline(false);
                Row.SetCorners(true);
                Row.ResetGuideFlash();
                HudObjectiveIconsControlV2.ResetButtonFlash(drillButton);
            }
            // Set on every call, outside the Entered gate, because the button can come into view
            // without a change of status.
            Row.SetText(drillButton.Visible ? Log.PlaceDrill : LocateMoneyObject);
            if (Row.WarningDue())
            {
                drillButton.FadeScript?.ChangeColorToPlace();
                Row.GuideFlash(InfoLogType.Warning);
                Row.WarningFlash();
            }
        }
        else if (drillButton.ActionStatus == ActionStatus.Ready && Row._prevStatus is not (Status.Jammed or Status.Stopped))
            HaltSafeDrill(drill!);
        // Ready also ends up in the default case, so FollowHaltedDrill runs in the same call after
        // the prompt or HaltSafeDrill.
        switch (drillButton.ActionStatus)
        {
            case ActionStatus.Placing:
                Row.SetBackground(Row.NormalBackgroundColor);
                // Read before Entered(Placing), since it is the earlier jam or stop that tells a
                // restart from a first placing.
                var restarting = Row._prevStatus is Status.Jammed or Status.Stopped;
                if (Row.Entered(Status.Placing))
                {
                    ShowWorking(0);
                    Row.GuideFlash(InfoLogType.Info);
                    Row.SetTextColor(HudObjectiveIconsControlV2.White);
                    Row.SetText(restarting ? Log.RestartingDrill : Log.PlacingDrill);
                }
                Row.SetProgress(PlacingFill(drillButton));
                break;
            case ActionStatus.InProgress:
                // Keeps the drill found first; later calls do not replace it while it is set.
                _drill ??= drill;
                if (_drill.Exists() && _drill.StoppingInProgress)
                    ShowStopping(flashButtons: false, banner: true);
                else
                {
                    if (Row.Entered(Status.Drilling))
                    {
                        EnterDrilling();
                        Row.ResetGuideFlash();
                    }
                    Row.ShowDrillProgress(drillButton);
                }
                break;
            default:
                FollowHaltedDrill(drill);
                break;
        }
        EnterHaltedDrill(flashButtons: false);
    }

    // A drill already halted when the row first sees it.
    void HaltSafeDrill(Drill drill)
    {
        // A mounted drill that is neither jammed nor stopped only gets its guide reset, and the
        // row's status stays as it was.
        if (drill.DrillState is not (DrillState.Jammed or DrillState.Stopped))
        {
            Row.ResetGuide();
            return;
        }
        Row._status = drill.DrillState == DrillState.Jammed ? Status.Jammed : Status.Stopped;
        ShowHaltedDrill(Row._status == Status.Jammed);
        // Writing the previous status by hand makes the check in UpdateSafeDrill skip this method
        // on the next call, so the halted look is set up once per halt.
        Row._prevStatus = Row._status;
        if (!Row._flash)
            Row.Flash(Row._status, true, false, Enumerations.FlashInfoObject.Background);
        Row.GuideFlash(InfoLogType.Warning);
    }
}
