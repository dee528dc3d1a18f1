using Engine.UI;

/// <summary>
/// A flying element placed in shares of the canvas: it scatters to a first point, waits there for <see cref="WaitTime"/>,
/// then gathers to an end point.
/// </summary>
public class ViewPortCoordinatesToCanvas : Behaviour
{
    public enum DiamondState { scatter = 0, wait = 1, gather = 2 }

    // In shares of the canvas: a thousandth is under a pixel on any screen.
    const float ArriveDistance = 0.001f;

    public float Speed1;
    public float Speed2;
    public float WaitTime;

    Vector2 _firstTarget;
    Vector2 _endTarget;
    Vector2 _currentPosition = new(0.5f, 0.5f);
    DiamondState _state;
    RectTransform? _transform;
    RectTransform? _canvas;

    public DiamondState State => _state;

    protected override void OnEnable() => FindRectangles();

    protected override void Start() => FindRectangles();

    public void SetPostions(Vector2 first, Vector2 end)
    {
        _firstTarget = first;
        _endTarget = end;
        _state = DiamondState.scatter;
        WaitTime = 1f;
    }

    protected override void Update()
    {
        switch (_state)
        {
            case DiamondState.scatter:
                _currentPosition = Vector2.Lerp(_currentPosition, _firstTarget, Math.Clamp(Speed1, 0f, 1f));
                if (Vector2.Distance(_currentPosition, _firstTarget) < ArriveDistance)
                    _state = DiamondState.wait;
                break;
            case DiamondState.wait:
                WaitTime -= Time.deltaTime;
                if (WaitTime < 0f)
                    _state = DiamondState.gather;
                break;
            case DiamondState.gather:
                _currentPosition = Vector2.Lerp(_currentPosition, _endTarget, Math.Clamp(Speed2, 0f, 1f));
                break;
        }
        if (_transform.Exists() && _canvas.Exists())
            _transform.anchoredPosition = _currentPosition * _canvas.rect.size;
    }

    void FindRectangles()
    {
        _transform = GetComponent<RectTransform>();
        _canvas = GetComponentInParent<Canvas>()?.rootCanvas.GetComponent<RectTransform>();
    }
}
