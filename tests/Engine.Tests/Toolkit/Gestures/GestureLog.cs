/*
 * Records what the recognisers on the same object report, as text in order of arrival and, for
 * some gestures, as values too. The On... methods are reached as messages by name and nothing here
 * subscribes them, so renaming one would silently stop its records.
 */
using Engine.Toolkit.Gestures;

namespace Engine.Tests.Toolkit.Gestures;

/// <summary>Receives the recognisers' messages on their object and copies out what each gesture said.</summary>
public sealed class GestureLog : Behaviour
{
    public List<string> events { get; } = [];

    public List<TapGesture> taps { get; } = [];

    public List<(GesturePhase Phase, System.Numerics.Vector2 Delta, int Fingers)> drags { get; } = [];

    public List<(GesturePhase Phase, float Delta)> pinches { get; } = [];

    public SwipeGesture? swipe { get; private set; }

    void OnTap(TapGesture tap)
    {
        events.Add("tap");
        // Copies the values instead of keeping the gesture, so the record stays as it was even if
        // the recogniser changes that object later.
        taps.Add(new TapGesture { Position = tap.Position, Taps = tap.Taps });
    }

    void OnDoubleTap(TapGesture tap) => events.Add("double tap " + tap.Taps);

    void OnLongPress(LongPressGesture press) => events.Add($"long press {press.Position.X}");

    void OnSwipe(SwipeGesture gesture)
    {
        events.Add("swipe " + gesture.Direction);
        swipe = new SwipeGesture { Move = gesture.Move, Velocity = gesture.Velocity, Direction = gesture.Direction };
    }

    void OnDrag(DragGesture drag)
    {
        events.Add("drag " + drag.Phase);
        // Stores the finger count rather than the list, which may change after the call.
        drags.Add((drag.Phase, drag.DeltaMove, drag.Fingers.Count));
    }

    void OnPinch(PinchGesture pinch)
    {
        events.Add("pinch " + pinch.Phase);
        pinches.Add((pinch.Phase, pinch.Delta));
    }
}
