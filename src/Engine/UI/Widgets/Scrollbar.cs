/*
 * Turns presses and drags on a track into a value, and draws that value by moving the handle's
 * anchors inside its parent rectangle. Pointer handlers work out a position and pass it to Set,
 * which clamps and stores it, redraws through UpdateVisuals and raises onValueChanged. The stored
 * value stays unsnapped, and the value getter applies the steps on each read. Without a handle the
 * value still works, but nothing is drawn and pointer input leaves it alone.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>A handle of relative <see cref="size"/> at <see cref="value"/> (0 to 1) along its track; drag the handle, or
/// press the track to move a page towards the pointer.</summary>
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    float valueValue;
    float sizeValue = 0.2f;
    int numberOfStepsValue;
    ScrollbarDirection directionValue;
    RectTransform? handleRectValue;

    /// <summary>
    /// Vector from the centre of the handle's rectangle to the point where the drag took hold;
    /// OnBeginDrag sets it and OnDrag subtracts it.
    /// </summary>
    [NonSerialized] Vector2 offset;

    public RectTransform? handleRect
    {
        get => handleRectValue;
        set
        {
            handleRectValue = value;
            UpdateVisuals();
        }
    }

    public ScrollbarDirection direction
    {
        get => directionValue;
        set
        {
            directionValue = value;
            UpdateVisuals();
        }
    }

    public float value
    {
        get
        {
            var v = valueValue;
            // With 5 steps a stored 0.3 gives round(0.3 * 4) / 4 = 0.25. One step or fewer skips
            // this, which also avoids dividing by zero at 1.
            if (numberOfStepsValue > 1)
                v = MathF.Round(v * (numberOfStepsValue - 1)) / (numberOfStepsValue - 1);
            return v;
        }
        set => Set(value, true);
    }

    /// <summary>The handle's share of the track, 0 to 1.</summary>
    public float size
    {
        get => sizeValue;
        set
        {
            sizeValue = MathUtil.Clamp01(value);
            UpdateVisuals();
        }
    }

    /// <summary>Above 1, the value snaps to that many steps.</summary>
    public int numberOfSteps
    {
        get => numberOfStepsValue;
        set
        {
            numberOfStepsValue = value;
            Set(valueValue, true);
        }
    }

    public UIEvent<float> onValueChanged { get; set; } = new();

    public void SetValueWithoutNotify(float input) => Set(input, false);

    int axis => directionValue is ScrollbarDirection.LeftToRight or ScrollbarDirection.RightToLeft ? 0 : 1;

    bool reverse => directionValue is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom;

    RectTransform? track => handleRectValue?.parentRect;

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || !IsInteractable())
            return;
        base.OnPointerDown(eventData);
        if (handleRectValue is null || track is null)
            return;
        var camera = eventData.pressEventCamera;
        if (RectTransformUtility.RectangleContainsScreenPoint(handleRectValue, eventData.position, camera))
            return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(handleRectValue, eventData.position, camera, out var local))
            return;
        // A press on the track moves a page towards the pointer.
        var towardsEnd = local.Get(axis) > 0f;
        // The XOR flips the sign for reversed directions. With size 0.2 and value 0.5, a press to
        // the right of the handle gives 0.7 for LeftToRight and 0.3 for RightToLeft. The 0.1 floor
        // keeps a tiny handle's page from shrinking to nothing.
        value += (towardsEnd ^ reverse ? 1f : -1f) * Math.Max(sizeValue, 0.1f);
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        offset = Vector2.Zero;
        // Measured at the press position, not the current one, so the grabbed point stays under
        // the pointer.
        if (handleRectValue is not null && RectTransformUtility.ScreenPointToLocalPointInRectangle(handleRectValue, eventData.pressPosition, eventData.pressEventCamera, out var local))
            offset = local - handleRectValue.rect.center;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || !IsInteractable() || handleRectValue is null || track is not { } area)
            return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, eventData.position, eventData.pressEventCamera, out var local))
            return;
        var handleCentre = local - offset - area.rect.position;
        // The size less sizeDelta is the part spanned by the anchors, so this is the corner that
        // UpdateVisuals places. On a 200 wide track with size 0.2 and no sizeDelta, a centre at 60
        // gives corner 40, remaining 160 and t 0.25, or 0.75 when reversed.
        var handleCorner = handleCentre - (handleRectValue.rect.size - handleRectValue.sizeDelta) * 0.5f;
        var remaining = area.rect.size.Get(axis) * (1f - sizeValue);
        // A handle that fills the track has no room to move, and the division below would be by
        // zero.
        if (remaining <= 0f)
            return;
        var t = handleCorner.Get(axis) / remaining;
        Set(reverse ? 1f - t : t, true);
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    void Set(float input, bool notify)
    {
        // Both sides of the comparison are snapped values, so a move within one step raises no
        // event.
        var before = value;
        valueValue = MathUtil.Clamp01(input);
        UpdateVisuals();
        if (notify && value != before)
            onValueChanged.Invoke(value);
    }

    void UpdateVisuals()
    {
        if (handleRectValue is null)
            return;
        // The handle travels only the track its size leaves free. Value 0.25 with size 0.2 gives
        // anchors 0.2 to 0.4, or 0.6 to 0.8 when reversed; the other axis stays stretched from 0
        // to 1.
        var movement = value * (1f - sizeValue);
        var min = Vector2.Zero;
        var max = Vector2.One;
        if (reverse)
        {
            min = min.With(axis, 1f - movement - sizeValue);
            max = max.With(axis, 1f - movement);
        }
        else
        {
            min = min.With(axis, movement);
            max = max.With(axis, movement + sizeValue);
        }
        handleRectValue.anchorMin = min;
        handleRectValue.anchorMax = max;
    }
}
