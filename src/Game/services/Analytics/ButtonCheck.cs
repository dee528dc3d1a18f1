using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Watches whether its interface element is on screen and sends "LogData" to its own object in the first frame it
/// is; <see cref="ResetCheck"/> allows the next visible frame to send it again.
/// </summary>
public class ButtonCheck : Behaviour
{
    // The screen counts a little wider, so an element sliding in from the side counts before it is fully in.
    const float SideMargin = 100f;

    CanvasGroup? _canvasGroup;
    bool _getElements;
    RectTransform? _rectTransform;
    Vector2 _minRect;
    Vector2 _maxRect;
    Rect _screenRect;
    bool _visible;
    bool _prevVisible;
    bool _shown;

    protected override void Update()
    {
        if (!_getElements)
        {
            _rectTransform = GetComponent<RectTransform>();
            _canvasGroup = GetComponentInParent<CanvasGroup>(true);
            _getElements = true;
        }
        if (!_canvasGroup.Exists() || !_rectTransform.Exists())
            return;
        var shownAlpha = _canvasGroup.alpha > 0f;
        if (shownAlpha)
            Measure(_rectTransform);
        _visible = shownAlpha && (Inside(_minRect) || Inside(_maxRect));
        if (_visible == _prevVisible || _shown)
            return;
        gameObject.SendMessage("LogData", requireReceiver: false);
        _shown = true;
        _prevVisible = _visible;
    }

    public void ResetCheck() => _shown = _visible = _prevVisible = false;

    void Measure(RectTransform rect)
    {
        var corner = MathHelper.RectTransformToScreenSpaceNoScale(rect);
        var size = rect.sizeDelta;
        float width = Screen.width, height = Screen.height;
        var centre = new Vector2(corner.X + size.X / 2f, height - (corner.Y + size.Y / 2f));
        _minRect = centre - size / 2f;
        _maxRect = centre + size / 2f;
        _screenRect = new Rect(-SideMargin, 0f, width + 2f * SideMargin, height);
    }

    bool Inside(Vector2 point) =>
        point.X >= _screenRect.x && point.X < _screenRect.x + _screenRect.width && point.Y >= _screenRect.y && point.Y < _screenRect.y + _screenRect.height;
}
