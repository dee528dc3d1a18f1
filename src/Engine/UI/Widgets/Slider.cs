/*
 * Maps a pointer position on a track to a value in a range, and the value back to the anchors of a
 * fill and a handle. A press or drag goes through UpdateDrag to a 0 to 1 position, then through
 * normalizedValue to Set, which clamps, rounds, stores, redraws and notifies. Range and rounding
 * setters pass the stored value through Set again, so they too can change it and raise
 * onValueChanged. The track is the handle's parent, or the fill's parent when there is no handle
 * parent.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>A value between <see cref="minValue"/> and <see cref="maxValue"/> set by dragging along the track; shows it
/// by the fill rectangle's anchors (or a filled image's amount) and the handle's position.</summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    float minValueValue;
    float maxValueValue = 1f;
    float valueValue;
    bool wholeNumbersValue;
    SliderDirection directionValue;
    RectTransform? fillRectValue;
    RectTransform? handleRectValue;

    /// <summary>
    /// The grab point in the handle's local space, set by each accepted press; zero when the press
    /// missed the handle, so the value follows the pointer itself.
    /// </summary>
    [NonSerialized] Vector2 offset;

    public RectTransform? fillRect
    {
        get => fillRectValue;
        set
        {
            fillRectValue = value;
            UpdateVisuals();
        }
    }

    public RectTransform? handleRect
    {
        get => handleRectValue;
        set
        {
            handleRectValue = value;
            UpdateVisuals();
        }
    }

    public SliderDirection direction
    {
        get => directionValue;
        set
        {
            directionValue = value;
            UpdateVisuals();
        }
    }

    public float minValue
    {
        get => minValueValue;
        set
        {
            minValueValue = value;
            // The ends are applied one at a time, each with its own event. From range 0 to 1 and
            // value 0, setting minValue to 20 moves the value to 1, and then setting maxValue to
            // 30 moves it to 20.
            Set(valueValue, true);
        }
    }

    public float maxValue
    {
        get => maxValueValue;
        set
        {
            maxValueValue = value;
            Set(valueValue, true);
        }
    }

    public bool wholeNumbers
    {
        get => wholeNumbersValue;
        set
        {
            wholeNumbersValue = value;
            // Rounding replaces the stored value: 2.6 becomes 3, and turning this off later does
            // not bring the fraction back.
            Set(valueValue, true);
        }
    }

    public float value
    {
        get => wholeNumbersValue ? MathF.Round(valueValue) : valueValue;
        set => Set(value, true);
    }

    public float normalizedValue
    {
        // An empty range reads as 0, as there is no span to divide by. In a range of 10 to 20,
        // value 15 reads as 0.5, and writing 0.25 sets 12.5.
        get => MathUtil.Approximately(minValueValue, maxValueValue) ? 0f : MathUtil.InverseLerp(minValueValue, maxValueValue, value);
        set => this.value = MathUtil.Lerp(minValueValue, maxValueValue, value);
    }

    public UIEvent<float> onValueChanged { get; set; } = new();

    public void SetValueWithoutNotify(float input) => Set(input, false);

    int axis => directionValue is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    bool reverse => directionValue is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || !IsInteractable())
            return;
        base.OnPointerDown(eventData);
        offset = Vector2.Zero;
        var camera = eventData.pressEventCamera;
        // A press on the handle only records where it was grabbed, so the value does not jump; a
        // press elsewhere moves the value there at once.
        if (handleRectValue is not null && RectTransformUtility.RectangleContainsScreenPoint(handleRectValue, eventData.position, camera))
        {
            if (RectTransformUtility.ScreenPointToLocalPointInRectangle(handleRectValue, eventData.position, camera, out var local))
                offset = local;
        }
        else
            UpdateDrag(eventData, camera);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (isActiveAndEnabled && IsInteractable())
            UpdateDrag(eventData, eventData.pressEventCamera);
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    protected override void OnEnable()
    {
        base.OnEnable();
        // Brings the stored value into the range and rounding rules without raising the event.
        Set(valueValue, false);
        UpdateVisuals();
    }

    void UpdateDrag(PointerEventData eventData, Engine.Rendering.Camera? camera)
    {
        var area = (handleRectValue?.parentRect ?? fillRectValue?.parentRect);
        if (area is null)
            return;
        var size = area.rect.size.Get(axis);
        if (size <= 0f || !RectTransformUtility.ScreenPointToLocalPointInRectangle(area, eventData.position, camera, out var local))
            return;
        local -= area.rect.position;
        // Measured from the track's corner. On a 200 wide track, a pointer at 60 with offset 10
        // gives 50 / 200 = 0.25, or 0.75 when reversed. Clamping holds the value at the end when
        // the pointer leaves the track.
        var t = MathUtil.Clamp01((local - offset).Get(axis) / size);
        normalizedValue = reverse ? 1f - t : t;
    }

    void Set(float input, bool notify)
    {
        // Math.Clamp throws when its low bound exceeds its high one, so the ends are sorted first;
        // minValue may be above maxValue while a range is being changed.
        var low = Math.Min(minValueValue, maxValueValue);
        var high = Math.Max(minValueValue, maxValueValue);
        var clamped = Math.Clamp(input, low, high);
        if (wholeNumbersValue)
            clamped = MathF.Round(clamped);
        if (clamped == valueValue)
        {
            // The value may be the same while the range is not: 5 in 0 to 10 sits at 0.5, but in 0
            // to 20 at 0.25, so the visuals are still redrawn.
            UpdateVisuals();
            return;
        }
        valueValue = clamped;
        UpdateVisuals();
        if (notify)
            onValueChanged.Invoke(clamped);
    }

    void UpdateVisuals()
    {
        var t = normalizedValue;
        if (fillRectValue is not null)
        {
            // A filled image gets the amount itself, whatever the direction. Otherwise the anchors
            // do the work: 0.25 spans 0 to 0.25, or 0.75 to 1 when reversed.
            if (fillRectValue.gameObject.GetComponent<Image>() is { type: ImageType.Filled } filled)
                filled.fillAmount = t;
            else
            {
                var min = Vector2.Zero;
                var max = Vector2.One;
                if (reverse)
                    min = min.With(axis, 1f - t);
                else
                    max = max.With(axis, t);
                fillRectValue.anchorMin = min;
                fillRectValue.anchorMax = max;
            }
        }
        if (handleRectValue is not null)
        {
            var at = reverse ? 1f - t : t;
            // Both anchors share one point along the axis, so the handle's length there comes from
            // its sizeDelta, while it stretches across the track.
            handleRectValue.anchorMin = Vector2.Zero.With(axis, at);
            handleRectValue.anchorMax = Vector2.One.With(axis, at);
        }
    }
}
