using Engine.UI;

/// <summary>Runs a stopwatch's radial fill down once every 10 s of game time while its panel is visible.</summary>
public class StopWatchFill : Behaviour
{
    const float DrainPerSecond = 0.1f;

    public Image? Stopwathcfill;
    public CanvasGroup? ParentCanvasGroup;

    float _fillAmount = 1f;

    protected override void Update()
    {
        if (!ParentCanvasGroup.Exists() || ParentCanvasGroup.alpha <= 0f)
            return;
        _fillAmount -= Time.deltaTime * DrainPerSecond;
        if (_fillAmount < 0f)
            _fillAmount += 1f;
        if (Stopwathcfill.Exists())
            Stopwathcfill.fillAmount = _fillAmount;
    }
}
