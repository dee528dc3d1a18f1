/*
 * Steps an Image through Sprites on a repeating timer, about 30 frames a second. Update compares
 * visibility with its previous value and starts or cancels the timer only on a change, while
 * Animate draws a frame and advances the counter.
 */
using Engine.UI;

/// <summary>A looping frame-by-frame sprite animation whose frame timer runs only while its panel is visible.</summary>
public class SpriteAnimation : Behaviour
{
    const float FrameSeconds = 0.033f;
    const float VisibleAlpha = 0.1f;

    public List<Sprite> Sprites = [];
    public bool DontCheckVisibility;

    [NonSerialized] Image? _image;
    [NonSerialized] CanvasGroup? _canvasGroup;
    [NonSerialized] bool _getElements;
    [NonSerialized] int _animatioCounter;
    [NonSerialized] bool _visible;
    [NonSerialized] bool _prevVisible;

    public int Frame => _animatioCounter;

    protected override void Update()
    {
        if (!_getElements)
        {
            _getElements = true;
            _image = GetComponent<Image>();
            // The search runs from this object upwards, so the last group is the outermost one,
            // and its alpha decides visibility.
            _canvasGroup = GetComponentsInParent<CanvasGroup>(true).LastOrDefault();
            if (DontCheckVisibility)
                (_visible, _prevVisible) = (true, false);
        }
        if (_canvasGroup.Exists() && _canvasGroup.alpha > VisibleAlpha)
        {
            _visible = true;
            if (!_prevVisible)
            {
                StartFrames();
                _prevVisible = true;
            }
            return;
        }
        // Without a group, _visible keeps the value DontCheckVisibility gave it.
        if (_canvasGroup.Exists())
            _visible = false;
        if (_visible == _prevVisible)
            return;
        if (_visible)
            StartFrames();
        else
            CancelInvoke(nameof(Animate));
        _prevVisible = _visible;
    }

    void StartFrames()
    {
        // Cancelling first keeps two timers from running together, which would double the speed.
        CancelInvoke(nameof(Animate));
        InvokeRepeating(nameof(Animate), 0f, FrameSeconds);
    }

    public void Animate()
    {
        if (Sprites.Count == 0)
            return;
        if (_image.Exists())
            _image.sprite = Sprites[_animatioCounter];
        _animatioCounter++;
        // Wraps after the last sprite: three sprites give 0, 1, 2, 0.
        if (_animatioCounter >= Sprites.Count)
            _animatioCounter = 0;
    }

    protected override void OnEnable()
    {
        // This unequal pair looks like a change to the next Update, which then starts the timer.
        if (DontCheckVisibility)
            (_visible, _prevVisible) = (true, false);
    }

    // The frame timer stops with the object; the next visible frame starts it again.
    protected override void OnDisable()
    {
        CancelInvoke(nameof(Animate));
        if (DontCheckVisibility)
            (_visible, _prevVisible) = (false, true);
        else
            _prevVisible = false;
    }
}
