using Engine.UI;
using static Enumerations;

/// <summary>
/// One of the safehouse's crate slots: the crate's name and where it stands (waiting to be started, time left,
/// ready); a tap selects the crate and opens the crate popup. An empty slot takes no taps.
/// </summary>
public class SafeHouseCrateSlot : Behaviour
{
    public int SlotIndex;
    public Button? _button;
    public Text? _nameText;
    public Text? _statusText;
    public GameObject? _crateImage;

    protected override void Awake() => _button?.onClick.AddListener(OnSlotClick);

    // Drawn every frame, so an opening crate's time counts down.
    protected override void Update() => Draw();

    public void OnSlotClick()
    {
        if (DataUI.GetCrate(SlotIndex) is null)
            return;
        EquipItem.CurrentCrate = SlotIndex;
        ViewControl.Control?.ShowOpenCratePopUp();
    }

    void Draw()
    {
        var crate = DataUI.GetCrate(SlotIndex);
        WidgetFill.Show(_crateImage, crate is not null);
        if (_button.Exists())
            _button.interactable = crate is not null;
        WidgetFill.Set(_nameText, crate is null ? string.Empty : Data.GetLocalizedCrateNameToUpper(crate.Type));
        WidgetFill.Set(_statusText, StatusText(crate));
    }

    /// <summary>What a slot says of its crate: empty, the time it needs, the time left, or ready to open.</summary>
    public static string StatusText(CrateModel? crate)
    {
        if (crate is null)
            return LocalizationController.GetSingleText("Crate_Slot_Empty");
        if (crate.Status == CrateState.Openning && crate.OpenningDate is { } ready && Data.ServerTime is { } now)
            return ready > now ? Data.FormatTimeHours((ready - now).TotalSeconds) : LocalizationController.GetSingleText("Crate_Slot_Ready");
        return crate.Status == CrateState.Opened ? LocalizationController.GetSingleText("Crate_Slot_Ready")
            : LocalizationController.GetSingleText("Crate_Slot_Locked").Replace("#TIME%", Data.FormatTimeHours(crate.OpenTime), StringComparison.Ordinal);
    }
}
