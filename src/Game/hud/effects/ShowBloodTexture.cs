/*
 * Flash sets a target opacity and restarts the hold timer, and Update then eases _alpha up to that
 * target, waits out the hold, and turns the target negative to fade out. Once the fade is done
 * _show drops and Update returns early until the next flash. A new flash starts from the current
 * _alpha, so it takes over a running one without a jump.
 */
using Engine.UI;

/// <summary>A full-screen damage texture that flashes to an opacity, holds it a moment and fades away.</summary>
public class ShowBloodTexture : Behaviour
{
    const float Settled = 0.1f;
    /// <summary>
    /// The target lies below zero so that coming within 0.1 of it means _alpha is at or under 0,
    /// fully transparent.
    /// </summary>
    const float FadedOut = -0.1f;

    bool _show;
    internal float _alpha;
    Image? _image;
    float _showDuration;
    float _fadeTo;
    int _fadeInSpeed;
    int _fadeOutSpeed;
    float _showDelay;

    protected override void Start()
    {
        _image = GetComponent<Image>();
        _alpha = 0f;
        ApplyAlpha();
    }

    public void Show(float fadeValue) => Flash(fadeValue, 20, 8, 0.5f);

    public void ShowSlower(float fadeValue) => Flash(fadeValue, 5, 2, 1f);

    void Flash(float fadeValue, int fadeIn, int fadeOut, float hold)
    {
        _fadeTo = fadeValue;
        _showDuration = 0f;
        _show = true;
        (_fadeInSpeed, _fadeOutSpeed, _showDelay) = (fadeIn, fadeOut, hold);
    }

    protected override void Update()
    {
        if (!_show)
            return;
        var dt = Time.deltaTime;
        var settled = Math.Abs(_alpha - _fadeTo) <= Settled;
        if (_fadeTo > 0f)
        {
            if (!settled)
                _alpha += (_fadeTo - _alpha) * Math.Clamp(_fadeInSpeed * dt, 0f, 1f);
            else if ((_showDuration += dt) > _showDelay)
                _fadeTo = FadedOut;
        }
        else if (_fadeTo < 0f)
        {
            if (!settled)
                _alpha += (FadedOut - _alpha) * Math.Clamp(_fadeOutSpeed * dt, 0f, 1f);
            else
                _show = false;
        }
        ApplyAlpha();
    }

    void ApplyAlpha()
    {
        if (_image.Exists())
            _image.color = _image.color with { a = _alpha };
    }
}
