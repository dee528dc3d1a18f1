/*
 * Moves a content rectangle behind a view rectangle in answer to drags, the wheel, scrollbars and
 * code. Handlers and setters place the content at once; LateUpdate then adds spring and inertia,
 * measures the drag velocity and reports changes to the scrollbars and onValueChanged.
 * UpdateBounds measures both rectangles in the view's local space, and CalculateOffset turns those
 * boxes into the correction used for clamping, stretching and springing back, so the boxes must be
 * current before it runs. Scrollbars act through listeners that BindScrollbar attaches while the
 * component is active.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Scrolls its content inside a viewport by dragging or the scroll wheel, with inertia after a drag and, when elastic,
/// edges that give and spring back. Positions are the content's anchored position; the normalized position is 0 at
/// the left/bottom end and 1 at the right/top end.
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    Scrollbar? horizontalScrollbarValue;
    Scrollbar? verticalScrollbarValue;

    /// <summary>
    /// The pointer and content positions at the start of a drag. OnDrag works from these rather
    /// than adding up small moves, so errors do not build up.
    /// </summary>
    [NonSerialized] Vector2 pointerStartLocal;
    [NonSerialized] Vector2 contentStart;
    [NonSerialized] bool dragging;
    /// <summary>
    /// Set by the wheel and cleared at the end of LateUpdate; it softens the spring for that frame.
    /// </summary>
    [NonSerialized] bool scrolling;
    [NonSerialized] Vector2 velocityValue;
    /// <summary>
    /// Both boxes are in the view's local space. The content's box is padded to at least the view's
    /// size.
    /// </summary>
    [NonSerialized] Bounds2 viewBounds;
    [NonSerialized] Bounds2 contentBounds;
    /// <summary>
    /// The state last reported to listeners, against which LateUpdate detects a change.
    /// </summary>
    [NonSerialized] Bounds2 previousViewBounds;
    [NonSerialized] Bounds2 previousContentBounds;
    [NonSerialized] Vector2 previousPosition;
    /// <summary>
    /// Reused by UpdateBounds, which runs several times a frame, to avoid an allocation each time.
    /// </summary>
    [NonSerialized] readonly Vector3[] corners = new Vector3[4];
    /// <summary>
    /// The delegate attached to the scrollbar's event. It is kept because a newly written lambda
    /// would not match it on removal.
    /// </summary>
    [NonSerialized] Action<float>? horizontalListener;
    [NonSerialized] Action<float>? verticalListener;

    public RectTransform? content { get; set; }

    /// <summary>The visible area; this object's rectangle when unset.</summary>
    public RectTransform? viewport { get; set; }

    public bool horizontal { get; set; } = true;

    public bool vertical { get; set; } = true;

    public MovementType movementType { get; set; } = MovementType.Elastic;

    /// <summary>How long the content takes to spring back, in seconds.</summary>
    public float elasticity { get; set; } = 0.1f;

    public bool inertia { get; set; } = true;

    /// <summary>The share of the velocity left after one second.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units the content moves per wheel notch: the wheel reports notches, and one should move a list by
    /// about a line of text, not a pixel.</summary>
    public float scrollSensitivity { get; set; } = 40f;

    public UIEvent<Vector2> onValueChanged { get; set; } = new();

    public Scrollbar? horizontalScrollbar
    {
        get => horizontalScrollbarValue;
        set => BindScrollbar(ref horizontalScrollbarValue, value, ref horizontalListener, 0);
    }

    public Scrollbar? verticalScrollbar
    {
        get => verticalScrollbarValue;
        set => BindScrollbar(ref verticalScrollbarValue, value, ref verticalListener, 1);
    }

    /// <summary>Content units per second.</summary>
    public Vector2 velocity
    {
        get => velocityValue;
        set => velocityValue = value;
    }

    public RectTransform viewRect => viewport ?? gameObject.EnsureRectTransform();

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    public void StopMovement() => velocityValue = Vector2.Zero;

    /// <summary>
    /// A press that may become a drag stops content that is still gliding.
    /// </summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => velocityValue = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || content is null)
            return;
        UpdateBounds();
        RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.position, eventData.pressEventCamera, out pointerStartLocal);
        contentStart = content.anchoredPosition;
        dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!dragging || !isActiveAndEnabled || content is null)
            return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.position, eventData.pressEventCamera, out var local))
            return;
        UpdateBounds();
        var position = contentStart + (local - pointerStartLocal);
        // The measured box belongs to the content's current place, so the offset is asked for the
        // move from there, not from the start of the drag.
        var offset = CalculateOffset(position - content.anchoredPosition);
        // This puts the content exactly at the edge; the elastic case below then gives back a
        // damped part of the overshoot.
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            if (offset.X != 0f)
                position.X -= RubberDelta(offset.X, viewBounds.size.X);
            if (offset.Y != 0f)
                position.Y -= RubberDelta(offset.Y, viewBounds.size.Y);
        }
        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData) => dragging = false;

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || content is null)
            return;
        UpdateBounds();
        // A wheel turned up shows what is above: the content moves down.
        var delta = eventData.scrollDelta;
        delta.Y *= -1f;
        // With one axis enabled, the stronger wheel direction drives it, so a sideways wheel can
        // still scroll a vertical list.
        if (vertical && !horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y))
                delta.Y = delta.X;
            delta.X = 0f;
        }
        if (horizontal && !vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X))
                delta.X = delta.Y;
            delta.Y = 0f;
        }
        if (eventData.IsScrolling())
            scrolling = true;
        var position = content.anchoredPosition + delta * scrollSensitivity;
        // Elastic content may run past the edge here; LateUpdate springs it back.
        if (movementType == MovementType.Clamped)
            position += CalculateOffset(position - content.anchoredPosition);
        SetContentAnchoredPosition(position);
        UpdateBounds();
    }

    protected override void OnEnable()
    {
        // Passes the stored scrollbar as its own replacement, which attaches the listener that
        // OnDisable dropped or that could not be attached while inactive.
        BindScrollbar(ref horizontalScrollbarValue, horizontalScrollbarValue, ref horizontalListener, 0);
        BindScrollbar(ref verticalScrollbarValue, verticalScrollbarValue, ref verticalListener, 1);
    }

    protected override void OnDisable()
    {
        // Detaches the listeners but keeps the scrollbar references, so OnEnable can bind them
        // again.
        if (horizontalListener is not null)
            horizontalScrollbarValue?.onValueChanged.RemoveListener(horizontalListener);
        if (verticalListener is not null)
            verticalScrollbarValue?.onValueChanged.RemoveListener(verticalListener);
        horizontalListener = verticalListener = null;
        dragging = scrolling = false;
        velocityValue = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (content is null)
            return;
        UpdateBounds();
        var dt = Time.unscaledDeltaTime;
        // How far the content is out of place now; zero when it lies within its limits.
        var offset = CalculateOffset(Vector2.Zero);
        if (dt > 0f)
        {
            // During a drag the pointer alone places the content, so spring and inertia wait for
            // the release.
            if (!dragging && (offset != Vector2.Zero || velocityValue != Vector2.Zero))
            {
                var position = content.anchoredPosition;
                for (var axis = 0; axis < 2; axis++)
                {
                    var v = velocityValue.Get(axis);
                    var p = position.Get(axis);
                    if (movementType == MovementType.Elastic && offset.Get(axis) != 0f)
                    {
                        // The spring is three times slower in a frame with wheel input, 0.3 s
                        // instead of 0.1 by default, so it fights further notches less.
                        var smoothTime = scrolling ? elasticity * 3f : elasticity;
                        // The target is the edge itself, the current position plus the correction.
                        // The velocity goes in by reference and carries on from the drag.
                        p = MathUtil.SmoothDamp(p, p + offset.Get(axis), ref v, smoothTime, MathUtil.Infinity, dt);
                        if (MathF.Abs(v) < 1f)
                            v = 0f;
                    }
                    else if (inertia)
                    {
                        // Raising the rate to dt makes the decay independent of the frame rate:
                        // from 1000 units per second, two steps of 0.5 s give about 367 and then
                        // 135, the same as one step of 1 s.
                        v *= MathF.Pow(decelerationRate, dt);
                        // The decay approaches zero without reaching it, so slow movement is cut
                        // off to let the content come to rest.
                        if (MathF.Abs(v) < 1f)
                            v = 0f;
                        p += v * dt;
                    }
                    else
                        v = 0f;
                    velocityValue = velocityValue.With(axis, v);
                    position = position.With(axis, p);
                }
                // Keeps the glide from carrying clamped content past its edge.
                if (movementType == MovementType.Clamped)
                    position += CalculateOffset(position - content.anchoredPosition);
                SetContentAnchoredPosition(position);
            }
            // Blends the latest drag speed into the velocity, so one uneven frame does not decide
            // the glide after release. At 0.02 s a frame the weight is 0.2; from 0.1 s on, the
            // latest speed counts fully.
            if (dragging && inertia)
                velocityValue = Vector2.Lerp(velocityValue, (content.anchoredPosition - previousPosition) / dt, Math.Min(1f, dt * 10f));
        }
        // Outside the dt test, so changes are reported even while time stands still. Resizing the
        // view or content counts as a change too.
        if (viewBounds != previousViewBounds || contentBounds != previousContentBounds || content.anchoredPosition != previousPosition)
        {
            UpdateBounds();
            UpdateScrollbars();
            onValueChanged.Invoke(normalizedPosition);
            previousViewBounds = viewBounds;
            previousContentBounds = contentBounds;
            previousPosition = content.anchoredPosition;
        }
        scrolling = false;
    }

    void SetContentAnchoredPosition(Vector2 position)
    {
        if (content is null)
            return;
        var current = content.anchoredPosition;
        // An axis that is switched off keeps its coordinate, whatever the drag, wheel or spring
        // asked for.
        if (!horizontal)
            position.X = current.X;
        if (!vertical)
            position.Y = current.Y;
        if (position != current)
        {
            content.anchoredPosition = position;
            UpdateBounds();
        }
    }

    float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        var contentSize = contentBounds.size.Get(axis);
        var viewSize = viewBounds.size.Get(axis);
        // Nothing is hidden, and the division below could be by zero, so the answer is one end or
        // the other.
        if (contentSize <= viewSize)
            return viewBounds.min.Get(axis) > contentBounds.min.Get(axis) ? 1f : 0f;
        // With content 300 high, a view of 100 and 50 units hidden below, this gives 50 / 200 =
        // 0.25.
        return (viewBounds.min.Get(axis) - contentBounds.min.Get(axis)) / (contentSize - viewSize);
    }

    /// <summary>
    /// The inverse of GetNormalizedPosition. It writes the anchored position directly, so it also
    /// works on an axis switched off for dragging, and a value outside 0 to 1 places the content
    /// past its edge.
    /// </summary>
    void SetNormalizedPosition(float value, int axis)
    {
        if (content is null)
            return;
        UpdateBounds();
        var hidden = contentBounds.size.Get(axis) - viewBounds.size.Get(axis);
        // Where the content's lower edge must lie: for 0.25 with 200 units hidden, 50 below the
        // view's. The target then shifts the content by the difference from its present edge.
        var contentMin = viewBounds.min.Get(axis) - value * hidden;
        var position = content.anchoredPosition;
        var target = position.Get(axis) + contentMin - contentBounds.min.Get(axis);
        // Ignores tiny moves, so rounding in a scrollbar's value does not nudge the content or
        // stop its glide.
        if (MathF.Abs(target - position.Get(axis)) > 0.01f)
        {
            content.anchoredPosition = position.With(axis, target);
            // Inertia left on this axis would carry the content away from the requested position.
            velocityValue = velocityValue.With(axis, 0f);
            UpdateBounds();
        }
    }

    void UpdateBounds()
    {
        var view = viewRect.rect;
        viewBounds = new Bounds2(view.min, view.max);
        if (content is null)
        {
            contentBounds = default;
            return;
        }
        // Going through world corners takes the content's scale and rotation into account; the
        // result is the upright box around the four transformed corners.
        content.GetWorldCorners(corners);
        var toView = viewRect.transform.worldToLocalMatrix;
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var corner in corners)
        {
            var p = Vector3.Transform(corner, toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        // Content smaller than the view counts as the view's size, placed by the content's pivot.
        var size = max - min;
        var excess = viewBounds.size - size;
        var pivot = content.pivot;
        // A content 60 wide with pivot 0.5 in a view of 100 has an excess of 40: its left edge
        // moves out by 20 and its box becomes 100 wide. The margins then count as content and are
        // not treated as gaps to close.
        if (excess.X > 0f)
        {
            min.X -= excess.X * pivot.X;
            max.X = min.X + viewBounds.size.X;
        }
        if (excess.Y > 0f)
        {
            min.Y -= excess.Y * pivot.Y;
            max.Y = min.Y + viewBounds.size.Y;
        }
        contentBounds = new Bounds2(min, max);
    }

    /// <summary>
    /// Takes a planned move and returns what must be added so that no gap shows between content and
    /// view. With a view from 0 to 100 and content from 0 to 300, a move of +30 gives -30.
    /// </summary>
    Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (movementType == MovementType.Unrestricted)
            return offset;
        var min = contentBounds.min + delta;
        var max = contentBounds.max + delta;
        if (horizontal)
        {
            var maxOffset = viewBounds.max.X - max.X;
            var minOffset = viewBounds.min.X - min.X;
            // The small tolerance keeps rounding from starting the spring. As the box is at least
            // as wide as the view, a gap normally opens on one side at a time.
            if (minOffset < -0.001f)
                offset.X = minOffset;
            else if (maxOffset > 0.001f)
                offset.X = maxOffset;
        }
        if (vertical)
        {
            var maxOffset = viewBounds.max.Y - max.Y;
            var minOffset = viewBounds.min.Y - min.Y;
            if (maxOffset > 0.001f)
                offset.Y = maxOffset;
            else if (minOffset < -0.001f)
                offset.Y = minOffset;
        }
        return offset;
    }

    /// <summary>
    /// Damps an overshoot so that it approaches the view's size without reaching it: 50 units in a
    /// view of 100 show as about 21.6. The sign follows the input.
    /// </summary>
    static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    void UpdateScrollbars()
    {
        if (horizontalScrollbarValue is not null)
        {
            // The handle's size is the visible share, such as 100 / 300 = 0.33; content of no size
            // gives a full handle.
            horizontalScrollbarValue.size = contentBounds.size.X > 0 ? MathUtil.Clamp01(viewBounds.size.X / contentBounds.size.X) : 1f;
            // Set without notifying, or the scrollbar's listener would move the content again in
            // reply.
            horizontalScrollbarValue.SetValueWithoutNotify(horizontalNormalizedPosition);
        }
        if (verticalScrollbarValue is not null)
        {
            verticalScrollbarValue.size = contentBounds.size.Y > 0 ? MathUtil.Clamp01(viewBounds.size.Y / contentBounds.size.Y) : 1f;
            verticalScrollbarValue.SetValueWithoutNotify(verticalNormalizedPosition);
        }
    }

    /// <summary>
    /// Takes the listener off the old scrollbar before the field is replaced, since the old one
    /// could not be reached afterwards. While inactive it just stores the new scrollbar, and
    /// OnEnable attaches the listener later.
    /// </summary>
    void BindScrollbar(ref Scrollbar? field, Scrollbar? value, ref Action<float>? listener, int axis)
    {
        if (listener is not null)
            field?.onValueChanged.RemoveListener(listener);
        field = value;
        listener = null;
        if (value is null || !isActiveAndEnabled)
            return;
        listener = axis == 0 ? v => SetNormalizedPosition(v, 0) : v => SetNormalizedPosition(v, 1);
        value.onValueChanged.AddListener(listener);
    }
}
