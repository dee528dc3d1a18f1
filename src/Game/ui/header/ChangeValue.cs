/*
 * Keeps two numbers, the one last settled on and the target, and shows a blend of them while
 * counting. The SetValue overloads store the target and options; Update then waits out the
 * interval and calls Step, which raises _factor until it reaches 1 and the target becomes the old
 * value. The SetInstant family goes through Instant, which sets both numbers alike and needs no
 * count. Each change of text also refits the label's width while Resize is on.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Toolkit.AudioItems;
using Engine.UI;

/// <summary>
/// A number text that counts from its old value to a new one in steps on real time, with an optional pop, flash,
/// particles and tick sound, or shows a value at once.
/// </summary>
public class ChangeValue : Behaviour
{
    const float RelaxRate = 20f;
    const float PopScale = 1.2f;
    const float ShrinkScale = 0.8f;

    Text? _text;
    RectTransform? _textTransform;
    float _factor;
    float _oldValue;
    float _currentValue;
    float _interval;
    float _animationInterval;
    bool _animate;
    public List<string> NamesOfSounds = [];
    RecalculateWidth? _recalculateParent;
    string? _aditionalCharacters;
    float _increment = 0.05f;
    bool _scale;
    bool _color;
    bool _particles;
    bool _negativeColor;
    public bool Resize = true;
    public Color ScaleColor = Color.white;
    public Color ScaleColorNegative = Color.red;
    public ParticleSystem? Particles;
    Color _originalColor = Color.white;
    public string SoundName = string.Empty;

    protected override void Awake()
    {
        _increment = 0.05f;
        FindText();
        Fit();
        _recalculateParent = GetComponentInParent<RecalculateWidth>();
        if (_text.Exists())
            _originalColor = _text.color;
    }

    /// <summary>
    /// speed is the number of seconds between steps and has to be above 0, or Update never steps.
    /// With the default increment of 0.05 and a speed of 0.02 a count takes about 20 steps, or 0.4
    /// s. A call during a count keeps _factor: halfway from 0 to 100, a new target of 200 goes on
    /// at about 110.
    /// </summary>
    public void SetValue(float value, float speed)
    {
        _currentValue = value;
        _interval = _animationInterval = speed;
        _animate = true;
    }

    public void SetValue(float value, float speed, bool scale, bool color, bool particles, bool negativeColor)
    {
        (_scale, _color, _particles, _negativeColor) = (scale, color, particles, negativeColor);
        if (particles && Particles.Exists())
        {
            Particles.Stop();
            Particles.Clear();
            Particles.Play();
        }
        SetValue(value, speed);
    }

    public void SetValue(float value, float speed, string aditionalCharacters, float increment)
    {
        // The prefix and the increment stay set for later calls of the other overloads.
        _aditionalCharacters = aditionalCharacters;
        _increment = increment;
        SetValue(value, speed);
    }

    public void SetInstant(int value) => SetInstant(value, false);

    public void SetInstant(int value, bool recalculateParent) => Instant(value, Format(value), recalculateParent);

    /// <summary>
    /// The text is rounded but the stored number is truncated: 2.7 shows as 3, and the next count
    /// starts from 2.
    /// </summary>
    public void SetInstant(float value, bool recalculateParent) => Instant(Truncate(value), Format(value), recalculateParent);

    public void SetInstant(float value, bool recalculateParent, string aditionalCharacters) =>
        Instant(Truncate(value), Format(value) + aditionalCharacters, recalculateParent);

    public void SetInstantOnStart(float value, bool recalculateParent, string aditionalCharacters) =>
        Instant(Truncate(value), aditionalCharacters + Format(value), recalculateParent);

    /// <summary>
    /// During a count this is the target, not the number on screen.
    /// </summary>
    public float GetCurrentValue() => _currentValue;

    /// <summary>Shows no number, for a value not known yet.</summary>
    public void SetBlank()
    {
        // The stored numbers stay as they are, so the next count still starts from the old value.
        FindText();
        SetText(string.Empty);
        Fit();
    }

    protected override void Update()
    {
        if (_animate && _interval > 0f)
        {
            _interval -= Time.unscaledDeltaTime;
            if (_interval < 0f)
            {
                Step();
                _interval = _animationInterval;
            }
        }
        if (!_text.Exists())
            return;
        // The count runs on unscaled time but this easing on scaled time, so at a time scale of 0
        // the number still counts while the pop and the flash stop easing back.
        var relax = Math.Clamp(Time.deltaTime * RelaxRate, 0f, 1f);
        if (_scale)
            _text.transform.localScale = Vector3.Lerp(_text.transform.localScale, Vector3.One, relax);
        if (_color)
            _text.color = Color.Lerp(_text.color, _originalColor, relax);
    }

    void Step()
    {
        _factor += _increment;
        if (_text.Exists())
        {
            if (_scale)
                _text.transform.localScale = new Vector3(_negativeColor ? ShrinkScale : PopScale);
            if (_color)
                _text.color = _negativeColor ? new Color(1f, 0f, 0f, 1f) : ScaleColor;
        }
        if (_factor > 1f)
            _factor = 1f;
        // From 100 to 200, a factor of 0.25 gives 125. The limit of 1 above makes the last step
        // land on the target instead of past it.
        var shown = _oldValue + (_currentValue - _oldValue) * Math.Clamp(_factor, 0f, 1f);
        SetText((string.IsNullOrEmpty(_aditionalCharacters) ? string.Empty : _aditionalCharacters) + Format(shown));
        Fit();
        if (!string.IsNullOrEmpty(SoundName) && _oldValue < _currentValue && Header.IsShown)
            AudioController.PlaySound(SoundName);
        if (_factor < 1f)
            return;
        _factor = 0f;
        _oldValue = _currentValue;
        _animate = false;
        CancelInvoke();
        if (_particles && Particles.Exists())
            Particles.Stop();
    }

    void Instant(int stored, string text, bool recalculateParent)
    {
        // Awake may not have run yet when a value is set, so the text is looked up here as well;
        // _recalculateParent comes from Awake alone and is skipped while missing.
        FindText();
        _factor = 0f;
        _oldValue = _currentValue = stored;
        SetText(text);
        Fit();
        if (recalculateParent && _recalculateParent.Exists())
            _recalculateParent.Recalculate();
    }

    // A float is stored truncated toward zero; infinity wraps to the smallest integer as a 32-bit conversion does.
    static int Truncate(float value) => float.IsFinite(value) && value >= int.MinValue && value <= int.MaxValue ? (int)value : int.MinValue;

    static string Format(float value) => string.Format(CultureInfo.CurrentCulture, "{0:n0}", value);

    void SetText(string value)
    {
        if (_text.Exists())
            _text.text = value;
    }

    void FindText()
    {
        if (!_text.Exists())
            _text = GetComponent<Text>();
        if (!_textTransform.Exists())
            _textTransform = GetComponent<RectTransform>();
    }

    void Fit()
    {
        if (Resize)
            TextWidth.Fit(_text, _textTransform);
    }
}
