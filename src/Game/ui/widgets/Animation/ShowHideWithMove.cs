using Engine.UI;

/// <summary>
/// Slides an element between its shown and hidden positions. Visibility and input follow the target at once through
/// the canvas group; only the position moves, a fixed share of the remaining way each frame.
/// </summary>
public class ShowHideWithMove : Behaviour
{
    public Vector3 ShownPos;
    public Vector3 HiddenPos;
    public float Speed = 2f;

    bool _show;
    bool _hide;
    RectTransform? _transform;
    CanvasGroup? _canvasGroup;

    RectTransform? Rect => _transform.Exists() ? _transform : _transform = GetComponent<RectTransform>();

    protected override void Start()
    {
        _transform ??= GetComponent<RectTransform>();
        _canvasGroup = GetComponent<CanvasGroup>();
    }

    public void Show()
    {
        if (_show)
            return;
        SetTarget(true);
    }

    public void Hide()
    {
        if (_hide)
            return;
        SetTarget(false);
    }

    public void ShowInstantly()
    {
        if (Rect.Exists())
            Rect.anchoredPosition3D = ShownPos;
        SetTarget(true);
    }

    public void HideInstantly()
    {
        if (Rect.Exists())
            Rect.anchoredPosition3D = HiddenPos;
        SetTarget(false);
    }

    protected override void Update()
    {
        if (!_show && !_hide || !_transform.Exists())
            return;
        var target = _show ? ShownPos : HiddenPos;
        var position = _transform.anchoredPosition3D;
        _transform.anchoredPosition3D = position + (target - position) * Math.Clamp(Speed * Time.deltaTime, 0f, 1f);
    }

    void SetTarget(bool shown)
    {
        _show = shown;
        _hide = !shown;
        _canvasGroup ??= GetComponent<CanvasGroup>();
        if (!_canvasGroup.Exists())
            return;
        _canvasGroup.alpha = shown ? 1f : 0f;
        _canvasGroup.interactable = shown;
        _canvasGroup.blocksRaycasts = shown;
    }
}
