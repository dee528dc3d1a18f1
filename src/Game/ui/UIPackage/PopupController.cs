/// <summary>
/// The menu's popup manager: finds popups by name (created from "Prefabs/Popups/" on first use and kept), keeps one
/// popup open at a time with a queue of popups waiting, and reports openings, closings and loading failures.
/// </summary>
public class PopupController : Behaviour
{
    public const string PopupFolder = "Prefabs/Popups/";

    public static PopupController? Instance;

    readonly List<PopupBase> _popupList = [];
    readonly Queue<PopupBase> _popupsToShow = new();
    PopupBase? _activePopup;

    public event Action<PopupBase>? OnPopupCloseEvent;
    public event Action<PopupBase>? OnPopupOpenEvent;
    public event Action<string>? ErrorLoadingPopupEvent;

    /// <summary>While set, a finished close does not open the next queued popup.</summary>
    public bool IsPaused;

    static PopupController() => Runtime.ResetCallbacks += () => Instance = null;

    public PopupBase? ActivePopup => _activePopup;

    protected override void Awake()
    {
        Instance = this;
        UiSceneComponents.Register();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public PopupBase? GetPopupByName(string name)
    {
        foreach (var popup in _popupList)
            if (popup.Exists() && popup.gameObject.name == name)
                return popup;
        return CreatePopup(name);
    }

    public PopupBase? ShopPopupInOrder(string name)
    {
        var popup = GetPopupByName(name);
        if (popup is null)
            return null;
        if (_activePopup.Exists())
            _popupsToShow.Enqueue(popup);
        else
            Open(popup);
        return popup;
    }

    public PopupBase? ShopPopupInstant(string name)
    {
        var popup = GetPopupByName(name);
        if (popup is null)
            return null;
        if (_activePopup.Exists())
        {
            _popupsToShow.Clear();
            _popupsToShow.Enqueue(popup);
            _activePopup.Hide();
        }
        else
            Open(popup);
        return popup;
    }

    /// <summary>Opens the popup on top of whatever is shown; it never becomes the active popup.</summary>
    public PopupBase? ShopPopupInstantOverlay(string name)
    {
        var popup = GetPopupByName(name);
        popup?.Show();
        return popup;
    }

    public void HideAll()
    {
        _popupsToShow.Clear();
        if (!_activePopup.Exists())
            return;
        var closing = _activePopup;
        _activePopup = null;
        closing.Hide();
    }

    public bool HideSpecificPopup(string name)
    {
        if (!IsSpecificPopUpActive(name))
            return false;
        _activePopup!.Hide();
        return true;
    }

    public bool IsSpecificPopUpActive(string name) => _activePopup.Exists() && _activePopup.gameObject.name == name;

    public bool IsAnyPopupActive() => _activePopup.Exists() || _popupList.Exists(popup => popup.Exists() && popup.IsActive);

    public void UnpauseAndShowNext()
    {
        IsPaused = false;
        if (_popupsToShow.Count > 0)
            Open(_popupsToShow.Dequeue());
    }

    void Open(PopupBase popup)
    {
        _activePopup = popup;
        popup.Show();
    }

    PopupBase? CreatePopup(string name)
    {
        try
        {
            var template = Resources.Load<GameObject>(PopupFolder + name)
                ?? throw new InvalidOperationException($"No popup template at {PopupFolder}{name}.");
            var copy = Instantiate(template, transform, false);
            var popup = copy.GetComponent<PopupBase>()
                ?? throw new InvalidOperationException($"The popup template {name} has no popup component.");
            copy.name = name;
            popup.OnCloseEvent += OnPopupClosed;
            popup.OnOpenEvent += OnPopupOpened;
            popup.PanelUtility.IsActive = false;
            _popupList.Add(popup);
            return popup;
        }
        catch (Exception failure)
        {
            Debug.LogError($"The popup {name} could not be created: {failure.Message}");
            ErrorLoadingPopupEvent?.Invoke(name + " ----- " + failure.StackTrace);
            return null;
        }
    }

    // Any finished close frees the slot, also that of a popup still fading out after HideAll or of an overlay: the
    // popup opened since stays on screen, and the next request opens beside it.
    void OnPopupClosed(PopupBase popup)
    {
        OnPopupCloseEvent?.Invoke(popup);
        _activePopup = null;
        if (!IsPaused && _popupsToShow.Count > 0)
            Open(_popupsToShow.Dequeue());
    }

    void OnPopupOpened(PopupBase popup) => OnPopupOpenEvent?.Invoke(popup);
}
