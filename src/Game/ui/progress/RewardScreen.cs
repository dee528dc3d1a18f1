using Engine.UI;

/// <summary>
/// The reward screen: titled with the crate being opened (or as rewards), it starts the reveal of the rewards to show
/// each time it is shown, with the crate's stage lit and drawn over it by its preview preset while it shows; the reveal
/// itself leaves the screen when its last card has gone. It keeps the card count
/// sound's cooldown, once a frame however many cards count, and silences the count while it is hidden.
/// </summary>
public class RewardScreen : Behaviour
{
    const float HiddenCountSoundCooldown = 0.1f;
    /// <summary>The preview preset that lights the crate's stage and shows it over the screen.</summary>
    public const string CratePreset = "CrateScreen";

    public Text? _titleText;
    public ShowCard? _showCard;

    ShowHidePaneleFade? _screen;

    protected override void Awake() => _screen = GetComponent<ShowHidePaneleFade>();

    protected override void Update()
    {
        if (_screen is null || _screen.IsCanvasHiden)
            CardPopUpButton.CardCountSound = HiddenCountSoundCooldown;
        else if (CardPopUpButton.CardCountSound > 0f)
            CardPopUpButton.CardCountSound -= Time.deltaTime;
    }

    public void OnCustomEnable()
    {
        ResourceManagerUI.Instance?.previrewObjectSetup?.ActivateSetup(CratePreset);
        var crate = (EquipItem.RewardsToShow ?? []).OfType<InsideCrateModel>().FirstOrDefault();
        WidgetFill.Set(_titleText, crate is null ? LocalizationController.GetSingleText("Reward_Title")
            : Data.GetLocalizedCrateNameToUpper(crate.CrateType));
        ShowCard.ShowRewardInProgress = false;
        // Started with the frame's delayed calls, once the caller that opened the screen has finished filling it.
        if (_showCard.Exists())
            _showCard.Invoke(nameof(ShowCard.StartShowReward), 0f);
    }

    public void OnCustomDisable() => ResourceManagerUI.Instance?.previrewObjectSetup?.DectivateSetup(CratePreset);
}
