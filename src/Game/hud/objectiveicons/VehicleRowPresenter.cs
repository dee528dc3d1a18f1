using Status = Enumerations.IconStatus;
using ActionStatus = Enumerations.ActionStatus;
using InfoLogType = Enumerations.InfoLogType;

/// <summary>
/// A vehicle, or a small safe with a lockpick in place of a drill, is robbed through its lock: its money button comes
/// first under it, its lockpick button second. While the money is taken the unlocked look is not entered again, so its
/// banner line is not replayed every frame.
/// </summary>
public sealed class VehicleRowPresenter(HudObjectiveIconsControlV2 row, MoneyObjects money, bool vehicle) : SafeRowPresenter(row, money)
{
    protected override void UpdateMoney()
    {
        if (_buttons.Length < 2 || !_buttons[0].Exists() || !_buttons[1].Exists())
            return;
        var money = _buttons[0];
        var lockpick = _buttons[1];
        switch (money.ActionStatus)
        {
            case ActionStatus.Completed:
                ShowMoneyDone();
                Row.ResetGuide();
                return;
            case ActionStatus.Placing:
                if (Row.Entered(Status.Collecting))
                {
                    Row.SetProgressColor(2);
                    Row.SetText(Log.Collecting);
                    Row.ResetGuideColor();
                    Row.GuideFlash(InfoLogType.Info);
                }
                Row.SetProgress(PlacingFill(money));
                return;
        }
        switch (lockpick.ActionStatus)
        {
            case ActionStatus.Placing:
                if (Row.Entered(Status.Lockpicking))
                {
                    Row.SetProgressColor(0);
                    Row.SetText(Log.Lockpicking);
                    Row.GuideFlash(InfoLogType.Info);
                }
                Row.SetProgress(PlacingFill(lockpick));
                break;
            case ActionStatus.Completed:
                if (Row.Entered(Status.Active))
                {
                    Row.SetProgress(0f);
                    if (Row.Corners.Exists())
                        Row.Corners.color = HudObjectiveIconsControlV2.White;
                    Row.SetText(Log.Collect);
                    Row.RestGuideOn(Row.CollectColor);
                    Row.ResetGuideFlash();
                    Row.ShowBanner(Log.Collect, InfoLogType.Info);
                }
                break;
            case ActionStatus.Ready:
                if (Row.Entered(Status.Active))
                    Row.SetProgress(0f);
                Row.SetText(lockpick.Visible ? Log.Lockpick : vehicle ? Log.LocateVehicle : LocateMoneyObject);
                Row.ResetGuideFlash();
                break;
        }
    }
}
