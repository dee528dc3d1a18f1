/*
 * Eases the segment's scale toward EndScale and its alpha down each frame, and destroys the whole
 * object once the alpha is negative; without an image it only grows.
 */
using Engine.UI;

/// <summary>A segment knocked off an enemy's health bar: it swells, fades and is gone.</summary>
public class HUDHEalthbarEnemyOneSegment : Behaviour
{
    static readonly Vector3 EndScale = new(1.5f, 5f, 1.5f);

    public RectTransform? RectTransformOneSegment;
    public Image? SegmetImage;

    public void SetRed() => SetColor(new Color(1f, 0f, 0f, 0.8f));

    public void SetWhite() => SetColor(new Color(1f, 1f, 1f, 0.8f));

    void SetColor(Color color)
    {
        if (SegmetImage.Exists())
            SegmetImage.color = color;
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (RectTransformOneSegment.Exists())
            RectTransformOneSegment.localScale = Vector3.Lerp(RectTransformOneSegment.localScale, EndScale, Math.Clamp(8f * dt, 0f, 1f));
        if (!SegmetImage.Exists())
            return;
        // Easing only approaches its target, so the target lies below zero to let the alpha cross
        // it: at 0.02 s a frame, 0.8 first becomes 0.71.
        var alpha = MathUtil.Lerp(SegmetImage.color.a, -0.1f, Math.Clamp(5f * dt, 0f, 1f));
        SegmetImage.color = SegmetImage.color with { a = alpha };
        if (alpha < 0f)
            Destroy(gameObject);
    }
}
