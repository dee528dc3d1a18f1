/*
 * Gathers the children to lay out and keeps the state and helpers that concrete groups share.
 * CalculateLayoutInputHorizontal fills the child list, subclasses store their totals with
 * SetLayoutInputForAxis, and the SetLayout methods then place children using those totals. The
 * totals are also exposed as layout element sizes, so a group can be measured like any other
 * element. Setters request a rebuild directly, and the signature covers changes that bypass them.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.UI;

/// <summary>Places its active children (those not ignoring layout) inside its rectangle less the padding.</summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutGroup, ILayoutWatch
{
    RectOffset paddingValue = new();
    TextAnchor childAlignmentValue = TextAnchor.UpperLeft;

    /// <summary>
    /// Working state of the layout pass, rebuilt by it and therefore not serialized. The list is
    /// cleared and reused, so its contents last only until the next horizontal input step.
    /// </summary>
    [NonSerialized] readonly List<RectTransform> children = [];
    [NonSerialized] Vector2 totalMinSize;
    [NonSerialized] Vector2 totalPreferredSize;
    [NonSerialized] Vector2 totalFlexibleSize;

    public RectOffset padding
    {
        get => paddingValue;
        // Null is replaced by a new RectOffset, so the layout code can read padding without
        // checking.
        set => SetProperty(ref paddingValue, value ?? new RectOffset());
    }

    public TextAnchor childAlignment
    {
        get => childAlignmentValue;
        set => SetProperty(ref childAlignmentValue, value);
    }

    public RectTransform rectTransform => gameObject.EnsureRectTransform();

    /// <summary>The children the last pass laid out, in sibling order.</summary>
    protected List<RectTransform> rectChildren => children;

    public float minWidth => totalMinSize.X;

    public float preferredWidth => totalPreferredSize.X;

    public float flexibleWidth => totalFlexibleSize.X;

    public float minHeight => totalMinSize.Y;

    public float preferredHeight => totalPreferredSize.Y;

    public float flexibleHeight => totalFlexibleSize.Y;

    /// <summary>
    /// Lower than LayoutElement's default of 1, which lets such an element override the group's
    /// computed sizes.
    /// </summary>
    public int layoutPriority => 0;

    RectTransform ILayoutWatch.watchedRect => rectTransform;

    int ILayoutWatch.lastSignature { get; set; }

    /// <summary>
    /// An override must call this before it uses rectChildren, or it works on the children of the
    /// previous pass. Children that are inactive, have no RectTransform or ask to be ignored are
    /// left out.
    /// </summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        children.Clear();
        foreach (var child in transform.children)
        {
            var go = child.gameObject;
            if (!go.activeInHierarchy || go.GetComponent<RectTransform>() is not { } rect || Ignored(go))
                continue;
            children.Add(rect);
        }
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    protected float GetTotalMinSize(int axis) => totalMinSize.Get(axis);

    protected float GetTotalPreferredSize(int axis) => totalPreferredSize.Get(axis);

    protected float GetTotalFlexibleSize(int axis) => totalFlexibleSize.Get(axis);

    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        // Only the given axis is replaced, so the horizontal totals survive the vertical step.
        totalMinSize = totalMinSize.With(axis, totalMin);
        totalPreferredSize = totalPreferredSize.With(axis, totalPreferred);
        totalFlexibleSize = totalFlexibleSize.With(axis, totalFlexible);
    }

    /// <summary>0, 0.5 or 1: where along the axis the children sit when they leave space over.</summary>
    protected float GetAlignmentOnAxis(int axis) => axis == 0 ? (int)childAlignmentValue % 3 * 0.5f : (int)childAlignmentValue / 3 * 0.5f;

    /// <summary>Where content of the given size starts along the axis, from the left or the top edge.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        // With 300 available, content of 200 and padding of 10 on each side, the surplus is 80,
        // and centred content starts at 10 + 40 = 50. Content that is too large makes the surplus
        // negative, so centred or far-aligned content starts before the padding edge.
        var required = requiredSpaceWithoutPadding + (axis == 0 ? paddingValue.horizontal : paddingValue.vertical);
        var available = rectTransform.rect.size.Get(axis);
        var surplus = available - required;
        return (axis == 0 ? paddingValue.left : paddingValue.top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child <paramref name="position"/> from the left (axis 0) or top (axis 1) edge, keeping its size.</summary>
    protected static void SetChildAlongAxis(RectTransform rect, int axis, float position) =>
        SetChildAlongAxis(rect, axis, position, rect.sizeDelta.Get(axis));

    protected static void SetChildAlongAxis(RectTransform rect, int axis, float position, float size) =>
        rect.SetInsetAndSizeFromParentEdge(axis == 0 ? RectTransformEdge.Left : RectTransformEdge.Top, position, size);

    protected void SetDirty()
    {
        // A destroyed component is skipped, since disabling also leads here.
        if (!IsDestroyed)
            LayoutRebuilder.MarkLayoutForRebuild(rectTransform);
    }

    protected void SetProperty<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        // The field must be written before the rebuild is requested, and an equal value requests
        // none.
        field = value;
        SetDirty();
    }

    protected override void OnEnable()
    {
        // Must be paired with the removal in OnDisable, so that only enabled groups stay in the
        // watch list.
        LayoutRebuilder.Watchers.Add(this);
        SetDirty();
    }

    protected override void OnDisable()
    {
        LayoutRebuilder.Watchers.Remove(this);
        SetDirty();
    }

    int ILayoutWatch.Signature()
    {
        var hash = new HashCode();
        hash.Add(rectTransform.rect.size);
        // The four sides are hashed one by one because padding is an object whose sides can be
        // changed in place, without going through the setter.
        hash.Add(paddingValue.left);
        hash.Add(paddingValue.right);
        hash.Add(paddingValue.top);
        hash.Add(paddingValue.bottom);
        foreach (var child in transform.children)
        {
            var go = child.gameObject;
            // Identity in sibling order reveals children that were added, removed, replaced or
            // reordered.
            hash.Add(RuntimeHelpers.GetHashCode(go));
            hash.Add(go.activeInHierarchy);
            // A child's own size matters because groups that do not control their children lay
            // them out by it.
            if (go.GetComponent<RectTransform>() is { } rect)
                hash.Add(rect.sizeDelta);
        }
        return hash.ToHashCode();
    }

    static bool Ignored(GameObject go)
    {
        // One active component asking to be ignored is enough; those that LayoutRebuilder.IsActive
        // rejects have no say.
        foreach (var component in go.components)
            if (component is ILayoutIgnorer { ignoreLayout: true } && LayoutRebuilder.IsActive(component))
                return true;
        return false;
    }
}
