/*
 * Slides the menu's top bar in and out and keeps its cash and diamond counters in step with the
 * wallet. Show and Hide only raise a flag; Update does the moving, a fraction of the remaining
 * distance per frame, and changes IsShown. While the balances are unknown, _awaitingBalances keeps
 * every refresh path off the counters, and Update polls until it can fill them. Screens reach the
 * bar through the static Instance, which Awake sets and OnDisable clears, so callers must allow
 * for null.
 */
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The menu's top bar: cash and diamonds counters, the experience element, and the back, settings and info elements.
/// It starts hidden above its place and slides in by itself; screens slide it in and out and count its balances to
/// the wallet's values.
/// </summary>
public partial class Header : Behaviour
{
    const float HiddenOffset = 120f;
    const float SlideRate = 8f;
    const float SnapDistance = 1f;
    const float InstantRewardDelay = 1f;
    const float RefreshStep = 0.02f;
    const float SlowStep = 0.05f;
    const float InstantCashStep = 0.07f;
    const string MaxLevelKey = "MAX LEVEL";

    public Button? _cashButton;
    public Button? _diamondsButton;
    public ChangeValue? DiamondsControl;
    public ChangeValue? CashControl;
    public ShowHideWithMove? _playerLevelElement;
    public Text? _levelNumber;
    public Text? _expirienceNumber;
    public Image? _expirienceBar;
    public ShowHideWithMove? Info;
    public ParticleSystem? InstantCashParticles;
    /// <summary>
    /// Starts true so that the first frames slide the bar in without a call to Show. Show and Hide
    /// never leave _show and _hide both true, and each flag drops once its slide arrives.
    /// </summary>
    bool _show = true;
    bool _hide;
    RectTransform? _transform;
    Vector3 _shownPos;
    Vector3 _hiddenPos;
    public ShowHideWithMove? Settings;
    public ShowHideWithMove? Back;
    public Image? SettingsImage;
    public Sprite? ActiveSettingsSprite;
    public Sprite? UnactiveSettingsSprite;
    Button? _backButton;
    Button? _settingsButton;
    bool _awaitingBalances;

    public static Header? Instance;
    public static bool IsShown;

    /// <summary>
    /// Statics outlive the scene's objects, so the reset callback clears them; registering in the
    /// static constructor adds it once only.
    /// </summary>
    static Header() => Runtime.ResetCallbacks += () =>
    {
        Instance = null;
        IsShown = false;
    };

    protected override void Awake()
    {
        Instance = this;
        _transform = GetComponent<RectTransform>();
        if (_transform.Exists())
        {
            // The resting place must be read before the bar is moved, because the hidden position
            // is derived from it: a bar resting at y = -40 hides at y = 80.
            _shownPos = _transform.anchoredPosition3D;
            _hiddenPos = _shownPos + new Vector3(0f, HiddenOffset, 0f);
            _transform.anchoredPosition3D = _hiddenPos;
        }
        // Passing true includes inactive children, so the buttons are found even when their
        // elements are switched off.
        _backButton = Back?.GetComponentInChildren<Button>(true);
        _settingsButton = Settings?.GetComponentInChildren<Button>(true);
        _settingsButton?.onClick.AddListener(OnSettingsClick);
        _cashButton?.onClick.AddListener(OnCashClick);
        _diamondsButton?.onClick.AddListener(OnDiamondsClick);
        Back?.HideInstantly();
        _playerLevelElement?.HideInstantly();
    }

    protected override void OnEnable() => RefreshOnEnable();

    protected override void OnDisable()
    {
        // Clears the reference only if it is still this bar, so that a newer header which has
        // already taken over keeps its place.
        if (Instance == this)
            Instance = null;
    }

    /// <summary>
    /// Sets the balances at once, and counts up the cash a mission has just paid. Before the server has reported them
    /// the counters stay blank rather than read a 0 the player does not have, and fill in once it has.
    /// </summary>
    public void RefreshOnEnable()
    {
        _awaitingBalances = !IAPManager.Instance.BalancesKnown;
        // Leaves before InstantReward is touched, so a pending reward survives until Update calls
        // this method again with known balances.
        if (_awaitingBalances)
        {
            DiamondsControl?.SetBlank();
            CashControl?.SetBlank();
            return;
        }
        var inventory = DataUI.GetUIInventoryModel();
        DiamondsControl?.SetInstant(inventory.Diamonds);
        // The wallet already includes the reward, so it is taken off first and counted up a second
        // later: with 500 cash and a reward of 120 the counter starts at 380 and climbs to 500.
        CashControl?.SetInstant((int)inventory.Cash - EndScreenPanelV2.InstantReward);
        if (EndScreenPanelV2.InstantReward > 0)
            Invoke(nameof(StartInstantCountdown), InstantRewardDelay);
        // Spent here so that the next refresh does not subtract and count the same reward again.
        EndScreenPanelV2.InstantReward = 0;
    }

