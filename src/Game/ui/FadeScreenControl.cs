using Engine.UI;

/// <summary>
/// A full-screen colour fade. Its alpha keeps counting past 1 while fading in, so <see cref="IsFadeIn"/> holds only
/// once the screen has been fully covered; the image draws it clamped.
/// </summary>
public class FadeScreenControl : Behaviour
{
    public const float SlowFadeSpeed = 0.8f;

    public Image? FadeImage;

    internal float _alpha;
    float _speed;
    float _delay;

    public bool IsFadeIn() => _alpha > 1f;

    /// <summary>The message form: starts a fade to full after <paramref name="delay"/> seconds at the slow speed.</summary>
    public void SlowFadeInwithDelay(float delay)
    {
        _delay = delay;
        _speed = SlowFadeSpeed;
    }

    protected override void Awake() => FadeImage ??= GetComponent<Image>();

    protected override void Update()
    {
        if (_speed <= 0f)
            return;
        if (_delay > 0f)
        {
            _delay -= Time.unscaledDeltaTime;
            return;
        }
        _alpha += _speed * Time.unscaledDeltaTime;
        if (FadeImage.Exists())
            FadeImage!.color = FadeImage.color with { a = MathUtil.Clamp01(_alpha) };
    }
}
