using System.Numerics;

namespace Engine.Toolkit.Gestures;

/// <summary>
/// A pan by <see cref="RequiredFingerCount"/> fingers (0: any number), started once they move
/// <see cref="MoveTolerance"/> and ended when the count no longer fits; sends "OnDrag" by default. Updates come only
/// in frames with movement.
/// </summary>
public sealed class DragRecognizer() : GestureRecognizer<DragGesture>("OnDrag")
{
    [NonSerialized] bool tracking;
    [NonSerialized] bool active;
    [NonSerialized] Vector2 lastDelta;

    public int RequiredFingerCount { get; set; } = 1;

    /// <summary>How far the fingers move before the drag starts, in centimetres.</summary>
    public float MoveTolerance { get; set; } = 0.25f;

    public bool IsActive => active;

    protected override void Recognize(IReadOnlyList<Finger> fingers)
    {
        var fits = RequiredFingerCount <= 0 ? fingers.Count > 0 : fingers.Count == RequiredFingerCount;
        if (active)
        {
            if (fits)
                Follow(fingers);
            else
                End();
            return;
        }
        if (!fits)
        {
            tracking = false;
            return;
        }
        var centre = Centre(fingers);
        if (!tracking || AnyFresh(fingers))
        {
            tracking = true;
            gesture.StartPosition = centre;
            gesture.StartTime = Time.unscaledTime;
        }
        if (Vector2.Distance(centre, gesture.StartPosition) < Tolerance(MoveTolerance))
            return;
        active = true;
        gesture.Phase = GesturePhase.Started;
        gesture.Position = centre;
        gesture.DeltaMove = gesture.TotalMove = lastDelta = centre - gesture.StartPosition;
        gesture.SetFingers(fingers);
        Raise();
    }

    protected override void Cancel() => active = tracking = false;

    void Follow(IReadOnlyList<Finger> fingers)
    {
        var delta = Vector2.Zero;
        for (var i = 0; i < fingers.Count; i++)
            delta += fingers[i].DeltaPosition;
        lastDelta = delta /= fingers.Count;
        if (delta == Vector2.Zero)
            return;
        gesture.Phase = GesturePhase.Updated;
        gesture.Position = Centre(fingers);
        gesture.DeltaMove = delta;
        gesture.TotalMove += delta;
        gesture.SetFingers(fingers);
        Raise();
    }

    void End()
    {
        Cancel();
        gesture.Phase = GesturePhase.Ended;
        gesture.DeltaMove = lastDelta;
        Raise();
    }
}
