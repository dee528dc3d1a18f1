/*
 * Show and Hide only flip a pair of opposite flags, and Update does the moving, covering a share
 * of the remaining distance each frame. Start must have run first, since it caches the rectangle
 * and the resting position that hiding returns to.
 */
using Engine.UI;

/// <summary>A menu panel that slides between where it started (hidden) and its target position (shown), on game time.</summary>
public class ShowHidePanel : Behaviour
{
    const float SlideRate = 5f;

    public Vector3 TargetPosition;
    Vector3 _startPosition;
    RectTransform? _transform;
    bool _show;
    bool _hide;

    protected override void Start()
    {
        _transform = GetComponent<RectTransform>();
        if (_transform.Exists())
            _startPosition = _transform.anchoredPosition3D;
    }

    public void Show()
    {
        _show = true;
        _hide = false;
    }

    public void Hide()
    {
        _show = false;
        _hide = true;
    }

    protected override void Update()
    {
        if (!_transform.Exists())
            return;
        // At 60 frames a second the step is 5/60, about 8% of what is left; the clamp makes frames
        // over 0.2 s land on the target, not past it.
        var step = Math.Clamp(Time.deltaTime * SlideRate, 0f, 1f);
        if (_show)
            _transform.anchoredPosition3D += (TargetPosition - _transform.anchoredPosition3D) * step;
        if (_hide)
            _transform.anchoredPosition3D += (_startPosition - _transform.anchoredPosition3D) * step;
    }
}
