using Status = Enumerations.IconStatus;
using ActionStatus = Enumerations.ActionStatus;
using InfoLogType = Enumerations.InfoLogType;
using DrillState = Enumerations.DrillState;

/// <summary>
/// The vault row: the drill cycle of the outer door, the door swinging open, the same cycle for the inner door, then
/// the collect prompt and the money buttons being held.
/// </summary>
public sealed class VaultRowPresenter(HudObjectiveIconsControlV2 row, Vault vault) : MoneyRowPresenter(row, vault)
{
    OpenDoorUniversal[] _doors = [];

    /// <summary>The door whose drill the row follows: 0 the outer, 1 the inner.</summary>
    public int DoorIndex { get; private set; }

    /// <summary>The buttons that take the money inside.</summary>
    public List<GetMoney3DButton> MoneyButtons { get; private set; } = [];

    public override void Show()
    {
        base.Show();
        _doors = vault.Doors.Where(door => door.Exists()).ToArray();
        // Besides a button on each money item, a vault may carry one of its own for the loose loot inside (the bank's
        // does); leaving it out would keep the row from ever showing the collecting or flashing that button.
        MoneyButtons = vault.MoneyInside
            .Select(item => item.Exists() ? item.GetComponentInChildren<GetMoney3DButton>(true) : null)
            .Concat(vault.GetComponentsInChildren<GetMoney3DButton>(true))
            .Where(button => button.Exists()).Distinct().ToList()!;
        if (IsWorkable())
            return;
        // A vault robbed at once (no doors) or whose door falls to charges has no drill cycle to show: locating it is
        // all its row asks. Doors without their drills are a fault of the level.
        if (_doors.Length > 0 && vault.GetComponentInChildren<VaultDoor>(true) is null)
            Debug.LogError($"Vault {vault.name} needs two doors and a drill button for each, outer first; its row only asks to locate it.");
        Row.SetText(LocateMoneyObject);
    }

    public override void ResetButtonFlashes()
    {
        foreach (var button in MoneyButtons)
        {
            if (button.ActionStatus != ActionStatus.Completed)
                HudObjectiveIconsControlV2.ResetButtonFlash(button);
        }
    }

    public override void ResetButtonColors()
    {
        foreach (var button in MoneyButtons)
        {
            if (button.Exists() && button.ActionStatus is not (ActionStatus.Unavailable or ActionStatus.Completed) && button.FadeScript.Exists())
                button.FadeScript.ChangeColorToPlacing();
        }
    }

    bool IsWorkable() => _doors.Length >= 2 && _buttons.Length >= 2 && _buttons[0] is Drill3DButton && _buttons[1] is Drill3DButton;

    protected override void UpdateMoney()
    {
        if (!IsWorkable())
            return;
        var button = _buttons[DoorIndex];
        var drill = MountedDrillOf(button);
        if (button.ActionStatus == ActionStatus.Ready)
            UpdateReadyDrill(button, drill);
        switch (button.ActionStatus)
        {
            case ActionStatus.InProgress:
                _drill ??= drill;
                Row.ResetGuide();
                if (!_drill.Exists())
                    break;
                if (_drill.StoppingInProgress)
                    ShowStopping(flashButtons: true, banner: false);
                else
                {
                    if (Row.Entered(Status.Drilling))
                    {
                        ResetOpenButtons();
                        EnterDrilling();
                        Row.ResetGuide();
                    }
                    Row.ShowDrillProgress(button);
                }
                break;
            case ActionStatus.Placing:
                var restarting = Row._prevStatus is Status.Jammed or Status.Stopped;
                if (Row.Entered(Status.Placing))
                {
                    Row._flash = false;
                    Row.SetOutline(true);
                    Row.SetCorners(false);
                    Row.SetOutlineColor(Row.NormalOutlineColor);
                    Row.SetBackground(Row.NormalBackgroundColor);
                    Row.SetProgressColor(2);
                    ResetButtonFlashes();
                    Row.GuideFlash(InfoLogType.Info);
                    Row.SetTextColor(HudObjectiveIconsControlV2.White);
                    Row.SetText(restarting ? Log.RestartingDrill : Log.PlacingDrill);
                }
                Row.SetProgress(PlacingFill(button));
                break;
            default:
                FollowHaltedDrill(drill);
                break;
        }
        EnterHaltedDrill(flashButtons: true);
        if (Money.Exists() && !Money.HasMoney())
        {
            ShowMoneyDone();
            return;
        }
        UpdateDoors();
        UpdateCollecting();
    }

