using Engine.UI;

/// <summary>The flash over the segment an enemy's bar was hit on: full on a head hit, half otherwise, then fading.</summary>
public class HUDHEalthbarEnemyOneSegmentFlash : Behaviour
{
    public Image? FlashImage;
    public float _alpha;
    public Color _color = Color.white;

    public void SetWhite() => Set(1f);

    public void SetRed() => Set(0.5f);

    void Set(float alpha)
    {
        _alpha = alpha;
        _color = new Color(1f, 1f, 1f, 1f);
    }

    protected override void Update()
    {
        if (!FlashImage.Exists())
            return;
        if (_alpha > 0f)
        {
            _alpha = MathUtil.Lerp(_alpha, -0.05f, Math.Clamp(4f * Time.deltaTime, 0f, 1f));
            FlashImage.enabled = true;
            FlashImage.color = _color with { a = _alpha };
        }
        else if (FlashImage.enabled)
            FlashImage.enabled = false;
    }
}
