/*
 * Keeps one crate slot in step with the crate at its index in the player's profile, and turns a
 * tap into the action that fits the crate's state. Each frame Update calls Follow, which compares
 * the profile's record with the copy in _shown and redraws through SetButtonParameters or SetEmpty
 * when they differ; those two also store the state, type and index that the tap and the timer work
 * from. A tap runs from OnClickCrate through HasInternetConnection to OpenCrate. The chosen crate
 * and its rewards are passed on through static members of EquipItem, set before the popup or
 * reward screen is opened.
 */
using Engine.UI;
using static Enumerations;

/// <summary>
/// One of the safehouse's crate slots: empty, locked (with the time it needs), opening (with the time left) or opened.
/// A tap opens the crate popup to start or speed up the opening; an opened crate is opened into its cards and revealed.
/// </summary>
public class CrateButton : Behaviour
{
    const float CanOpenScale = 0.94f;
    const float OpenedScale = 1.06f;

    /// <summary>
    /// Zero-based position of this slot's crate in Data.Player.Crates; a slot at or past the end of
    /// the list is drawn empty.
    /// </summary>
    public int SlotIndex;
    public Button? _button;
    public GameObject? EmptyView;
    public GameObject? LockedView;
    public GameObject? CanOpenView;
    public GameObject? TimeView;
    public Text? NeededOppeningTime;
    public GameObject? OpenedView;
    public ImageLoader? CrateIcon;
    public Text? TierStatus;
    public Text? TapText;
    public GameObject? OpenBackgroundGlow;
    public GameObject? OpenRaysGlow;
    public ShowHidePaneleFade? Screen;

    [NonSerialized] CrateState _crateState;
    [NonSerialized] CrateType _crateType;
    [NonSerialized] bool _canOpen;
    /// <summary>
    /// Index of the crate drawn last, or -1 while the slot is empty; it goes back to -1 in
    /// SetEmpty.
    /// </summary>
    [NonSerialized] int _crateIndex = -1;
    /// <summary>
    /// Copy of the record drawn last. Null means no crate counts as drawn, so Follow draws the next
    /// one it finds without comparing.
    /// </summary>
    [NonSerialized] PlayerDataManager.Crates? _shown;

    protected override void Awake() => _button?.onClick.AddListener(OnClickCrate);

    public CrateState GetCrateState() => _crateState;

    /// <summary>Shows one crate; <paramref name="canOpen"/> is true when no crate of the list is opening.</summary>
    public void SetButtonParameters(PlayerDataManager.Crates crate, bool canOpen, int index)
    {
        // Clears the look of the previous state and brings back the icon that SetEmpty hid; the
        // matching case below then turns on its own views.
        ShowViews();
        // Two of the cases below change the scale, so it returns to one first; otherwise a slot
        // going from opened to locked would stay enlarged.
        transform.localScale = Vector3.One;
        if (CrateIcon.Exists())
            CrateIcon.ShowImage(crate.Type.ToString());
        _crateState = crate.Status;
        _crateType = crate.Type;
        _crateIndex = index;
        _canOpen = canOpen;
        WidgetFill.Set(TapText, LocalizationController.GetSingleText("Tap_To_Unlock"));
        if (TierStatus.Exists())
        {
            TierStatus.isRightToLeftText = LocalizationController.Language == LanguageCodes.SA;
            TierStatus.text = LocalizationController.GetSingleText("Menu_Tier") + " " + crate.PlayerEloSpan;
        }
        switch (crate.Status, canOpen)
        {
            case (CrateState.Locked, true):
                ShowViews(time: true, canOpenView: true, tier: true);
                WidgetFill.Set(NeededOppeningTime, Data.FormatTimeHours(Data.GetCrateTime(crate)));
                transform.localScale = new Vector3(CanOpenScale);
                break;
            case (CrateState.Locked, false):
                ShowViews(locked: true, time: true, tier: true);
                WidgetFill.Set(NeededOppeningTime, Data.FormatTimeHours(Data.GetCrateTime(crate)));
                break;
            // Follow passes canOpen as false whenever any crate is opening, this one included, so
            // an opening crate lands here. The time text is not set here: Update fills it from
            // GetTime.
            case (CrateState.Openning, false):
                ShowViews(time: true, canOpenView: true, tier: true);
                WidgetFill.Set(TapText, LocalizationController.GetSingleText("Speed_Up"));
                break;
            case (CrateState.Opened, _):
                ShowViews(opened: true, tier: true);
                transform.localScale = new Vector3(OpenedScale);
                break;
        }
    }

