using Engine.UI;

/// <summary>
/// Base of every modal popup: its open/close state, its fades and the tap-outside-to-close rule. <see cref="Init"/>
/// runs once when the popup is created; <see cref="OnCustomEnable"/> when it starts to open, <see
/// cref="OnCustomDisableTriggered"/> when it starts to close and <see cref="OnCustomDisable"/> when it has closed.
/// </summary>
public class PopupBase : Behaviour, IPointerClickHandler
{
    public event Action<PopupBase>? OnCloseEvent;
    public event Action<PopupBase>? OnOpenEvent;

    PanelUtility? _panelUtility;
    public bool _closeOnTapOutside = true;
    public bool _fadeWithScale;
    public UISortingOrder uISortingOrder = UISortingOrder.Popup;
    bool _isActive;
    PopupState _popupState = PopupState.Closed;
    Routine? _fade;

    public PanelUtility PanelUtility =>
        _panelUtility.Exists() ? _panelUtility : _panelUtility = GetComponent<PanelUtility>() ?? gameObject.AddComponent<PanelUtility>();

    public bool IsActive => _isActive;

    public PopupState PopupState => _popupState;

    protected override void Awake()
    {
        var canvas = PanelUtility.OwnCanvas;
        canvas.overrideSorting = true;
        canvas.sortingOrder = (int)uISortingOrder;
        // A canvas sorted on its own is tapped through its own raycaster.
        if (GetComponent<GraphicRaycaster>() is null)
            gameObject.AddComponent<GraphicRaycaster>();
        PanelUtility.OnFadeFinishEvent += OnFadeFinished;
        Init();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!_closeOnTapOutside)
            return;
        _popupState = PopupState.Closing;
        FadeOut();
        Debug.Log("Hide tap");
    }

    public virtual void OnCustomEnable()
    {
    }

    public virtual void OnCustomDisable()
    {
    }

    public virtual void Init()
    {
    }

    public virtual void OnCustomDisableTriggered()
    {
    }

    public void Show()
    {
        _popupState = PopupState.Opening;
        OnCustomEnable();
        FadeIn();
    }

    public void Hide()
    {
        _popupState = PopupState.Closing;
        FadeOut();
    }

    public void FadeIn()
    {
        PanelUtility.IsActive = true;
        RunFade(true);
    }

    public void FadeOut()
    {
        OnCustomDisableTriggered();
        RunFade(false);
    }

    // One fade at a time: a popup reopened while fading out turns around instead of racing two fades to the end.
    void RunFade(bool state)
    {
        StopRoutine(_fade);
        _fade = StartRoutine(_fadeWithScale ? PanelUtility.FadeWithScale(state) : PanelUtility.FadeWithAlpha(state));
    }

    void OnFadeFinished(bool state)
    {
        _isActive = state;
        if (state)
        {
            _popupState = PopupState.Opened;
            OnOpenEvent?.Invoke(this);
            return;
        }
        OnCustomDisable();
        PanelUtility.IsActive = false;
        OnCloseEvent?.Invoke(this);
        _popupState = PopupState.Closed;
    }
}
