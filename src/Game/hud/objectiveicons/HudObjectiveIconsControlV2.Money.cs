using Status = Enumerations.IconStatus;
using ActionStatus = Enumerations.ActionStatus;
using InfoLogType = Enumerations.InfoLogType;

// Money rows of robbing and vault objectives: the set-up by the money object's class, the dispatch to the safe,
// vehicle and vault updates, and the vehicle's lockpick-then-collect row.
public partial class HudObjectiveIconsControlV2
{
    const string VehicleMark = "Vehicle";
    const string TruckMark = "Truck";

    public List<Drill3DButton> _drillButtons = [];
    public List<GetMoney3DButton> _moneyButtons = [];
    public List<GetMoney3DButton> _moneyButtonsInVault = [];
    public OpenDoorUniversal[] _doors = [];
    public int _doorIndex;
    public Drill? _drill;

    void ShowMoney()
    {
        var money = _moneyObject;
        if (!money.Exists())
            return;
        var type = money.GetType();
        if (type != typeof(SmallSafe) && type != typeof(Vault))
            return;
        _buttons = money.GetComponentsInChildren<New3dButtons>(true);
        _logLocateMoneyObject = LocalizationController.GetTextValue("Log_Locate") + " " + LocalizationController.GetTextValue("MoneyObject_" + _typeForLog);
        if (money is Vault vault && type == typeof(Vault))
        {
            ShowVault(vault);
            return;
        }
        _moneyObjectType = Enumerations.MoneyObject.Safe;
        _drillButtons = _buttons.Where(button => button.GetType() == typeof(Drill3DButton)).Cast<Drill3DButton>().ToList();
        _moneyButtons = _buttons.Where(button => button.GetType() == typeof(GetMoney3DButton)).Cast<GetMoney3DButton>().ToList();
    }

    void UpdateMoney()
    {
        if (_moneyObjectType == Enumerations.MoneyObject.Vault)
            UpdateVaultStatus();
        else if (_moneyObjectType == Enumerations.MoneyObject.Safe && _name.Length > 0)
        {
            if (_name.Contains(VehicleMark, StringComparison.Ordinal) && !_name.Contains(TruckMark, StringComparison.Ordinal))
                UpdateRobVehicleStatus();
            else
                UpdateSafeStatusV2();
        }
        _prevStatus = _status;
    }

    // The vehicle's money button comes first under it, its lockpick button second. While the money is taken the
    // unlocked look is not entered again, so its banner line is not replayed every frame.
    void UpdateRobVehicleStatus()
    {
        if (_buttons.Length < 2 || !_buttons[0].Exists() || !_buttons[1].Exists())
            return;
        var money = _buttons[0];
        var lockpick = _buttons[1];
        switch (money.ActionStatus)
        {
            case ActionStatus.Completed:
                ShowMoneyDone();
                ResetGuide();
                return;
            case ActionStatus.Placing:
                if (Entered(Status.Collecting))
                {
                    SetProgressColor(2);
                    SetText(_logCollecting);
                    ResetGuideColor();
                    GuideFlash(InfoLogType.Info);
                }
                SetProgress(PlacingFill(money));
                return;
        }
        switch (lockpick.ActionStatus)
        {
            case ActionStatus.Placing:
                if (Entered(Status.Lockpicking))
                {
                    SetProgressColor(0);
                    SetText(_logLockpicking);
                    GuideFlash(InfoLogType.Info);
                }
                SetProgress(PlacingFill(lockpick));
                break;
            case ActionStatus.Completed:
                if (Entered(Status.Active))
                {
                    SetProgress(0f);
                    if (Corners.Exists())
                        Corners.color = White;
                    SetText(_logCollect);
                    RestGuideOn(CollectColor);
                    ResetGuideFlash();
                    ShowBanner(_logCollect, InfoLogType.Info);
                }
                break;
            case ActionStatus.Ready:
                if (Entered(Status.Active))
                    SetProgress(0f);
                SetText(lockpick.Visible ? _logLockpick : _logLocateVehicle);
                ResetGuideFlash();
                break;
        }
    }

    /// <summary>Sets the status; true when the row was in another one last frame, so the look is set once.</summary>
    bool Entered(Status status)
    {
        _status = status;
        return _prevStatus != status;
    }

    void ShowBanner(string text, InfoLogType type)
    {
        if (_hudObjectiveInfoControl.Exists())
            _hudObjectiveInfoControl.ShowInfoLog(text, type);
    }

    /// <summary>The first money button being held, with its index; -1 when none is.</summary>
    static bool CollectingInProgress(List<GetMoney3DButton> buttons, out int index)
    {
        index = buttons.FindIndex(button => button.Exists() && button.ActionStatus == ActionStatus.Placing);
        return index >= 0;
    }

    /// <summary>Every other player of the match carries a bag (true when there are none).</summary>
    static bool AllPlayersHaveBags() =>
        (ResourceManager.PlayersInventoryScripts ?? []).TrueForAll(other => !other.Exists() || other.Bag.Exists() && other.Bag.activeSelf);

    // The drill's remaining whole seconds from the ready-made texts, and the drilled share as the fill.
    void ShowDrillProgress(New3dButtons button)
    {
        var seconds = (int)(button.ActionDuration - button.CurrentDuration);
        if (seconds is >= 0 and < 600 && seconds != _prevValue && StringBuffers.DrillText?.GetValueOrDefault(seconds) is { } drillText)
            SetText(drillText);
        _prevValue = seconds;
        SetProgress(button.ActionDuration > 0f ? button.CurrentDuration / button.ActionDuration : 0f);
    }

    /// <summary>The look of a drill that waits for the crew; the caller has set the status.</summary>
    void ShowHaltedDrill(bool jammed)
    {
        SetText(jammed ? _logJammed : _logStopped);
        ShowBanner(jammed ? _logDrillJammed : _logDrillStopped, InfoLogType.Warning);
        SetProgress(0f);
        SetBackground(FailedBackgroundColor);
        SetOutlineColor(FailedOutlineColor);
    }

    static Drill? MountedDrillOf(New3dButtons button) =>
        button is Drill3DButton { HasMountedDrill: true } drillButton ? drillButton.MountedDrill : null;

    /// <summary>The money is gone: the done look, then the row hides.</summary>
    void ShowMoneyDone()
    {
        _status = Status.Completed;
        SetObjectiveToDone();
    }

    /// <summary>The look while a button is held or a drill runs: outline in the normal colour, no corners, no flash.</summary>
    void ShowWorking(int progressColor)
    {
        SetOutline(true);
        SetOutlineColor(NormalOutlineColor);
        SetCorners(false);
        SetProgressColor(progressColor);
        if (_flash)
            ResetFlash();
    }

    // A drill starts or resumes: the remaining time follows from the first frame on.
    void EnterDrilling()
    {
        ShowWorking(0);
        SetBackground(NormalBackgroundColor);
        SetProgress(0f);
        PaintGuide(DrillInProgressColor);
        _prevValue = -1;
    }
}