    void UpdateReadyDrill(New3dButtons button, Drill? drill)
    {
        if (drill is null)
        {
            if (Row.Entered(Status.Active))
            {
                Row.SetOutline(false);
                Row.SetCorners(true);
                Row.SetProgress(0f);
                Row._warningDelay = 0f;
                Row.ResetGuide();
                HudObjectiveIconsControlV2.ResetButtonFlash(button);
            }
            Row.SetText(button.Visible ? Log.PlaceDrill : LocateMoneyObject);
            if (Row.WarningDue())
            {
                Row.GuideFlash(InfoLogType.Warning);
                FlashOpenButtons(InfoLogType.Warning);
                Row.WarningFlash();
            }
            return;
        }
        if (Row._prevStatus is Status.Jammed or Status.Stopped || drill.DrillState is not (DrillState.Jammed or DrillState.Stopped))
            return;
        Row._status = drill.DrillState == DrillState.Jammed ? Status.Jammed : Status.Stopped;
        ShowHaltedDrill(Row._status == Status.Jammed);
        Row._prevStatus = Row._status;
        if (Row._flash)
            return;
        Row.GuideFlash(InfoLogType.Warning);
        FlashOpenButtons(InfoLogType.Warning);
        Row.Flash(Row._status, true, false, Enumerations.FlashInfoObject.Background);
    }

    void UpdateDoors()
    {
        var outer = _doors[0];
        var inner = _doors[1];
        if (outer.Opening && !outer.DoorOpened && DoorIndex == 0 && _buttons[1].ActionStatus == ActionStatus.Ready)
        {
            Row.SetOutline(false);
            Row.SetCorners(true);
            if (Row.Corners.Exists())
                Row.Corners.color = HudObjectiveIconsControlV2.White;
            ResetOpenButtons();
            if (Row._flash)
                Row.ResetFlash();
            Row.ResetGuideColor();
            Row.ResetGuideFlash();
            Row.SetText(Log.VaultDoor);
            Row.SetProgress(0f);
        }
        if (inner.DoorOpened)
        {
            Row.SetProgress(0f);
            Row.SetOutline(false);
            Row.SetCorners(true);
            Row.SetText(Log.Collect);
            if (Row.WarningDue())
                CollectReminder();
            Row.RestGuideOn(Row.CollectColor);
        }
        // The inner door's drill is a drill of its own; the stopping check must not keep following the outer one.
        if (outer.DoorOpened && DoorIndex == 0)
        {
            DoorIndex = 1;
            _drill = null;
            Row.SetBackground(Row.NormalBackgroundColor);
        }
        if (inner.DoorOpened && Row.Entered(Status.Opened))
        {
            Row.SetProgress(0f);
            Row.SetOutline(false);
            Row.SetCorners(true);
            Row.SetText(Log.Collect);
            Row.ShowBanner(Log.Collect, InfoLogType.Info);
            Row.PaintGuide(Row.CollectColor);
            Row.RestGuideOn(Row.CollectColor);
            Row.ResetGuide();
        }
    }

    // Nobody collects in the open vault: the ready money buttons, the guide and the row blink toward the collect colour.
    void CollectReminder()
    {
        foreach (var money in MoneyButtons)
        {
            if (money.ActionStatus == ActionStatus.Ready)
                HudObjectiveIconsControlV2.FlashButton(money, InfoLogType.Info);
        }
        if (Row._flash)
            return;
        Row.GuideFlash(InfoLogType.Info, Row.CollectColor);
        CollectWarningFlash();
    }

    void UpdateCollecting()
    {
        foreach (var money in MoneyButtons)
        {
            if (money.ActionStatus != ActionStatus.Placing)
                continue;
            ShowWorking(2);
            Row.SetText(Log.Collecting);
            Row.SetProgress(PlacingFill(money));
            Row.GuideFlash(InfoLogType.Info);
        }
    }
}
