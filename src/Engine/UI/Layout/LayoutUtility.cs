/*
 * Answers size queries by scanning the components on one object, with the width and height getters
 * all going through GetLayoutProperty. Nothing here runs the CalculateLayoutInput methods;
 * LayoutRebuilder calls those on children before their parents, and the elements' properties are
 * read as they stand.
 */
namespace Engine.UI;

/// <summary>The sizes layout reads from an object's layout elements (the highest priority with an opinion wins).</summary>
public static class LayoutUtility
{
    /// <summary>
    /// Axis 0 selects width; any other value selects height.
    /// </summary>
    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => GetLayoutProperty(rect, static e => e.minWidth, 0f);

    /// <summary>At least the minimum width.</summary>
    public static float GetPreferredWidth(RectTransform rect) =>
        Math.Max(GetLayoutProperty(rect, static e => e.minWidth, 0f), GetLayoutProperty(rect, static e => e.preferredWidth, 0f));

    public static float GetFlexibleWidth(RectTransform rect) => GetLayoutProperty(rect, static e => e.flexibleWidth, 0f);

    public static float GetMinHeight(RectTransform rect) => GetLayoutProperty(rect, static e => e.minHeight, 0f);

    /// <summary>At least the minimum height.</summary>
    public static float GetPreferredHeight(RectTransform rect) =>
        Math.Max(GetLayoutProperty(rect, static e => e.minHeight, 0f), GetLayoutProperty(rect, static e => e.preferredHeight, 0f));

    public static float GetFlexibleHeight(RectTransform rect) => GetLayoutProperty(rect, static e => e.flexibleHeight, 0f);

    /// <summary>
    /// Returns defaultValue when no active element gives a value of zero or more.
    /// </summary>
    public static float GetLayoutProperty(RectTransform rect, Func<ILayoutElement, float> property, float defaultValue)
    {
        var best = defaultValue;
        var priority = int.MinValue;
        foreach (var component in rect.gameObject.components)
        {
            if (component is not ILayoutElement element || !LayoutRebuilder.IsActive(component))
                continue;
            var value = property(element);
            // A negative value means no opinion, so it is skipped before its priority can shut out
            // lower elements.
            if (value < 0f)
                continue;
            var p = element.layoutPriority;
            // A higher priority replaces the best value even with a smaller one, and ties keep the
            // larger: 50 at priority 0, then 20 and 30 at priority 1, gives 30.
            if (p > priority)
            {
                priority = p;
                best = value;
            }
            else if (p == priority && value > best)
                best = value;
        }
        return best;
    }
}
