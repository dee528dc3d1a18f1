using System.Globalization;
using Engine.UI;
using static Enumerations;

/// <summary>
/// The crate popup of a safehouse slot: what the selected crate holds and how long it takes; start its timer, or open
/// it now for diamonds. A crate already opening or ready offers only the opening now.
/// </summary>
public class OpenCratePopup : PopupBase
{
    public Text? _nameText;
    public Text? _contentsText;
    public Text? _statusText;
    public Text? _priceText;
    public Button? _startButton;
    public Button? _openNowButton;
    public Button? _closeButton;

    public override void Init()
    {
        _startButton?.onClick.AddListener(() => ViewControl.Control?.OpenCrate());
        _openNowButton?.onClick.AddListener(() => ViewControl.Control?.SpeedUpOpenCrate());
        _closeButton?.onClick.AddListener(ViewControl.HidePopUp);
    }

    public override void OnCustomEnable() => Draw();

    protected override void Update()
    {
        if (IsActive)
            Draw();
    }

    void Draw()
    {
        if (DataUI.GetCrate(EquipItem.CurrentCrate) is not { } crate)
            return;
        WidgetFill.Set(_nameText, Data.GetLocalizedCrateNameToUpper(crate.Type));
        WidgetFill.Set(_contentsText, LocalizationController.GetSingleText("Crate_Popup_Contents")
            .Replace("#CARDS%", crate.NumberOfCards.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("#CASH%", $"{crate.SafeHouseCashMin.ToString("N0", CultureInfo.InvariantCulture)} - {crate.SafeHouseCashMax.ToString("N0", CultureInfo.InvariantCulture)}", StringComparison.Ordinal));
        WidgetFill.Set(_statusText, SafeHouseCrateSlot.StatusText(crate));
        WidgetFill.Set(_priceText, Data.HowManyDiamonsNeeded(Data.Player.Crates[EquipItem.CurrentCrate]).ToString(CultureInfo.InvariantCulture));
        WidgetFill.Show(_startButton?.gameObject, crate.Status == CrateState.Locked);
    }
}
