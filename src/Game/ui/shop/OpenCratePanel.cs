/*
 * Fills the popup for the crate at EquipItem.CurrentCrate and keeps its countdown and diamond
 * price current while that crate is opening. OnCustomEnable does the full fill and copies the
 * status and seconds left into fields, from which Update counts down until it closes the popup.
 * The ad path runs from WatchAd through OnAdResult to GiveReward, which shortens the opening and
 * then calls OnCustomEnable again to show the new end. EquipItem.CanSpeedUp picks between the
 * start layout and the speed-up layout, so it has to be set before a fill.
 */
using Tolvane.AdSystemCore;
using System.Globalization;
using Assets.DataModels;
using Engine.UI;
using Platform.Ads;
using static Enumerations;

/// <summary>
/// The crate popup of a safehouse slot: the crate's name, tier, contents, opening time and open-now price; start
/// opening a locked crate, open it at once for diamonds, or take minutes off its opening by watching an ad. Only one
/// crate opens at a time.
/// </summary>
public class OpenCratePanel : PopupBase
{
    /// <summary>
    /// The same unit name is used to request the ad in AdButtonState and to display it in WatchAd,
    /// so both must keep using this constant.
    /// </summary>
    const string AdUnit = nameof(AdTypes.CRATE_OPENING);
    const string GiveRewardMethod = "GiveReward";
    static readonly Color Red = new(1f, 0f, 0f, 1f);

    public Text? OppeningTime;
    public Text? NeededTime;
    public Text? NeededDiamonds;
    public Text? RewardCash;
    public Text? RewardCards;
    public Text? CrateName;
    public Text? OpeningInProgressText;
    public Text? Tier;
    public Text? AdInformation;
    public GameObject? FreeCrate;
    public GameObject? OpeningInProgress;
    public GameObject? StartOpen;
    public ImageLoader? CrateLoader;
    public Button? AdButton;
    public Button? _startButton;
    public Button? _openNowButton;
    public Button? _closeButton;
    public CanvasGroup? NormalCrateContainsText;
    public CanvasGroup? WeaponSkinCrate;
    public CanvasGroup? VanityCrate;
    public CanvasGroup? CardInformation;

    /// <summary>
    /// Seconds left of the opening, set by each fill and counted down in Update; 0 when the crate
    /// has no end date or the server time is unknown.
    /// </summary>
    [NonSerialized] float _time;
    /// <summary>
    /// The crate's status as of the last fill. Update and AdButtonState read this copy, so a status
    /// change shows only after OnCustomEnable runs again.
    /// </summary>
    [NonSerialized] CrateState _crateState;

    /// <summary>
    /// Missing settings are created and stored on the player, not just returned, so a claim counted
    /// in GiveReward lands in the player's own data.
    /// </summary>
    static AdConfigurationDataModel Ads => Data.Player.AdSettings ??= new AdConfigurationDataModel();

    static AdSettings CrateAds => Ads.GetAdSettings(AdTypes.CRATE_OPENING);

    /// <summary>
    /// Each call adds the listeners again, so a second call would make one tap run its handler
    /// twice.
    /// </summary>
    public override void Init()
    {
        _startButton?.onClick.AddListener(OnStartOpenClick);
        _openNowButton?.onClick.AddListener(OnOpenNowClick);
        AdButton?.onClick.AddListener(WatchAd);
        _closeButton?.onClick.AddListener(ViewControl.HidePopUp);
    }

