using Engine.UI;

/// <summary>
/// An on-screen look stick: dragging moves its knob within a circle and reports the knob's offset as a fraction of
/// the circle; let go, the knob glides back to rest. It hides itself on its first frame, as the layouts ship it.
/// </summary>
public class LookButton : Behaviour, IBeginDragHandler, IEndDragHandler, IDragHandler
{
    const float ReturnSpeed = 500f;
    const float RestSnap = 0.2f;

    public RectTransform? InnerCircle;
    public float MaximalOffset = 60f;
    public float Multiplier = 1f;
    public Vector2 JoystickPositionNormalized;
    public bool _joystickPressed;
    public Vector2 _innerCircletartPosition;
    public bool _lerpPosition;
    public Vector2 _deltaDrag;

    public bool JoystickPressed => _joystickPressed;

    protected override void Start()
    {
        gameObject.SetActive(false);
        if (InnerCircle.Exists())
            _innerCircletartPosition = InnerCircle.anchoredPosition;
    }

    public void OnBeginDrag(PointerEventData eventData) => ButtonDown();

    public void OnEndDrag(PointerEventData eventData) => ButtonUp();

    public void OnDrag(PointerEventData eventData) => _deltaDrag = eventData.delta;

    public void ButtonDown()
    {
        _joystickPressed = true;
        _lerpPosition = false;
    }

    public void ButtonUp()
    {
        _joystickPressed = false;
        _lerpPosition = true;
        _deltaDrag = Vector2.Zero;
    }

    protected override void Update()
    {
        if (!InnerCircle.Exists() || MaximalOffset <= 0f)
            return;
        var knob = InnerCircle!;
        if (_joystickPressed)
        {
            var moved = knob.anchoredPosition + _deltaDrag * Multiplier;
            // A move that would leave the circle is dropped, not clamped.
            if ((moved - _innerCircletartPosition).Length() < MaximalOffset)
                knob.anchoredPosition = moved;
            JoystickPositionNormalized = (knob.anchoredPosition - _innerCircletartPosition) / MaximalOffset;
        }
        else if (_lerpPosition)
        {
            knob.anchoredPosition = VectorExt.MoveTowards(knob.anchoredPosition, _innerCircletartPosition, ReturnSpeed * Time.deltaTime);
            JoystickPositionNormalized = (knob.anchoredPosition - _innerCircletartPosition) / MaximalOffset;
            if ((knob.anchoredPosition - _innerCircletartPosition).Length() < RestSnap)
            {
                knob.anchoredPosition = _innerCircletartPosition;
                _lerpPosition = false;
                JoystickPositionNormalized = Vector2.Zero;
            }
        }
    }

    protected override void LateUpdate() => _deltaDrag = Vector2.Zero;
}
