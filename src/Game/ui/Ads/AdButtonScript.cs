using Engine.UI;

/// <summary>
/// The menu header's free-diamonds button: shown while today's free-diamond ads allow another one (never during the
/// tutorial), it opens the watch-ad popup. The script sits on a holder that stays active, so the router's broadcast
/// after the daily reset still finds it while the button is hidden.
/// </summary>
public class AdButtonScript : Behaviour
{
    public Button? AddBootonHeader;
    bool _listening;

    static AdSettings Entry => (Data.Player.AdSettings ??= new AdConfigurationDataModel()).GetAdSettings(AdTypes.DAILY_REWARD);

    /// <summary>Whether the free-diamonds offer may be shown: switched on and either uncapped or below today's cap.</summary>
    public static bool IsAvailable(AdSettings entry) =>
        entry.enabled && (entry.adcap == -1 || (entry.adcap >= 1 && Data.Player.FreeDiamondAdsWatched < entry.adcap));

    protected override void Start() => CheckAvailability();

    public void CheckAvailability()
    {
        if (!IsAvailable(Entry))
        {
            SetShown(false);
            return;
        }
        Listen();
        SetShown(!Data.TutorialMode());
    }

    /// <summary>The router's broadcast once the daily count has been reset.</summary>
    public void EnableAdButton() => CheckAvailability();

    void OnClicked() => ViewControl.Control?.ShowWatchAdPopup();

    public void DisableButton()
    {
        SetShown(false);
        AddBootonHeader?.onClick.RemoveListener(OnClicked);
        _listening = false;
    }

    /// <summary>Shows the button with its click handler, also after <see cref="DisableButton"/> removed it.</summary>
    public void EnableButton()
    {
        Listen();
        SetShown(true);
    }

    public void EnableInteraction() => SetInteractable(true);

    public void DisableInteraction() => SetInteractable(false);

    void Listen()
    {
        if (_listening || !AddBootonHeader.Exists())
            return;
        AddBootonHeader.onClick.AddListener(OnClicked);
        _listening = true;
    }

    void SetShown(bool shown)
    {
        if (AddBootonHeader.Exists())
            AddBootonHeader.gameObject.SetActive(shown);
    }

    void SetInteractable(bool interactable)
    {
        if (AddBootonHeader.Exists())
            AddBootonHeader.interactable = interactable;
    }
}
