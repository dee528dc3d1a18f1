/// <summary>The shop's row of category buttons, each sliding through its own move-in element.</summary>
public class ShopNavigation : Behaviour
{
    ShopNavigationButton[] _mainNavigationButtons = [];
    /// <summary>
    /// Keyed by object name and replaced by each Awake, so the static methods reach the row that
    /// woke last.
    /// </summary>
    static Dictionary<string, ShopNavigationButton> _allButtons = [];

    static ShopNavigation() => Runtime.ResetCallbacks += () => _allButtons = [];

    protected override void Awake()
    {
        Debug.Log("Shop navigation: " + name);
        _mainNavigationButtons = GetComponentsInChildren<ShopNavigationButton>(true);
        _allButtons = [];
        foreach (var button in _mainNavigationButtons)
        {
            // The first button keeps a repeated name; the second is still hidden below, but
            // selecting and hiding by way of the dictionary pass it by.
            if (!_allButtons.TryAdd(button.name, button))
                Debug.LogError("Two shop navigation buttons are named " + button.name + " under " + name + "; the second is left out");
            button.HideInstantly();
        }
    }

    /// <summary>
    /// Destroyed buttons can remain in the dictionary, so each walk filters them out.
    /// </summary>
    static IEnumerable<ShopNavigationButton> Buttons => _allButtons.Values.Where(b => b.Exists());

    public static void SetActiveShopNavigationlUI_UX(string name)
    {
        foreach (var button in Buttons)
            button.Unselect();
        // All looks were cleared first, so an unknown name leaves no button selected.
        if (_allButtons.TryGetValue(name, out var chosen) && chosen.Exists())
            chosen.Select();
    }

    public static void HideNavigation()
    {
        foreach (var button in Buttons)
            button.Hide();
    }

    public static void ShowNavigation()
    {
    }
}
