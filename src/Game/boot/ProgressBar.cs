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
        _fill += (progress - _fill) * MathF.Min(1f, MathF.Max(0f, Time.deltaTime * EaseRate));
        if (Loader.Exists())
            Loader!.fillAmount = _fill;
        if (BulletTransform.Exists())
            BulletTransform!.anchoredPosition = BulletTransform.anchoredPosition with { X = _fill * FullWidth };
        if (EffectTransform.Exists())
            EffectTransform!.localScale = new Vector3(_fill * 2f + 0.5f, _fill * 0.5f + 1f, 1f);
    }

    public void ReserProgres()
    {
        _fill = 0f;
        SetProgress(0f);
    }
}
