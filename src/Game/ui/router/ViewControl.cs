using Platform.Push;
using static Enumerations;

/// <summary>
/// The menu's router: each screen is a named panel of the panel registry; opening one sets the header, title,
/// background and particles, records the screen name and pushes an entry on the back stack, and going back replays
/// the previous entry by its operation's name.
/// </summary>
public partial class ViewControl : Behaviour
{
    const float ScreenNameDelay = 0.05f;
    const char EntryArgumentSeparator = '*';

    public static ViewControl? Control;
    public static Stack<string> BackTrace = new();

    public string CurrentScreenName = "---";
    public PanelUtility? _sharePanel;

    PushMessage? _latestFirebaseMessage;

    /// <summary>Raised by a menu screen when its arrival animation has ended; the text names the occasion.</summary>
    public event Action<string>? OnAnimationScreenCompleted;

    // One prompt a visit: a prompt due while another is up waits for the next visit.
    bool _prompted;

    static ViewControl() => Runtime.ResetCallbacks += () =>
    {
        Control = null;
        BackTrace = new Stack<string>();
        ResetOffersFlags();
    };

    protected override void Awake()
    {
        Control = this;
        BackTrace = new Stack<string>();
        _sharePanel?.gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        NotificationCenter.RemoveMessageCallback(PushNotificationResponseCallback);
        if (Control == this)
            Control = null;
    }

    /// <summary>True when <paramref name="viewToCheck"/> is already on top; otherwise pushes it and answers false.</summary>
    public static bool CheckLastView(string viewToCheck)
    {
        if (BackTrace.Count > 0 && BackTrace.Peek() == viewToCheck)
            return true;
        BackTrace.Push(viewToCheck);
        return false;
    }

    public void ShowPreviousView()
    {
        if (BackTrace.Count < 2)
            return;
        BackTrace.Pop();
        Replay(BackTrace.Pop());
        ButtonPopUpControl.HidePopUp();
    }

    public void ClearAndSetHomeScreen()
    {
        BackTrace.Clear();
        BackTrace.Push(nameof(ShowSafeHouseView));
    }

    public void ClearBackBuffer() => BackTrace.Clear();

    public void SetAditionHomeScreenInBackBuffer() => BackTrace.Push(nameof(ShowSafeHouseView));

    public void SetScreenName(string screenName) => StartRoutine(RecordScreenName(screenName));

    public void ChengeTitleOnStart() => ChangeTitle.SetString(Data.Player.DisplayName ?? string.Empty);

    public void OnClickRank()
    {
        EquipItem.SelectedRank = Data.GetEloSpanNumber(Data.Player.EloRating);
        ShowRankView();
    }

    public static bool IsCrimeMapEnabled() => UI_PanelControlWithFade.IsPanelActive(MenuScreens.CrimeMap.Panel);

    public static void RefreshShop() => RefreshIfActive(MenuScreens.ShopCard.Panel);

    /// <summary>When the settings panel is open, asks every component on it to read the profile again.</summary>
    public static void RefreshSettings() => RefreshIfActive(MenuScreens.Settings.Panel);

    public static void RefreshChallenges() => RefreshIfActive(MenuScreens.Challenge.Panel);

    /// <summary>When <paramref name="finished"/> and the menu is shown, counts the header's balances to the wallet's.</summary>
    public static void UpdateHeader(bool finished)
    {
        if (finished && CheckActiveScene.IsMenu())
            Header.Instance?.RefreshHeader();
    }

    public void ShowSharePanel(bool state) => _sharePanel?.gameObject.SetActive(state);

    public void SetCurrentSeason() => EquipItem.SeasonToShow = Season.Current;

    // An entry is an operation's name, alone or with one text argument after "*"; unknown names replay nothing.
    void Replay(string entry)
    {
        var parts = entry.Split(EntryArgumentSeparator);
        if (parts.Length == 1)
            SendMessage(parts[0], null, false);
        else if (parts.Length == 2)
            SendMessage(parts[0], parts[1], false);
    }

    static void RefreshIfActive(string panel)
    {
        if (UI_PanelControlWithFade.IsPanelActive(panel))
            UI_PanelControlWithFade.Refresh(panel);
    }

    System.Collections.IEnumerator RecordScreenName(string screenName)
    {
        yield return new WaitForSeconds(ScreenNameDelay);
        CurrentScreenName = screenName;
    }
}