    public override void OnCustomEnable()
    {
        if (DataUI.GetCrate(EquipItem.CurrentCrate) is not { } crate)
        {
            ViewControl.HidePopUp();
            return;
        }
        // The token in the localized text is replaced by the ad's minutes; a translation without
        // the token is shown unchanged.
        WidgetFill.Set(AdInformation, LocalizationController.GetSingleText("Watch_Ad_Desc_2")
            .Replace("#TIME%", CrateAds.rewardAmount.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
        // Has to come before the card and cash texts below, because it overwrites the crate's
        // figures that they print.
        if (Data.TutorialMode())
            TutorialContents(crate);
        var rightToLeft = LocalizationController.Language == LanguageCodes.SA;
        if (Tier.Exists())
        {
            Tier.isRightToLeftText = rightToLeft;
            Tier.text = LocalizationController.GetSingleText("Menu_Tier") + " " + crate.PlayerEloSpan;
        }
        WidgetFill.Show(FreeCrate, true);
        if (CrateLoader.Exists())
            CrateLoader.ShowImage(crate.Type.ToString());
        WidgetFill.Set(CrateName, Data.GetLocalizedCrateNameToUpper(crate.Type));
        _crateState = crate.Status;
        // An end at 12:00:00 with the server at 11:58:30 gives 90 seconds; an end already past
        // gives a negative number, which Update treats as finished.
        _time = crate.OpenningDate is { } end && Data.ServerTime is { } now ? (float)(end - now).TotalSeconds : 0f;
        WidgetFill.Set(NeededTime, Data.FormatTimeHours(crate.OpenTime));
        WidgetFill.Set(NeededDiamonds, Separated(crate.DiamondsForOpen));
        EquipItem.DiamondsRequired = crate.DiamondsForOpen;
        WidgetFill.Set(RewardCards, "x" + crate.NumberOfCards);
        WidgetFill.Set(RewardCash, "$" + Separated(crate.SafeHouseCashMin) + " - $" + Separated(crate.SafeHouseCashMax));
        // Runs after the price was written above, since the speed-up layout may replace that text
        // with the price of the whole opening time.
        if (EquipItem.CanSpeedUp)
            SpeedUpLayout(crate, rightToLeft);
        else
        {
            WidgetFill.Show(OpeningInProgress, false);
            WidgetFill.Show(StartOpen, true);
        }
        ContentPanels(crate.Type);
        AdButtonState();
    }

    /// <summary>
    /// Puts the tutorial step's contents on the crate, with cash as a range of about a tenth either
    /// way. A step of 505 cash gives a spread of 50, the fraction being dropped, and so 455 to 555.
    /// </summary>
    void TutorialContents(CrateModel crate)
    {
        var tutorials = Data.Player.Tutorials ?? [];
        var crates = Data.Player.Crates ?? [];
        // An empty tutorial list must leave here: the clamp below would get an upper bound of -1,
        // under its lower bound of 0, and throw.
        if (tutorials.Count == 0 || EquipItem.CurrentCrate >= crates.Count)
            return;
        // A step index past the end uses the last step: with three tutorials, index 5 becomes 2.
        var step = tutorials[Math.Clamp(crates[EquipItem.CurrentCrate].TutIndex, 0, tutorials.Count - 1)];
        var cash = step.SafehouseCash;
        var spread = (int)(cash * 0.1f);
        crate.SafeHouseCashMin = cash - spread;
        crate.SafeHouseCashMax = cash + spread;
        crate.NumberOfCards = (step.Cards ?? []).Sum(c => c.NumberOfCards);
    }

    /// <summary>
    /// Starts from the look of a running opening and returns if the end lies ahead of the server
    /// time. A missing end, a missing server time or an end already reached goes on to the waiting
    /// look, without a countdown.
    /// </summary>
    void SpeedUpLayout(CrateModel crate, bool rightToLeft)
    {
        WidgetFill.Show(OpeningInProgress, true);
        WidgetFill.Show(StartOpen, false);
        WidgetFill.Show(OppeningTime.Exists() ? OppeningTime.gameObject : null, true);
        SetStatus("Menu_Crate_Status_Unlocking", Color.white, rightToLeft);
        if (crate.OpenningDate is { } end && Data.ServerTime is { } now && end > now)
            return;
        // A crate waiting while another one opens: its whole time is to pay.
        WidgetFill.Show(OppeningTime.Exists() ? OppeningTime.gameObject : null, false);
        WidgetFill.Set(NeededDiamonds, Separated(Data.HowManyDiamonsNeeded(crate.OpenTime)));
        SetStatus("Menu_Crate_Status_Opening", Red, rightToLeft);
    }

    void SetStatus(string key, Color color, bool rightToLeft)
    {
        if (!OpeningInProgressText.Exists())
            return;
        OpeningInProgressText.isRightToLeftText = rightToLeft;
        OpeningInProgressText.text = LocalizationController.GetSingleText(key);
        OpeningInProgressText.color = color;
    }

    /// <summary>
    /// Panels are switched by alpha, so their objects stay active. A weapon skin crate shows only
    /// WeaponSkinCrate, a mask and skin crate only VanityCrate, and other types show the normal
    /// text with the card information.
    /// </summary>
    void ContentPanels(CrateType type)
    {
        if (EquipItem.CanSpeedUp)
        {
            SetAlpha(NormalCrateContainsText, 0f);
            SetAlpha(WeaponSkinCrate, 0f);
            SetAlpha(VanityCrate, 0f);
            return;
        }
        SetAlpha(NormalCrateContainsText, type is CrateType.WeaponSkin or CrateType.MaskAndSkin ? 0f : 1f);
        SetAlpha(CardInformation, type is CrateType.WeaponSkin or CrateType.MaskAndSkin ? 0f : 1f);
        SetAlpha(WeaponSkinCrate, type == CrateType.WeaponSkin ? 1f : 0f);
        SetAlpha(VanityCrate, type == CrateType.MaskAndSkin ? 1f : 0f);
    }

    static void SetAlpha(CanvasGroup? group, float alpha)
    {
        if (group.Exists())
            group.alpha = alpha;
    }

    void AdButtonState()
    {
        if (!AdButton.Exists())
            return;
        // Hidden altogether in the tutorial, with ads disabled or with the claims used up; the
        // next case only greys the button.
        if (Data.TutorialMode() || !CanSpeedUpWithAds())
        {
            AdButton.gameObject.SetActive(false);
            return;
        }
        if (_crateState != CrateState.Openning && OtherCrateIsOpening())
        {
            AdButton.interactable = false;
            return;
        }
        // The ad is requested while the popup fills, ahead of the tap that displays it.
        AdNetworkManager.RequestAdWithUnitName(AdUnit);
        AdButton.gameObject.SetActive(true);
        AdButton.interactable = true;
    }

    /// <summary>
    /// A cap of -1 means no limit. With a cap of 3, two claims still allow an ad and three do not.
    /// </summary>
    public static bool CanSpeedUpWithAds() => CrateAds is { enabled: true } ads && (ads.adcap == -1 || ads.timesClaimed < ads.adcap);

    /// <summary>
    /// Crates are told apart by slot index, not by list position. A current index outside the list
    /// counts as no other crate opening.
    /// </summary>
    public static bool OtherCrateIsOpening()
    {
        var crates = Data.Player.Crates ?? [];
        if (EquipItem.CurrentCrate < 0 || EquipItem.CurrentCrate >= crates.Count)
            return false;
        var slot = crates[EquipItem.CurrentCrate].SlotIndex;
        return crates.Any(c => c.SlotIndex != slot && c.Status == CrateState.Openning);
    }

    protected override void Update()
    {
        if (!IsActive || _crateState != CrateState.Openning)
            return;
        // Also closes the popup on its first update when an opening crate was filled with no end
        // date or no server time, as the seconds are then 0.
        if (_time <= 0f)
        {
            ViewControl.HidePopUp();
            return;
        }
        // Counted by frame time between fills; the server time is read again only by
        // OnCustomEnable.
        _time -= Time.deltaTime;
        WidgetFill.Set(OppeningTime, Data.FormatTimeHours(_time));
        var crates = Data.Player.Crates ?? [];
        // The price is worked out again each frame from the crate itself, so it follows the time
        // left.
        if (EquipItem.CurrentCrate >= 0 && EquipItem.CurrentCrate < crates.Count)
            WidgetFill.Set(NeededDiamonds, Separated(Data.HowManyDiamonsNeeded(crates[EquipItem.CurrentCrate])));
    }

    public void OnOpenNowClick() => ViewControl.Control?.SpeedUpOpenCrate();

    public void OnStartOpenClick() => ViewControl.Control?.OpenCrate();

    public void WatchAd()
    {
        if (DataUI.GetCrate(EquipItem.CurrentCrate) is not { } crate)
        {
            ViewControl.HidePopUp();
            return;
        }
        // Read once, before this crate may be started below, so both branches judge the same
        // situation.
        var otherOpening = OtherCrateIsOpening();
        if (crate.Status != CrateState.Openning && !otherOpening)
        {
            // A locked crate has to be opening before minutes can come off its end. The popup
            // stays up for the ad, and CanSpeedUp makes the refill after the reward use the
            // speed-up layout.
            ViewControl.Control?.OpenCrateWithoutClosingPopup();
            EquipItem.CanSpeedUp = true;
        }
        else if (otherOpening)
        {
            if (AdButton.Exists())
                AdButton.interactable = false;
            return;
        }
        // GiveReward reads this value back when the ad pays out, so it must be stored before the
        // ad is displayed.
        if (MetaData.Config is { } config)
            config.AdSpeedUpMinutes = CrateAds.rewardAmount;
        MaxAdHelper.Instance.DisplayAdIfAvailable(AdUnit, OnAdResult, OnAdHidden);
    }

    public void OnAdResult(Reward? reward, AdInfo? adInfo, ErrorInfo? errorInfo)
    {
        // The ad can outlast the panel, so a callback that arrives after its destruction is
        // dropped.
        if (!this.Exists())
            return;
        if (reward is not null)
        {
            GiveReward();
            return;
        }
        // Without error details the helper's own error flag decides; with them, the helper judges
        // whether this error deserves a dialog.
        if (errorInfo is null ? MaxAdHelper.Instance.DidHaveError : MaxAdHelper.ShowsErrorDialog(errorInfo))
            MaxAdHelper.Instance.ShowErrorDialog();
    }

    /// <summary>
    /// Only an ad broken off early needs an answer here, because the reward itself is given from
    /// OnAdResult.
    /// </summary>
    public void OnAdHidden(bool didWatchEntireAd)
    {
        if (!didWatchEntireAd)
            MaxAdHelper.Instance.ShowAbortDialog();
    }

    /// <summary>
    /// The watched ad's minutes come off the opening crate: its end moves earlier, its notification with it, and the
    /// crate list and the ad's claims are saved. A failure is logged and leaves the crate and the claims as they were.
    /// </summary>
    public void GiveReward()
    {
        if (!GameSparksManager.AllDataLoaded)
            return;
        if (DataUI.GetCrate(EquipItem.CurrentCrate) is not { } crate)
        {
            ViewControl.HidePopUp();
            return;
        }
        var crates = Data.Player.Crates ?? [];
        // The crate's ID serves as its index in the list below, hence the bound check along with
        // the two dates.
        if (crate.OpenningDate is not { } end || crate.ID >= crates.Count || Data.ServerTime is not { } now)
        {
            Debug.LogError($"OpenCratePanel: the {crate.Type} crate in slot {crate.ID} has no opening end or no server time to take the ad's minutes off; it is left as it was.");
            return;
        }
        // The list and the claim count are noted before the try, so that the catch can assign them
        // back.
        var before = crates.ToList();
        var ads = CrateAds;
        var claimed = ads.timesClaimed;
        // Declared outside the try so the catch can cancel a notification already scheduled there.
        var newNotification = string.Empty;
        try
        {
            // An end at 15:00 with 30 minutes becomes 14:30. If it is then already 14:40, the
            // notification delay of -600 seconds is raised to 0.
            var newEnd = end.AddMinutes(-(MetaData.Config?.AdSpeedUpMinutes ?? ads.rewardAmount));
            var record = crates[crate.ID];
            newNotification = Data.LocalNotification(record, (int)Math.Max(0, (newEnd - now).TotalSeconds));
            Data.Player.ChangeCrateTimeAndNotification(record, newEnd, newNotification);
            NotificationCenter.CancelNotification(record.NotificationID ?? string.Empty);
            GameSparksManager.Update(Data.ToJsonData([new UpdateData(nameof(Data.Player.Crates), Data.Player.Crates)]),
                new UpdataPlayerItemsParameters { methodName = GiveRewardMethod }, GameSparksManager.UpdateFinished);
            // Counted only after the calls above have returned without an exception, so a failed
            // attempt uses up no claim.
            ads.timesClaimed++;
            Ads.UpdateAdSettings(AdTypes.CRATE_OPENING, ads);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogError($"OpenCratePanel: the ad's minutes could not be given to the {crate.Type} crate in slot {crate.ID}; the crate and the ad's claims are left as they were. {e}");
            NotificationCenter.CancelNotification(newNotification);
            Data.Player.Crates = before;
            ads.timesClaimed = claimed;
            return;
        }
        var panel = FindObjectOfType<OpenCratePanel>();
        if (!panel.Exists())
            return;
        if (panel.AdButton.Exists())
            panel.AdButton.interactable = true;
        // The refill restarts the countdown from the new end and hides the ad button if this claim
        // reached the cap.
        panel.OnCustomEnable();
    }

    /// <summary>
    /// Groups thousands the same way in every language: 12500 becomes 12,500.
    /// </summary>
    static string Separated(int value) => value.ToString("N0", CultureInfo.InvariantCulture);
}