    public void SetEmpty()
    {
        _crateState = CrateState.Empty;
        _crateType = CrateType.None;
        _crateIndex = -1;
        ShowViews(empty: true);
        WidgetFill.Show(CrateIcon.Exists() ? CrateIcon.gameObject : null, false);
        transform.localScale = Vector3.One;
    }

    /// <summary>
    /// An argument left out hides its view, so each call describes the whole look: opened: true
    /// alone also hides the tier text. The icon has no argument and shows whenever empty is false.
    /// </summary>
    void ShowViews(bool empty = false, bool locked = false, bool canOpenView = false, bool time = false, bool opened = false, bool tier = false)
    {
        WidgetFill.Show(EmptyView, empty);
        WidgetFill.Show(LockedView, locked);
        WidgetFill.Show(CanOpenView, canOpenView);
        WidgetFill.Show(TimeView, time);
        WidgetFill.Show(OpenedView, opened);
        WidgetFill.Show(TierStatus.Exists() ? TierStatus.gameObject : null, tier);
        WidgetFill.Show(CrateIcon.Exists() ? CrateIcon.gameObject : null, !empty);
    }

    /// <summary>Seconds until the crate's opening ends; 0 without a valid crate, either date, or with the end passed.</summary>
    public double GetTime()
    {
        var crates = Data.Player.Crates ?? [];
        if (_crateIndex < 0 || _crateIndex >= crates.Count || crates[_crateIndex].OpenningDate is not { } end || Data.ServerTime is not { } now || end <= now)
            return 0;
        // Measured against the server's time, not the device clock: an end at 12:00:00 with a
        // server time of 11:58:30 gives 90.
        return (end - now).TotalSeconds;
    }

    protected override void Update()
    {
        // Runs first so that the type and index used below belong to the crate now in the profile,
        // and runs even while the screen is hidden.
        Follow();
        if (_crateType != CrateType.FreeCrate)
        {
            var opened = OpenedView.Exists() && OpenedView.activeSelf;
            WidgetFill.Show(OpenBackgroundGlow, opened);
            WidgetFill.Show(OpenRaysGlow, opened);
        }
        var crates = Data.Player.Crates ?? [];
        // Relies on the order of the CrateType values: those up to and including CrownCrate get no
        // state or countdown update here.
        if (!ScreenShown || _crateType <= CrateType.CrownCrate || _crateIndex < 0 || _crateIndex >= crates.Count)
            return;
        _crateState = crates[_crateIndex].Status;
        if (_crateState == CrateState.Opened)
            TurnOnOpen();
        else if (_crateState == CrateState.Openning)
            UpdateTimer(GetTime());
    }

    // The slot follows its crate in the profile: shown again whenever the record, or whether another one opens, changes.
    public void Follow()
    {
        var crates = Data.Player.Crates ?? [];
        PlayerDataManager.Crates? crate = SlotIndex < crates.Count && crates[SlotIndex].Status != CrateState.Empty ? crates[SlotIndex] : null;
        // One opening crate anywhere in the list makes this false for every slot, so the locked
        // ones change their look although their own records stay the same.
        var canOpen = !crates.Any(c => c.Status == CrateState.Openning);
        if (crate is null)
        {
            // Skipped once the slot already looks empty, which spares the redraw on each frame.
            if (_shown is not null || _crateIndex != -1 || !EmptyViewShown)
                SetEmpty();
            _shown = null;
            return;
        }
        if (_shown is { } shown && shown.Equals(crate.Value) && _canOpen == canOpen)
            return;
        _shown = crate;
        SetButtonParameters(crate.Value, canOpen, SlotIndex);
    }

