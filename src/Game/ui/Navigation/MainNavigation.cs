/// <summary>The menu's column of navigation buttons; its buttons start hidden and slide in one after another.</summary>
public class MainNavigation : Behaviour
{
    MainNavigationButton[] _mainNavigationButtons = [];
    /// <summary>
    /// Static so that the static methods work without an instance; Awake fills it by button name.
    /// </summary>
    static Dictionary<string, MainNavigationButton> _allButtons = [];
    CustomAnimationEndTrigger? _endTrigger;

    static MainNavigation() => Runtime.ResetCallbacks += () => _allButtons = [];

    protected override void Awake()
    {
        // The argument true includes inactive children, which would otherwise be left out.
        _mainNavigationButtons = GetComponentsInChildren<MainNavigationButton>(true);
        _allButtons = [];
        foreach (var button in _mainNavigationButtons)
        {
            // A second button of the same name misses the static calls below, but is still
            // initialised and still counts in Update.
            if (!_allButtons.TryAdd(button.name, button))
                Debug.LogError("Two main navigation buttons are named " + button.name + " under " + name + "; the second is left out");
        }
        _endTrigger = GetComponent<CustomAnimationEndTrigger>();
        foreach (var button in _mainNavigationButtons)
            button.Init();
        HideNavigation();
    }

    /// <summary>
    /// With the table empty, the static methods find no buttons and do nothing.
    /// </summary>
    protected override void OnDisable() => _allButtons = [];

    protected override void Update()
    {
        // A destroyed button counts as shown, so it cannot hold the animation open; with no
        // buttons at all the result is true.
        if (_endTrigger.Exists())
            _endTrigger.AnimationIsOver = _mainNavigationButtons.All(b => !b.Exists() || b.IsShown());
    }

    static IEnumerable<MainNavigationButton> Buttons => _allButtons.Values.Where(b => b.Exists());

    public static void HideNavigation()
    {
        foreach (var button in Buttons)
            button.Hide();
    }

    public static void ShowNavigation()
    {
        foreach (var button in Buttons)
            button.Show();
    }

    public static void ShowNavigationSafeHouse() => ShowNavigation();

    public static void ShowNavigationWithDisabledButtons()
    {
        foreach (var button in Buttons)
            button.ShowDisabled();
    }

    public static void SetActiveNavigationlUI_UX(string name)
    {
        // Runs before the lookup, so an unknown name leaves no listed button selected.
        UnselectAll();
        if (_allButtons.TryGetValue(name, out var button) && button.Exists())
            button.Select();
    }

    public static void UnselectAll()
    {
        foreach (var button in Buttons)
            button.Unselect();
    }
}
