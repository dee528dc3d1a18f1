/*
 * Fades three scene images, which Start finds by name, to make a flash of light. ActivateEffect
 * and DeactivateEffect only rewind the shared clocks and switch the phase; Update moves the levels
 * along their curves and eases the image colours after them. While active, the white background
 * and the glow rise. After deactivation both sink by the common factor _turnOff while the black
 * background plays its own curve. If one of the images is missing, Update switches the component
 * off instead of drawing.
 */
using Engine.UI;

/// <summary>A three-layer light flash: a white background and a glow that turn on and off along their curves, and a black background that follows.</summary>
public class FlashLight : Behaviour
{
    const float Rate = 5f;

    public AnimationCurve BackgroundTurnOn = new(new Keyframe(0f, 0f), new Keyframe(0.1f, 1f));
    public AnimationCurve GlowTurnOn = new(new Keyframe(0f, 0f), new Keyframe(0.2f, 1f));
    public AnimationCurve TurnOff = new(new Keyframe(0f, 1f), new Keyframe(1f, 0f));
    public AnimationCurve BackgroundBlackCurve = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 0.6f), new Keyframe(1.5f, 0f));
    public Image? Background;
    public Image? Glow;
    public Image? BackgroundBlack;
    public float _background;
    public float _glow;
    public float _turnOff = 1f;
    public float _black;
    public float _backgroundTime;
    public float _glowTime;
    public float _turnOffTime;
    public float _blackTime = 1000f;
    float _backgroundDuration;
    float _glowDuration;
    float _turnOffDuration;
    float _blackDuration;
    public bool _active;
    public bool _disabled;

    protected override void Start()
    {
        _backgroundDuration = LastKeyTime(BackgroundTurnOn);
        _glowDuration = LastKeyTime(GlowTurnOn);
        _turnOffDuration = LastKeyTime(TurnOff);
        _blackDuration = LastKeyTime(BackgroundBlackCurve);
        _blackTime = 1000f;
        Background = GameObject.Find("LightFlash_Background")?.GetComponent<Image>();
        Glow = GameObject.Find("LightFlash_Glow")?.GetComponent<Image>();
        BackgroundBlack = GameObject.Find("LightFlash_BackgroundBlack")?.GetComponent<Image>();
        _disabled = !Background.Exists() || !Glow.Exists() || !BackgroundBlack.Exists();
        enabled = false;
    }

    public void ActivateEffect()
    {
        // A repeated call while active must not rewind the clocks, or the rise would begin again.
        if (_active)
            return;
        Restart();
        _active = true;
        enabled = true;
    }

    public void DeactivateEffect()
    {
        if (!_active)
            return;
        // _background and _glow keep the level they had reached, so the fade starts from there: a
        // background of 0.6 with _turnOff at 0.5 aims for alpha 0.3.
        Restart();
        _active = false;
    }

    void Restart()
    {
        _backgroundTime = _glowTime = _turnOffTime = _blackTime = 0f;
        _black = 0f;
        _turnOff = 1f;
    }

    protected override void Update()
    {
        if (_disabled)
        {
            enabled = false;
            return;
        }
        var dt = Time.deltaTime;
        if (_active)
        {
            _background = Advance(BackgroundTurnOn, ref _backgroundTime, _backgroundDuration, dt);
            _glow = Advance(GlowTurnOn, ref _glowTime, _glowDuration, dt);
        }
        else
        {
            _turnOff = Advance(TurnOff, ref _turnOffTime, _turnOffDuration, dt);
            _black = Advance(BackgroundBlackCurve, ref _blackTime, _blackDuration, dt);
        }
        // The share of the remaining distance covered this frame: 0.1 at 0.02 s, and the whole of
        // it from 0.2 s up, where the clamp prevents overshoot.
        var step = MathUtil.Clamp01(dt * Rate);
        Ease(Background!, Color.white with { a = _background * _turnOff }, step);
        Ease(Glow!, Color.white with { a = _glow * _turnOff }, step);
        Ease(BackgroundBlack!, Color.black with { a = _black }, step);
    }

    static float Advance(AnimationCurve curve, ref float time, float duration, float dt)
    {
        // Stops the clock at the curve's end (0.08 + 0.05 with a duration of 0.1 gives 0.1), but
        // leaves a clock already beyond it, such as 1000, where it is.
        time = Math.Clamp(time + dt, 0f, MathF.Max(duration, time));
        return curve.Evaluate(MathF.Min(time, duration));
    }

    static void Ease(Image image, Color target, float step) => image.color = Color.Lerp(image.color, target, step);

    static float LastKeyTime(AnimationCurve curve) => curve.length > 0 ? curve[curve.length - 1].time : 0f;
}
