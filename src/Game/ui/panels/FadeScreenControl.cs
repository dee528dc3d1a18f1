using Engine.UI;

/// <summary>
/// A full-screen image that covers or uncovers the view on game time. <see cref="Alpha"/> keeps moving past the range,
/// so <see cref="IsFadeIn"/> holds only once the screen is fully covered.
/// </summary>
public class FadeScreenControl : Behaviour
{
    public const float DefaultFadeSpeed = 1.2f;
    public const float SlowFadeSpeed = 0.8f;

    Image? _image;
    bool _startFade;
    public bool ShowOnStartAndFade;
    public float Alpha;
    float _fadeSpeed = DefaultFadeSpeed;
    float fadeDelay;

    public bool IsFadeIn() => Alpha > 1f;

    public void FadeIn() => FadeIn(0f);

    public void FadeIn(float delay) => StartFade(true, delay, DefaultFadeSpeed);

    public void FadeOut() => FadeOut(0f);

    public void FadeOut(float delay) => StartFade(false, delay, DefaultFadeSpeed);

    /// <summary>The message form: covers the screen slowly after <paramref name="delay"/> seconds.</summary>
    public void SlowFadeInwithDelay(float delay) => StartFade(true, delay, SlowFadeSpeed);

    protected override void Awake()
    {
        _image = GetComponent<Image>();
        if (!ShowOnStartAndFade)
            return;
        Alpha = 1f;
        if (_image.Exists())
            _image.color = _image.color with { a = 1f };
        StartFade(false, 0f, SlowFadeSpeed);
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (fadeDelay > 0f)
        {
            fadeDelay -= dt;
            if (fadeDelay < 0f)
                fadeDelay = 0f;
        }
        else
            Alpha += ((_startFade ? 1.1f : -0.1f) - Alpha) * Math.Clamp(dt * _fadeSpeed, 0f, 1f);
        if (_image.Exists())
            _image.color = _image.color with { a = Alpha };
    }

    void StartFade(bool cover, float delay, float speed)
    {
        _startFade = cover;
        fadeDelay = delay;
        _fadeSpeed = speed;
    }
}