    bool EmptyViewShown => EmptyView.Exists() && EmptyView.activeSelf;

    /// <summary>
    /// A slot with no Screen assigned counts as shown.
    /// </summary>
    bool ScreenShown => !Screen.Exists() || Screen.IsActive;

    public void UpdateTimer(double seconds) => WidgetFill.Set(NeededOppeningTime, Data.FormatTimeHours(seconds));

    /// <summary>The slot turns to its opened look and the safehouse is drawn again.</summary>
    public void TurnOnOpen()
    {
        // Update calls this each frame while the crate is opened; leaving early here keeps the
        // safehouse from being refreshed every time.
        if (OpenedView.Exists() && OpenedView.activeSelf)
            return;
        ShowViews(opened: true);
        UI_PanelControlWithFade.Refresh(MenuScreens.SafeHouse.Panel);
    }

    public void OnClickCrate()
    {
        // Blocks a second tap until HasInternetConnection has dealt with this one; it turns the
        // button on again with or without a connection.
        if (_button.Exists())
            _button.interactable = false;
        HasInternetConnection(Application.internetReachability != NetworkReachability.NotReachable);
    }

    public void HasInternetConnection(bool connected)
    {
        if (connected)
            OpenCrate();
        else
            ShowNoInternetPopup();
        if (_button.Exists())
            _button.interactable = true;
    }

    public void ShowNoInternetPopup() => Debug.Log("No internet!");

    /// <summary>
    /// The cases are tried from top to bottom, so those with a condition must stay above the
    /// general case of the same state. A locked crate opens the popup without speed-up when nothing
    /// else is opening, and with it otherwise, except for the free and crown types, which then do
    /// nothing. An empty slot matches no case.
    /// </summary>
    public void OpenCrate()
    {
        var control = ViewControl.Control;
        switch (_crateState)
        {
            case CrateState.Openning when _crateType == CrateType.FreeCrate:
                control?.ShowFreeCrateTips();
                break;
            case CrateState.Openning when _crateType == CrateType.CrownCrate:
                break;
            case CrateState.Openning:
                ShowPopup(canSpeedUp: true);
                break;
            case CrateState.Opened:
                OpenOpenedCrate();
                break;
            case CrateState.Locked when _canOpen:
                ShowPopup(canSpeedUp: false);
                break;
            case CrateState.Locked when _crateType is CrateType.FreeCrate or CrateType.CrownCrate:
                break;
            case CrateState.Locked:
                ShowPopup(canSpeedUp: true);
                break;
        }
    }

    void ShowPopup(bool canSpeedUp)
    {
        EquipItem.CurrentCrate = _crateIndex;
        EquipItem.CanSpeedUp = canSpeedUp;
        ViewControl.Control?.ShowOpenCratePopUp();
    }

    void OpenOpenedCrate()
    {
        EquipItem.CurrentCrate = _crateIndex;
        // Copied because SetEmpty resets _crateIndex to -1 before the list is read.
        var index = _crateIndex;
        SetEmpty();
        // With the copy forgotten, the next Follow draws the crate again if the profile still
        // holds it in this slot.
        _shown = null;
        var crates = Data.Player.Crates ?? [];
        if (index < 0 || index >= crates.Count)
        {
            UI_PanelControlWithFade.Refresh(MenuScreens.SafeHouse.Panel);
            return;
        }
        Data.OpenSlotCrate(crates[index], Currency.Free, model =>
        {
            // A null model means there is nothing to reveal, so the safehouse is refreshed and no
            // reward screen opens.
            if (model is null)
            {
                UI_PanelControlWithFade.Refresh(MenuScreens.SafeHouse.Panel);
                return;
            }
            AnalyticsHelper.LogOpenedCrate(model, 0);
            EquipItem.RewardsToShow = [model];
            ViewControl.Control?.ShowReward();
        });
    }
}