    protected override void Update()
    {
        // Stands ahead of the transform check so the counters fill even when there is no rectangle
        // to slide.
        if (_awaitingBalances && IAPManager.Instance.BalancesKnown)
            RefreshOnEnable();
        if (!_transform.Exists())
            return;
        // The clamp stops a long frame from overshooting: at 0.025 s the step is 0.2, and from
        // 0.125 s upwards it is 1 and the bar lands at once.
        var step = Math.Clamp(Time.deltaTime * SlideRate, 0f, 1f);
        if (_hide)
        {
            IsShown = false;
            _hide = !SlideTowards(_hiddenPos, step);
        }
        if (_show)
        {
            IsShown = true;
            _show = !SlideTowards(_shownPos, step);
        }
    }

    // Moves the bar part of the way to the target; true once it has arrived.
    bool SlideTowards(Vector3 target, float step)
    {
        var position = _transform!.anchoredPosition3D;
        position += (target - position) * step;
        // Easing by a fraction never quite reaches the target, so the last unit is snapped;
        // otherwise the flag would stay up and the slide would run on every frame.
        if (Vector3.Distance(position, target) < SnapDistance)
        {
            _transform.anchoredPosition3D = target;
            return true;
        }
        _transform.anchoredPosition3D = position;
        return false;
    }

    public void Hide()
    {
        // Only a slide still under way is skipped. Buttons go dead at once, while IsShown changes
        // on the next Update.
        if (_hide)
            return;
        _show = false;
        _hide = true;
        SetButtonsInteractable(false);
    }

    public void Show()
    {
        if (_show)
            return;
        _hide = false;
        _show = true;
        SetButtonsInteractable(true);
    }

    public void ShowInfo() => Info?.Show();

    public void HideInfo() => Info?.Hide();

    public void ShowBack()
    {
        SetSettingsSprite(UnactiveSettingsSprite);
        Back?.Show();
    }

    public void ShowSettings()
    {
        SetSettingsSprite(UnactiveSettingsSprite);
        Settings?.Show();
        Back?.Hide();
    }

    public void SetSettingsSelected() => SetSettingsSprite(ActiveSettingsSprite);

    public void ShowExpirience()
    {
        var inventory = DataUI.GetUIInventoryModel();
        if (_levelNumber.Exists())
            _levelNumber.text = inventory.Level.ToString();
        // Zero XP to the next level marks the top level; it shows a full bar and also avoids
        // dividing by zero. Otherwise 30 of 120 XP fills 0.25.
        var topLevel = inventory.XPToNextLevel == 0;
        if (_expirienceNumber.Exists())
            _expirienceNumber.text = topLevel ? LocalizationController.GetSingleText(MaxLevelKey) : inventory.XP + "/" + inventory.XPToNextLevel + " XP";
        if (_expirienceBar.Exists())
            _expirienceBar.fillAmount = topLevel ? 1f : (float)inventory.XP / inventory.XPToNextLevel;
        _playerLevelElement?.Show();
    }

    public void HideExpirience() => _playerLevelElement?.Hide();

    public void RefreshHeader()
    {
        if (_awaitingBalances)
            return;
        var inventory = DataUI.GetUIInventoryModel();
        CashControl?.SetValue((float)inventory.Cash, RefreshStep);
        DiamondsControl?.SetValue(inventory.Diamonds, RefreshStep);
    }

    /// <summary>
    /// The argument is ignored; the amount is read afresh from the wallet.
    /// </summary>
    public void RefreshHeaderDiamonds(int _)
    {
        if (!_awaitingBalances)
            DiamondsControl?.SetValue(DataUI.GetUIInventoryModel().Diamonds, SlowStep);
    }

    public void RefreshHeaderInstantCash(int _) => CountCash(SlowStep);

    /// <summary>
    /// Invoked by name from RefreshOnEnable after the delay.
    /// </summary>
    public void StartInstantCountdown() => CountCash(InstantCashStep);

    public void StartInstantCountdownParticlesNoCheck()
    {
        if (!InstantCashParticles.Exists())
            return;
        // Stopping and clearing first makes a burst that is still playing restart from nothing.
        InstantCashParticles.Stop();
        InstantCashParticles.Clear();
        InstantCashParticles.Play();
    }

    public void SetCashAndDiamonds()
    {
        if (_awaitingBalances)
            return;
        var inventory = DataUI.GetUIInventoryModel();
        CashControl?.SetInstant((float)inventory.Cash, false);
        DiamondsControl?.SetInstant(inventory.Diamonds);
    }

    void CountCash(float step)
    {
        if (!_awaitingBalances)
            CashControl?.SetValue((float)DataUI.GetUIInventoryModel().Cash, step, scale: true, color: true, particles: false, negativeColor: false);
    }

    void SetButtonsInteractable(bool interactable)
    {
        if (_backButton.Exists())
            _backButton.interactable = interactable;
        if (_settingsButton.Exists())
            _settingsButton.interactable = interactable;
    }

    void SetSettingsSprite(Sprite? sprite)
    {
        if (SettingsImage.Exists())
            SettingsImage.sprite = sprite;
    }
}
