using Engine.UI;

/// <summary>Pulses an enabled image's alpha smoothly between a fifth and all of <see cref="AlphaIntesity"/>, once per 2 × <see cref="PulsatingSpeed"/> seconds.</summary>
public class PulsatingImage : Behaviour
{
    public Image? Image;
    public float PulsatingSpeed = 1f;
    public float AlphaIntesity = 1f;

    protected override void Update()
    {
        if (!Image.Exists() || !Image.enabled || PulsatingSpeed <= 0f)
            return;
        var p = MathUtil.PingPong(Time.time / PulsatingSpeed, 1f);
        var eased = p * p * (3f - 2f * p);
        Image.color = Image.color with { a = AlphaIntesity * (0.2f + 0.8f * eased) };
    }
}
