using Engine.InputSystem;
using Engine.Animation;
using Engine.Toolkit.Gestures;
using Engine.UI;

/// <summary>
/// A tutorial tip in a mission: pages of localised text paged by taps, optionally freezing the game while it is up,
/// naming the side of the screen where the player's aim or movement control lies, or on a desktop the keys.
/// </summary>
public class TutorialPopupPanel : Behaviour
{
    const char PageSeparator = '#';
    const string AimSideToken = "%SIDEAIM";
    const string MoveSideToken = " %SIDEMOV";
    const int TokenLength = 8;
    const string DesktopSuffix = "_Desktop";
    const string ClickToContinue = "Click_To_Continue";
    const float OnePageWait = 1.5f;
    const float PagedWait = 0.2f;

    public Text? TipsText;
    public Image? BackgroundFade;
    public Image? WaitDelay;
    public Text? TapToContinueText;
    public RectTransform? SwipeTransform;
    public Animator? PanelAnimator;
    ShowHidePaneleFade? ShowHidePanel;
    bool _pause;
    bool _closeOnTap;
    internal float _timer = 0.5f;
    string[] _textToShow = [];
    internal int _textIndex;

    protected override void Awake()
    {
        ShowHidePanel = GetComponent<ShowHidePaneleFade>();
        // A tip made during the mission was not among the panels the registry hid when it started.
        if (ShowHidePanel.Exists())
            ShowHidePanel.HideInstantly();
        if (GetComponent<TapRecognizer>() is null)
            gameObject.AddComponent<TapRecognizer>();
        if (PanelAnimator.Exists())
            PanelAnimator.enabled = false;
    }

    public void Show(string text, bool pause, bool closeOnTap)
    {
        gameObject.SetActive(true);
        if (PanelAnimator.Exists())
            PanelAnimator.enabled = true;
        _pause = pause;
        _closeOnTap = closeOnTap;
        if (BackgroundFade.Exists())
            BackgroundFade.enabled = pause;
        if (TapToContinueText.Exists())
            TapToContinueText.enabled = false;
        _textToShow = TouchStandIn.active ? [.. text.Split(PageSeparator).Select(DesktopPage)] : text.Split(PageSeparator);
        _textIndex = 0;
        if (TouchStandIn.active && TapToContinueText.Exists() && TapToContinueText.GetComponent<LocalizationText>() is { } prompt)
            prompt.UpdateTranslation(ClickToContinue);
        var side = SideOf(text);
        var first = _textToShow[0];
        var token = first.IndexOf('%');
        if (token >= 0)
            _textToShow[0] = first[..token] + (side ? "left" : "right") + first[Math.Min(first.Length, token + TokenLength)..];
        ShowPage();
        _timer = _textToShow.Length == 1 ? OnePageWait : PagedWait;
        if (SwipeTransform.Exists())
        {
            var x = side ? 1f : -1f;
            SwipeTransform.localScale = SwipeTransform.localScale with { X = x };
            if (TipsText.Exists())
                TipsText.transform.localScale = TipsText.transform.localScale with { X = x };
            _timer = OnePageWait;
            _textIndex = -1;
        }
        if (ShowHidePanel.Exists())
            ShowHidePanel.Show();
    }

    // A desktop holding the touch controls through its keys and mouse is told about those where the page has a
    // desktop text: it names the keys, not a side of the screen.
    static string DesktopPage(string page)
    {
        var desktop = page.Replace(MoveSideToken, "", StringComparison.Ordinal).Replace(AimSideToken, "", StringComparison.Ordinal).TrimEnd('_') + DesktopSuffix;
        return LocalizationController.HasKey(desktop) ? desktop : page;
    }

    // Right-handed players aim on the right and move on the left; "left" is named when the side holds.
    static bool SideOf(string text)
    {
        var rightHanded = Data.Player.Settings.RightHanded;
        var side = text.Contains(AimSideToken, StringComparison.Ordinal) && !rightHanded;
        if (text.Contains(MoveSideToken, StringComparison.Ordinal))
            side = rightHanded;
        return side;
    }

    void ShowPage()
    {
        if (!TipsText.Exists())
            return;
        TipsText.isRightToLeftText = LocalizationController.Language == Enumerations.LanguageCodes.SA;
        TipsText.text = LocalizationController.GetSingleText(_textToShow[Math.Max(0, _textIndex)]);
    }

    public void Hide()
    {
        if (ShowHidePanel.Exists())
            ShowHidePanel.Hide();
    }

    protected override void Update()
    {
        if (!ShowHidePanel.Exists() || !ShowHidePanel.IsShown)
            return;
        if (_pause && _timer > 0f)
            Time.timeScale = 0f;
        if (_timer > 0f)
        {
            if (WaitDelay.Exists())
                WaitDelay.fillAmount = 1f - _timer / OnePageWait;
            if (TapToContinueText.Exists())
                TapToContinueText.enabled = false;
            _timer -= Time.unscaledDeltaTime;
            return;
        }
        if (WaitDelay.Exists())
            WaitDelay.fillAmount = 0f;
        if (TapToContinueText.Exists())
            TapToContinueText.enabled = true;
    }

    public void OnTap(TapGesture tap)
    {
        if (_timer >= 0f || !_closeOnTap || !ShowHidePanel.Exists() || !ShowHidePanel.IsActive)
            return;
        if (_textIndex != -1 && ++_textIndex < _textToShow.Length)
        {
            ShowPage();
            return;
        }
        Hide();
        // Only a tip that froze the game gives the time back: another prompt may hold it.
        if (_pause)
            Time.timeScale = 1f;
    }

    public void ReloadWeapon()
    {
        var inventory = ResourceManager.PlayerContainer.Exists() ? ResourceManager.PlayerContainer.InventorySc : null;
        if (inventory.Exists() && !inventory.SwitchingInProgress && inventory.CurrentWeapon.Exists())
            inventory.CurrentWeapon.Reload();
    }

    /// <summary>Mission tips take their options from <see cref="Show"/>; this form is the menu's and does nothing here.</summary>
    public void ShowPanel(string text, string group)
    {
    }
}
