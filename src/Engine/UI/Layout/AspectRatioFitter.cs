/*
 * Derives one side of a rectangle from the other, or both from the parent's size, in the
 * horizontal layout pass. The property setters, enabling and disabling ask LayoutRebuilder for a
 * rebuild. While enabled, the component is also listed in LayoutRebuilder.Watchers, with a
 * signature that covers the two sizes its result can depend on.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Keeps its rectangle at <see cref="aspectRatio"/> (width over height) in the way <see cref="aspectMode"/> says.</summary>
public sealed class AspectRatioFitter : Behaviour, ILayoutSelfController, ILayoutWatch
{
    public enum AspectMode
    {
        None,
        WidthControlsHeight,
        HeightControlsWidth,

        /// <summary>The largest rectangle of the ratio inside the parent.</summary>
        FitInParent,

        /// <summary>The smallest rectangle of the ratio that covers the parent.</summary>
        EnvelopeParent,
    }

    AspectMode aspectModeValue;
    float aspectRatioValue = 1f;

    public AspectMode aspectMode
    {
        get => aspectModeValue;
        set
        {
            aspectModeValue = value;
            MarkDirty();
        }
    }

    public float aspectRatio
    {
        get => aspectRatioValue;
        set
        {
            // The floor keeps the ratio above zero, because heights are found by dividing by it: 0
            // or a negative value is stored as 0.001.
            aspectRatioValue = Math.Max(0.001f, value);
            MarkDirty();
        }
    }

    RectTransform ILayoutWatch.watchedRect => gameObject.EnsureRectTransform();

    int ILayoutWatch.lastSignature { get; set; }

    public void SetLayoutHorizontal()
    {
        var rect = gameObject.EnsureRectTransform();
        switch (aspectModeValue)
        {
            case AspectMode.WidthControlsHeight:
                rect.SetSizeWithCurrentAnchors(RectTransformAxis.Vertical, rect.rect.width / aspectRatioValue);
                break;
            case AspectMode.HeightControlsWidth:
                rect.SetSizeWithCurrentAnchors(RectTransformAxis.Horizontal, rect.rect.height * aspectRatioValue);
                break;
            case AspectMode.FitInParent or AspectMode.EnvelopeParent:
                // Anchors on the parent's opposite corners make sizeDelta the difference from the
                // parent's size, which is what delta holds.
                rect.anchorMin = Vector2.Zero;
                rect.anchorMax = Vector2.One;
                rect.anchoredPosition = Vector2.Zero;
                var parent = rect.parentRect?.rect.size ?? Vector2.Zero;
                var delta = Vector2.Zero;
                // For a 400 by 200 parent at ratio 1, FitInParent takes the else branch and gets
                // delta.X = -200, so 200 by 200; EnvelopeParent gets delta.Y = 200, so 400 by 400.
                if ((parent.Y * aspectRatioValue < parent.X) ^ (aspectModeValue == AspectMode.FitInParent))
                    delta.Y = parent.X / aspectRatioValue - parent.Y;
                else
                    delta.X = parent.Y * aspectRatioValue - parent.X;
                rect.sizeDelta = delta;
                break;
        }
    }

    /// <summary>
    /// Empty because the horizontal pass already sets the height where a mode needs it.
    /// </summary>
    public void SetLayoutVertical()
    {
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
        return HashCode.Combine(rect.rect.size, rect.parentRect?.rect.size ?? Vector2.Zero);
    }

    void MarkDirty()
    {
        if (!IsDestroyed)
            LayoutRebuilder.MarkLayoutForRebuild(gameObject.EnsureRectTransform());
    }
}
