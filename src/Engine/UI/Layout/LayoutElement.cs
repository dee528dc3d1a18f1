/*
 * Holds hand-set layout sizes for an object and an opt-out flag that LayoutGroup checks when it
 * gathers children. Nothing is computed here: setters store a value through Set, which requests a
 * rebuild if it changed. Enabling and disabling do the same, since either can alter what layout
 * reads.
 */
namespace Engine.UI;

/// <summary>Overrides the sizes layout reads for this object (values below 0 leave them to the others).</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement, ILayoutIgnorer
{
    bool ignoreLayoutValue;
    /// <summary>
    /// Sizes start at -1, so a newly added element expresses no opinion until one is set.
    /// </summary>
    float minWidthValue = -1f;
    float minHeightValue = -1f;
    float preferredWidthValue = -1f;
    float preferredHeightValue = -1f;
    float flexibleWidthValue = -1f;
    float flexibleHeightValue = -1f;
    /// <summary>
    /// Above the 0 that LayoutGroup reports, so by default these values win over a group on the
    /// same object.
    /// </summary>
    int layoutPriorityValue = 1;

    public bool ignoreLayout
    {
        get => ignoreLayoutValue;
        set => Set(ref ignoreLayoutValue, value);
    }

    public float minWidth
    {
        get => minWidthValue;
        set => Set(ref minWidthValue, value);
    }

    public float minHeight
    {
        get => minHeightValue;
        set => Set(ref minHeightValue, value);
    }

    public float preferredWidth
    {
        get => preferredWidthValue;
        set => Set(ref preferredWidthValue, value);
    }

    public float preferredHeight
    {
        get => preferredHeightValue;
        set => Set(ref preferredHeightValue, value);
    }

    public float flexibleWidth
    {
        get => flexibleWidthValue;
        set => Set(ref flexibleWidthValue, value);
    }

    public float flexibleHeight
    {
        get => flexibleHeightValue;
        set => Set(ref flexibleHeightValue, value);
    }

    public int layoutPriority
    {
        get => layoutPriorityValue;
        set => Set(ref layoutPriorityValue, value);
    }

    /// <summary>
    /// Both calculation steps are empty because the sizes are stored values, ready before any pass.
    /// </summary>
    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    protected override void OnEnable() => MarkDirty();

    protected override void OnDisable() => MarkDirty();

    void Set<T>(ref T field, T value)
    {
        // An unchanged value returns early, so code may assign the same size repeatedly without
        // triggering layout.
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        MarkDirty();
    }

    void MarkDirty()
    {
        if (!IsDestroyed)
            LayoutRebuilder.MarkLayoutForRebuild(gameObject.EnsureRectTransform());
    }
}
