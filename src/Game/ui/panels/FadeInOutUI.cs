/*
 * Drives one shared alpha for the child images and text, either as a single fade or as a timed
 * pulse. FadeTo and SetTransparent start a fade, FadeBetween starts a pulse, and Update advances
 * whichever flag is set. A pulse that runs out becomes a fade to 0, and a fade that reaches 0
 * deactivates the object.
 */
using Engine.UI;

/// <summary>
/// A pooled group of images and a text that fades to a value, or pulses between two values for a while with an
/// optional button made interactable during the pulse. It runs on game time.
/// </summary>
public class FadeInOutUI : Behaviour
{
    const float StopDistance = 0.1f;
    const float DefaultSpeed = 5f;
    const float PulseSpeed = 3f;
    const float PulseDuration = 1.5f;

    Image[] _images = [];
    Text? _text;
    float _alpha;
    bool _fade;
    bool _alreadyFaded;
    bool _fadeInAndOut;
    float _fadeInOutDuration;
    float _fadeTo;
    float _fadeMinValue;
    float _fadeMaxValue;
    Button? _buttonScript;
    float _fadeSpeed = DefaultSpeed;

    protected override void Awake()
    {
        _images = GetComponentsInChildren<Image>(true);
        _text = GetComponentInChildren<Text>(true);
        _buttonScript = GetComponentInChildren<Button>(true);
    }

    /// <summary>
    /// Clears what the last use of a pooled object left behind; the components found in Awake are
    /// kept.
    /// </summary>
    public void Init()
    {
        _alpha = 0f;
        _fade = false;
        _alreadyFaded = false;
        _fadeInAndOut = false;
        _fadeInOutDuration = 0f;
        _fadeTo = 0f;
        _fadeMinValue = 0f;
        _fadeMaxValue = 0f;
        _fadeSpeed = DefaultSpeed;
    }

    public void OnSpawned() => Init();

    public void FadeTo(float value)
    {
        // A deactivated object is switched on here for a target of exactly 1, not for partial
        // values.
        if (value == 1f)
            gameObject.SetActive(true);
        StartFade(value, DefaultSpeed);
    }

    public void FadeBetween(float minValue, float maxValue)
    {
        // One pulse per use: further calls are ignored until SetTransparent or Init clears the
        // flag.
        if (_alreadyFaded)
            return;
        _alreadyFaded = true;
        SetButtonInteractable(true);
        _fadeMinValue = minValue;
        _fadeMaxValue = maxValue;
        _fadeInOutDuration = PulseDuration;
        _fadeSpeed = PulseSpeed;
        _fadeTo = maxValue;
        _fadeInAndOut = true;
    }

    public void SetTransparent()
    {
        _fadeInAndOut = false;
        _alreadyFaded = false;
        StartFade(0f, DefaultSpeed);
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (_fade && MoveTowardsTarget(dt))
        {
            _alpha = _fadeTo;
            Apply();
            _fade = false;
            if (_fadeTo == 0f)
                gameObject.SetActive(false);
        }
        if (_fadeInAndOut)
            Pulse(dt);
    }

    void Pulse(float dt)
    {
        if (_fadeInOutDuration > 0f)
        {
            _fadeInOutDuration -= dt;
            // The target flips once the alpha is within 0.1 of it, so a pulse between 0.2 and 1
            // turns at about 0.9 and 0.3.
            if (MoveTowardsTarget(dt))
                _fadeTo = _fadeTo == _fadeMaxValue ? _fadeMinValue : _fadeMaxValue;
            return;
        }
        _fadeInAndOut = false;
        SetButtonInteractable(false);
        StartFade(0f, DefaultSpeed);
    }

    /// <summary>Eases the alpha one frame towards the target and reports whether it is within the stop distance.</summary>
    bool MoveTowardsTarget(float dt)
    {
        // Covers a share of the remaining gap: 0.02 s at speed 5 closes a tenth of it. The clamp
        // makes a long frame land on the target instead of passing it.
        _alpha += (_fadeTo - _alpha) * Math.Clamp(dt * _fadeSpeed, 0f, 1f);
        Apply();
        return Math.Abs(_alpha - _fadeTo) < StopDistance;
    }

    void StartFade(float target, float speed)
    {
        _fadeTo = target;
        _fadeSpeed = speed;
        _fade = true;
    }

    void Apply()
    {
        foreach (var image in _images)
            if (image.Exists())
                image.color = image.color with { a = _alpha };
        if (_text.Exists())
            _text.color = _text.color with { a = _alpha };
    }

    void SetButtonInteractable(bool interactable)
    {
        if (_buttonScript.Exists())
            _buttonScript.interactable = interactable;
    }
}
