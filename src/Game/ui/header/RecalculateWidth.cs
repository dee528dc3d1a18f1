/*
 * Sets a row's width to the sum of its elements' widths plus one gap fewer than there are entries,
 * when Recalculate is called.
 */
using Engine.UI;

/// <summary>Sizes a row to the widths of its elements plus the gaps between them.</summary>
public class RecalculateWidth : Behaviour
{
    public float SpaceBetweenElements;
    public List<RectTransform> AllTransforms = [];
    RectTransform? _rectTransform;

    protected override void Awake() => _rectTransform = GetComponent<RectTransform>();

    public void Recalculate()
    {
        var width = AllTransforms.Where(rect => rect.Exists()).Sum(rect => rect.rect.width);
        // Elements of 100, 50 and 50 with a gap of 10 give 200 + 2 * 10 = 220.
        if (AllTransforms.Count > 0)
            width += SpaceBetweenElements * (AllTransforms.Count - 1);
        if (width == 0f || !_rectTransform.Exists())
            return;
        _rectTransform.SetSizeWithCurrentAnchors(RectTransformAxis.Horizontal, width);
        _rectTransform.anchoredPosition = _rectTransform.anchoredPosition with { X = 0f };
    }
}
