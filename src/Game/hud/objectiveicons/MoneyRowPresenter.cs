using Status = Enumerations.IconStatus;
using ActionStatus = Enumerations.ActionStatus;
using InfoLogType = Enumerations.InfoLogType;
using DrillState = Enumerations.DrillState;

/// <summary>
/// Money rows of robbing and vault objectives: the buttons under the money object and the drill cycle a safe and a
/// vault door share (placing, drilling, stopping, halted).
/// </summary>
public abstract class MoneyRowPresenter(HudObjectiveIconsControlV2 row, MoneyObjects money) : ObjectiveRowPresenter(row)
{
    const string VehicleMark = "Vehicle";
    const string TruckMark = "Truck";

    protected New3dButtons[] _buttons = [];
    protected Drill? _drill;

    protected MoneyObjects Money { get; } = money;

    /// <summary>"Locate" and the money object's kind.</summary>
    protected string LocateMoneyObject { get; private set; } = string.Empty;

    public override New3dButtons[] Buttons => _buttons;

    /// <summary>
    /// A vault's row, a vehicle's (a small safe named as one, trucks aside) or a lockpicked safe's, which are robbed
    /// alike, or a drilled safe's; other money objects have no row update.
    /// </summary>
    public static MoneyRowPresenter? For(HudObjectiveIconsControlV2 row, MoneyObjects? money)
    {
        if (!money.Exists())
            return null;
        var type = money.GetType();
        if (type == typeof(Vault))
            return new VaultRowPresenter(row, (Vault)money);
        if (type != typeof(SmallSafe))
            return null;
        var vehicle = money.name.Contains(VehicleMark, StringComparison.Ordinal) && !money.name.Contains(TruckMark, StringComparison.Ordinal);
        var lockpicked = money.GetComponentInChildren<Drill3DButton>(true) is null && money.GetComponentInChildren<Lockpick3DButton>(true) is not null;
        return vehicle || lockpicked ? new VehicleRowPresenter(row, money, vehicle) : new SafeRowPresenter(row, money);
    }

    public override void Show()
    {
        _buttons = Money.GetComponentsInChildren<New3dButtons>(true);
        LocateMoneyObject = LocalizationController.GetTextValue("Log_Locate") + " " + LocalizationController.GetTextValue("MoneyObject_" + Row._typeForLog);
    }

    public sealed override void Update()
    {
        UpdateMoney();
        Row._prevStatus = Row._status;
    }

    protected abstract void UpdateMoney();

    /// <summary>The money is gone: the done look, then the row hides.</summary>
    protected void ShowMoneyDone()
    {
        Row._status = Status.Completed;
        Row.SetObjectiveToDone();
    }

    public static Drill? MountedDrillOf(New3dButtons button) =>
        button is Drill3DButton { HasMountedDrill: true } drillButton ? drillButton.MountedDrill : null;

    public static float PlacingFill(New3dButtons button) => button.PlacingDuration > 0f ? button.HoldDuration / button.PlacingDuration : 0f;

    /// <summary>The first money button being held, with its index; -1 when none is.</summary>
    protected static bool CollectingInProgress(List<GetMoney3DButton> buttons, out int index)
    {
        index = buttons.FindIndex(button => button.Exists() && button.ActionStatus == ActionStatus.Placing);
        return index >= 0;
    }

    /// <summary>The look of a drill that waits for the crew; the caller has set the status.</summary>
    protected void ShowHaltedDrill(bool jammed)
    {
        Row.SetText(jammed ? Log.Jammed : Log.Stopped);
        Row.ShowBanner(jammed ? Log.DrillJammed : Log.DrillStopped, InfoLogType.Warning);
        Row.SetProgress(0f);
        Row.SetBackground(Row.FailedBackgroundColor);
        Row.SetOutlineColor(Row.FailedOutlineColor);
    }

    /// <summary>The look while a button is held or a drill runs: outline in the normal colour, no corners, no flash.</summary>
    protected void ShowWorking(int progressColor)
    {
        Row.SetOutline(true);
        Row.SetOutlineColor(Row.NormalOutlineColor);
        Row.SetCorners(false);
        Row.SetProgressColor(progressColor);
        if (Row._flash)
            Row.ResetFlash();
    }

    // A drill starts or resumes: the remaining time follows from the first frame on.
    protected void EnterDrilling()
    {
        ShowWorking(0);
        Row.SetBackground(Row.NormalBackgroundColor);
        Row.SetProgress(0f);
        Row.PaintGuide(Row.DrillInProgressColor);
        Row._prevValue = -1;
    }

    /// <summary>A running or stopping drill that jammed or was stopped since the last frame.</summary>
    protected void FollowHaltedDrill(Drill? drill)
    {
        if (Row._status is not (Status.Stopping or Status.Drilling) || drill is null)
            return;
        if (drill.DrillState == DrillState.Jammed)
            Row._status = Status.Jammed;
        else if (drill.DrillState == DrillState.Stopped)
            Row._status = Status.Stopped;
    }

    protected void EnterHaltedDrill(bool flashButtons)
    {
        if (Row._status is not (Status.Stopped or Status.Jammed) || Row._status == Row._prevStatus)
            return;
        ShowHaltedDrill(Row._status == Status.Jammed);
        if (flashButtons)
        {
            Row.SetOutline(true);
            Row.SetCorners(false);
        }
        Row._prevStatus = Row._status;
        if (Row._flash)
            return;
        if (flashButtons)
            FlashOpenButtons(InfoLogType.Warning);
        Row.ResetGuideColor();
        Row.GuideFlash(InfoLogType.Warning);
        Row.Flash(Row._status, true, false, Enumerations.FlashInfoObject.Background);
    }

    /// <summary>An enemy is stopping the drill: a steady red flash until it is stopped.</summary>
    protected void ShowStopping(bool flashButtons, bool banner)
    {
        if (!Row.Entered(Status.Stopping))
            return;
        Row.SetOutline(true);
        Row.SetCorners(false);
        Row.SetProgress(0f);
        Row.SetBackground(Row.FailedBackgroundColor);
        Row.SetOutlineColor(Row.FailedOutlineColor);
        Row._flashColorFromText = HudObjectiveIconsControlV2.White;
        Row._flashColorFromBackround = Row.NormalBackgroundColor;
        Row._flashColorTo = HudObjectiveIconsControlV2.Red;
        Row.SetTextColor(HudObjectiveIconsControlV2.White);
        Row.SetText(Log.Stopping);
        if (Row._flash)
            return;
        if (banner)
            Row.ShowBanner(Log.Stopping, InfoLogType.Warning);
        if (flashButtons)
            FlashOpenButtons(InfoLogType.Warning);
        Row.Flash(Status.Stopping, true, false, Enumerations.FlashInfoObject.Background);
        Row.GuideFlash(InfoLogType.Warning);
    }

    /// <summary>The open buttons of the row's object flash: those not yet completed.</summary>
    protected void FlashOpenButtons(InfoLogType style)
    {
        foreach (var button in _buttons)
        {
            if (button.Exists() && button.ActionStatus != ActionStatus.Completed)
                HudObjectiveIconsControlV2.FlashButton(button, style);
        }
    }

    protected void ResetOpenButtons()
    {
        foreach (var button in _buttons)
        {
            if (button.Exists() && button.ActionStatus != ActionStatus.Completed)
                HudObjectiveIconsControlV2.ResetButtonFlash(button);
        }
    }

    protected void CollectWarningFlash() => Row.Flash(Status.Active, false, true, Enumerations.FlashInfoObject.Background);
}
