/*
 * Resizes a rectangle to the size that LayoutUtility reports for it, the width in the horizontal
 * pass and the height in the vertical one. Each axis has its own mode, and Unconstrained leaves
 * that axis untouched. Changed modes, enabling and disabling request a rebuild, while the
 * signature lets a watcher notice other changes.
 */
using System.Runtime.CompilerServices;

namespace Engine.UI;

/// <summary>Sizes its own rectangle to the minimum or preferred size of its layout elements.</summary>
public sealed class ContentSizeFitter : Behaviour, ILayoutSelfController, ILayoutWatch
{
    FitMode horizontalFitValue;
    FitMode verticalFitValue;

    public FitMode horizontalFit
    {
        get => horizontalFitValue;
        set => Set(ref horizontalFitValue, value);
    }

    public FitMode verticalFit
    {
        get => verticalFitValue;
        set => Set(ref verticalFitValue, value);
    }

    RectTransform ILayoutWatch.watchedRect => gameObject.EnsureRectTransform();

    int ILayoutWatch.lastSignature { get; set; }

    public void SetLayoutHorizontal() => Fit(0, horizontalFitValue);

    public void SetLayoutVertical() => Fit(1, verticalFitValue);

    void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
            return;
        var rect = gameObject.EnsureRectTransform();
        // Every mode other than Unconstrained and MinSize ends up with the preferred size.
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors((RectTransformAxis)axis, size);
    }

    protected override void OnEnable()
    {
        LayoutRebuilder.Watchers.Add(this);
        MarkDirty();
    }

    protected override void OnDisable()
    {
        LayoutRebuilder.Watchers.Remove(this);
        MarkDirty();
    }

    int ILayoutWatch.Signature()
    {
        var rect = gameObject.EnsureRectTransform();
        var hash = new HashCode();
        hash.Add(rect.rect.size);
        // Identity is hashed in sibling order, so swapping one child for another or reordering
        // them changes the signature even when the count stays the same.
        foreach (var child in transform.children)
        {
            hash.Add(RuntimeHelpers.GetHashCode(child));
            hash.Add(child.gameObject.activeInHierarchy);
        }
        return hash.ToHashCode();
    }

    void Set(ref FitMode field, FitMode value)
    {
        // Assigning the current mode again costs no rebuild.
        if (field == value)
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
