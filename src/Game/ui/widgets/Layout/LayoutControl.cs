/*
 * AddElement fills the current row and asks NewRaw for another when that row is full; NewRaw
 * parents the row here and sets this control's height from the row count. Both counters and the
 * current row describe what has been built so far, so Clear resets them together with the rows.
 * Rows are sized here, but their vertical place is not set.
 */
using Engine.UI;

/// <summary>A grid built of centred rows of <see cref="ElementsPerRaw"/> elements; the control grows by one row height at a time.</summary>
public class LayoutControl : Behaviour
{
    const float Spacing = 12f;

    public float RawWidth;
    public float RawHeight;
    public int ElementsPerRaw = 1;

    RectTransform? _currentRaw;
    int _rawCounter;
    int _elementCounter;

    RectTransform Own => GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    public void AddElement(RectTransform element)
    {
        // With 3 per row, elements 0, 3 and 6 open rows; Max keeps a count of zero from dividing
        // by zero.
        if (_currentRaw is null || _elementCounter % Math.Max(1, ElementsPerRaw) == 0)
            _currentRaw = NewRaw();
        element.SetParent(_currentRaw, false);
        _elementCounter++;
    }

    public void Clear()
    {
        foreach (var row in GetComponentsInChildren<HorizontalLayoutGroup>(true))
            if (row.gameObject != gameObject)
                DestroyImmediate(row.gameObject);
        _currentRaw = null;
        _rawCounter = _elementCounter = 0;
    }

    RectTransform NewRaw()
    {
        var row = new GameObject("Raw_" + _rawCounter++, typeof(RectTransform));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = Spacing;
        layout.childControlWidth = layout.childControlHeight = false;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        layout.childAlignment = TextAnchor.UpperCenter;
        var rect = row.GetComponent<RectTransform>()!;
        rect.SetParent(Own, false);
        rect.sizeDelta = new Vector2(RawWidth, RawHeight);
        rect.localScale = Vector3.One;
        // The counter already includes this row: two rows of height 100 give 2 * 112 - 12 = 212,
        // with no gap after the last.
        Own.sizeDelta = Own.sizeDelta with { Y = _rawCounter * (RawHeight + Spacing) - Spacing };
        return rect;
    }
}
