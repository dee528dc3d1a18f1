using Engine.Toolkit.AudioItems;
using Engine.UI;

/// <summary>
/// The white-out overlay of a flash-bang: the panel "FlashBangPanel" fades along a white curve, played faster and
/// fainter the weaker the flash.
/// </summary>
public class FlashBangPostEffectSimplified : Behaviour
{
    const float Finished = 10000f;
    const float PanelOpacity = 0.4f;
    const string PanelName = "FlashBangPanel";

    public AnimationCurve WhiteIntesity = new(new Keyframe(0f, 1f), new Keyframe(0.5f, 1f), new Keyframe(1.5f, 0f));
    public float _whiteIntesity;
    public float _time = Finished;
    public float _duration;
    public float _speed = 1f;
    CanvasGroup? _group;
    Canvas? _canvas;
    bool _activated;

    public float Strength { get; private set; }

    protected override void Start()
    {
        _duration = WhiteIntesity.length > 0 ? WhiteIntesity[WhiteIntesity.length - 1].time : 0f;
        // A flash started before this first frame keeps running.
        if (!_activated)
        {
            _time = Finished;
            enabled = false;
        }
        (_group, _canvas) = OverlayPanel.Find(PanelName);
    }

    public void ActivateEffect(float effectStrenghtArg)
    {
        _activated = true;
        _time = 0f;
        // Pooled: each flash-bang would otherwise make and throw away a sound object.
        AudioController.PlayPooled("Flashbang", transform.position);
        Strength = Math.Clamp(effectStrenghtArg, 0.05f, 1f);
        _speed = 1f / effectStrenghtArg;
        enabled = true;
        if (_canvas.Exists())
            _canvas.enabled = true;
    }

    protected override void Update()
    {
        if (_time < _duration)
        {
            _time = Math.Clamp(_time + Time.deltaTime * _speed, 0f, _duration);
            _whiteIntesity = WhiteIntesity.Evaluate(_time);
        }
        if (_group.Exists())
            _group.alpha = Strength * _whiteIntesity * PanelOpacity;
        if (_time < _duration)
            return;
        enabled = false;
        if (_canvas.Exists())
            _canvas.enabled = false;
    }
}
