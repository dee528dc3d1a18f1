using Engine.UI;

/// <summary>Draws the published danger level as a bar that fills and warms from calm to alarm as the level climbs to its top.</summary>
public class HUDWarningMeter : Behaviour
{
    public HUDWarningControl? Warning;
    public Image? Fill;

    /// <summary>The level that fills the bar: the top of a PvP match's climb, and a street full of SWAT.</summary>
    public float TopLevel = 120f;
    public Color CalmColor = new(1f, 0.76f, 0.2f, 1f);
    public Color AlarmColor = new(0.9f, 0.16f, 0.12f, 1f);

    protected override void Update()
    {
        if (!Warning.Exists() || !Fill.Exists())
            return;
        var share = MathUtil.Clamp01(Warning.WarningLevel / TopLevel);
        Fill.fillAmount = share;
        Fill.color = Color.Lerp(CalmColor, AlarmColor, share);
    }
}
