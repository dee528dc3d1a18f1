using Engine.Rendering;
using Engine.Toolkit.Tweening;

/// <summary>Fades its light's intensity and colour for the light zones; a light faded to nothing has its object switched off.</summary>
public class LightVolume : Behaviour
{
    float _fadeSpeed;
    Light? _light;

    /// <summary>Fade time in seconds.</summary>
    public float FadeSpeed
    {
        set => _fadeSpeed = value;
    }

    public void TweenLightIntensity(float from, float to)
    {
        Tweens.Kill(gameObject, name);
        Tweens.Value(from, to, _fadeSpeed, OnValueChanged, gameObject).SetEase(Ease.Linear).SetId(name).OnComplete(OnCompleteCallback);
    }

    public void TweenLightColor(Color from, Color to) =>
        Tweens.Value(from, to, _fadeSpeed, OnColorValueChanged, gameObject).SetEase(Ease.Linear).SetId(name);

    public void OnValueChanged(float value)
    {
        if (_light.Exists())
            _light.intensity = value;
    }

    public void OnColorValueChanged(Color color)
    {
        if (_light.Exists())
            _light.color = color;
    }

    public void OnCompleteCallback()
    {
        if (_light.Exists() && _light.intensity <= 0f)
            gameObject.SetActive(false);
    }

    protected override void Awake() => _light = GetComponent<Light>();
}
