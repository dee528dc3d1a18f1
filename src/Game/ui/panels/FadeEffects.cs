/*
 * Eases the overlay's alpha in Update after FadeIn or FadeOut has set a target and speed; a later
 * call replaces the running fade.
 */
using Engine.UI;

/// <summary>A black overlay image that fades in or out on game time and stops once within 0.1 of its target.</summary>
public class FadeEffects : Behaviour
{
    const float StopDistance = 0.1f;

    public Image? FadeImage;

    bool _fade;
    float _fadeTo;
    float _alpha;
    float _fadeSpeed;

    protected override void Start()
    {
        if (FadeImage.Exists())
            _alpha = FadeImage.color.a;
    }

    /// <summary>
    /// The target lies 0.1 past full opacity because easing slows near its target; with the stop
    /// distance, the fade ends at about 1.
    /// </summary>
    public void FadeIn() => StartFade(1.1f, 4f);

    public void FadeOut() => StartFade(-0.1f, 2f);

    protected override void Update()
    {
        if (!_fade)
            return;
        _alpha += (_fadeTo - _alpha) * Math.Clamp(_fadeSpeed * Time.deltaTime, 0f, 1f);
        if (FadeImage.Exists())
            FadeImage.color = new Color(0f, 0f, 0f, _alpha);
        if (Math.Abs(_alpha - _fadeTo) < StopDistance)
        {
            _alpha = _fadeTo;
            _fade = false;
        }
    }

    void StartFade(float target, float speed)
    {
        _fadeTo = target;
        _fadeSpeed = speed;
        _fade = true;
    }
}
