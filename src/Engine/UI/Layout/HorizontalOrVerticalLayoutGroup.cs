/*
 * Measures and places children along one axis at a time, for rows and columns alike. CalcAlongAxis
 * stores the group's minimum, preferred and flexible totals, and SetChildrenAlongAxis later reads
 * them back to share out the real size, so the first must run before the second for the same axis.
 * Both take each child's figures from GetChildSizes, which keeps measuring and placing in
 * agreement. The isVertical argument says whether children are stacked downwards.
 */
namespace Engine.UI;

/// <summary>Lays children in a row or a column: sizes from their layout elements when it controls them, spread by
/// their flexible sizes (or by force-expand) when there is space over.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    float spacingValue;
    bool childForceExpandWidthValue = true;
    bool childForceExpandHeightValue = true;
    bool childControlWidthValue = true;
    bool childControlHeightValue = true;
    bool reverseArrangementValue;

    public float spacing
    {
        get => spacingValue;
        set => SetProperty(ref spacingValue, value);
    }

    public bool childForceExpandWidth
    {
        get => childForceExpandWidthValue;
        set => SetProperty(ref childForceExpandWidthValue, value);
    }

    public bool childForceExpandHeight
    {
        get => childForceExpandHeightValue;
        set => SetProperty(ref childForceExpandHeightValue, value);
    }

    /// <summary>Whether the group sets its children's widths (from their layout sizes) or keeps them.</summary>
    public bool childControlWidth
    {
        get => childControlWidthValue;
        set => SetProperty(ref childControlWidthValue, value);
    }

    public bool childControlHeight
    {
        get => childControlHeightValue;
        set => SetProperty(ref childControlHeightValue, value);
    }

    /// <summary>Lays the children out last sibling first.</summary>
    public bool reverseArrangement
    {
        get => reverseArrangementValue;
        set => SetProperty(ref reverseArrangementValue, value);
    }

    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        var combinedPadding = axis == 0 ? padding.horizontal : padding.vertical;
        var control = axis == 0 ? childControlWidthValue : childControlHeightValue;
        var expand = axis == 0 ? childForceExpandWidthValue : childForceExpandHeightValue;
        var totalMin = (float)combinedPadding;
        var totalPreferred = (float)combinedPadding;
        var totalFlexible = 0f;
        // True when the axis runs across the line of children: axis 0 of a column or axis 1 of a
        // row. Sizes are then combined by maximum, and along the line by sum.
        var alongOtherAxis = isVertical ^ (axis == 1);
        var children = rectChildren;
        foreach (var child in children)
        {
            var (min, preferred, flexible) = GetChildSizes(child, axis, control, expand);
            if (alongOtherAxis)
            {
                totalMin = Math.Max(min + combinedPadding, totalMin);
                totalPreferred = Math.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = Math.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + spacingValue;
                totalPreferred += preferred + spacingValue;
                totalFlexible += flexible;
            }
        }
        // The loop adds a gap after every child, so the last one is taken off: sizes 50 and 70
        // with spacing 10 and padding 20 total 140. An empty group has no gap to remove and keeps
        // just its padding.
        if (!alongOtherAxis && children.Count > 0)
        {
            totalMin -= spacingValue;
            totalPreferred -= spacingValue;
        }
        // Preferred is raised to the minimum if it came out lower.
        SetLayoutInputForAxis(totalMin, Math.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        var size = rectTransform.rect.size.Get(axis);
        var control = axis == 0 ? childControlWidthValue : childControlHeightValue;
        var expand = axis == 0 ? childForceExpandWidthValue : childForceExpandHeightValue;
        var alignment = GetAlignmentOnAxis(axis);
        var alongOtherAxis = isVertical ^ (axis == 1);
        var children = rectChildren;
        if (alongOtherAxis)
        {
            var inner = size - (axis == 0 ? padding.horizontal : padding.vertical);
            foreach (var child in children)
            {
                var (min, preferred, flexible) = GetChildSizes(child, axis, control, expand);
                // A child takes the inner space but not less than its minimum, and goes past its
                // preferred size only if it is flexible. With inner 200, minimum 50 and preferred
                // 120 it gets 120, or 200 when flexible.
                var required = Math.Clamp(inner, min, flexible > 0 ? size : preferred);
                var start = GetStartOffset(axis, required);
                // An uncontrolled child keeps its own size and is aligned within the space
                // allotted to it: a child of 100 in 200 at alignment 0.5 moves in by 50.
                if (control)
                    SetChildAlongAxis(child, axis, start, required);
                else
                    SetChildAlongAxis(child, axis, start + (required - child.sizeDelta.Get(axis)) * alignment);
            }
            return;
        }

        float position = axis == 0 ? padding.left : padding.top;
        var flexibleMultiplier = 0f;
        // Space beyond the preferred total goes to the flexible children by share, so a surplus of
        // 90 over flexible sizes 1 and 2 gives 30 and 60. If none is flexible, the whole block is
        // aligned instead; padding is subtracted there because GetStartOffset adds it again.
        var surplus = size - GetTotalPreferredSize(axis);
        if (surplus > 0)
        {
            if (GetTotalFlexibleSize(axis) == 0)
                position = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? padding.horizontal : padding.vertical));
            else if (GetTotalFlexibleSize(axis) > 0)
                flexibleMultiplier = surplus / GetTotalFlexibleSize(axis);
        }
        // Between the two totals, each child grows by the same fraction from minimum to preferred:
        // totals of 100 and 200 in a size of 150 give 0.5. Below the minimum total the fraction
        // stays 0, so children keep their minimum and run over the edge. The check for equal
        // totals avoids dividing by zero.
        var minMaxLerp = 0f;
        if (GetTotalMinSize(axis) != GetTotalPreferredSize(axis))
            minMaxLerp = MathUtil.Clamp01((size - GetTotalMinSize(axis)) / (GetTotalPreferredSize(axis) - GetTotalMinSize(axis)));
        for (var n = 0; n < children.Count; n++)
        {
            // Reversal changes only which child is taken next; positions still advance from the
            // left or top.
            var child = children[reverseArrangementValue ? children.Count - 1 - n : n];
            var (min, preferred, flexible) = GetChildSizes(child, axis, control, expand);
            var childSize = MathUtil.Lerp(min, preferred, minMaxLerp) + flexible * flexibleMultiplier;
            if (control)
                SetChildAlongAxis(child, axis, position, childSize);
            else
                SetChildAlongAxis(child, axis, position + (childSize - child.sizeDelta.Get(axis)) * alignment);
            position += childSize + spacingValue;
        }
    }

    static (float min, float preferred, float flexible) GetChildSizes(RectTransform child, int axis, bool control, bool expand)
    {
        float min, preferred, flexible;
        if (control)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            // An uncontrolled child's present size serves as both minimum and preferred, so it
            // cannot be squeezed.
            min = child.sizeDelta.Get(axis);
            preferred = min;
            flexible = 0f;
        }
        // Force-expand gives even a child with no flexible size a share of 1, while larger values
        // keep their advantage.
        if (expand)
            flexible = Math.Max(flexible, 1f);
        return (min, preferred, flexible);
    }
}
