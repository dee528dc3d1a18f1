using Engine.UI;

/// <summary>The loading bar: the shown fill eases towards the target each frame, carrying the bullet and its glow along.</summary>
public class ProgressBar : Behaviour
{
    const float FullWidth = 460f;
    const float EaseRate = 3f;

    public Image? Loader;
    public RectTransform? BulletTransform;
    public RectTransform? EffectTransform;

    float _fill;

    public float Fill => _fill;

    public void SetProgress(float progress)
    {
        _fill = Eased(_fill, progress, EaseRate);
        Draw(Loader, BulletTransform, EffectTransform, _fill);
    }

    /// <summary>The fill moved a frame's share of the way to <paramref name="target"/>.</summary>
    internal static float Eased(float fill, float target, float rate) => fill + (target - fill) * MathF.Min(1f, MathF.Max(0f, Time.deltaTime * rate));

    /// <summary>Shows a fill on a loading bar: the loader's fill amount, the bullet at the fill's end and its glow growing with it.</summary>
    internal static void Draw(Image? loader, RectTransform? bullet, RectTransform? effect, float fill)
    {
        if (loader.Exists())
            loader.fillAmount = fill;
        if (bullet.Exists())
            bullet.anchoredPosition = bullet.anchoredPosition with { X = fill * FullWidth };
        if (effect.Exists())
            effect.localScale = new Vector3(fill * 2f + 0.5f, fill * 0.5f + 1f, 1f);
    }

    public void ReserProgres()
    {
        _fill = 0f;
        SetProgress(0f);
    }
}
