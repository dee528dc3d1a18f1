using System.Numerics;
using Engine.InputSystem;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Toolkit.Gestures;

/// <summary>
/// Follows the engine's touches (the mouse acts as finger 0) for the gesture recognisers, at the input stage so that
/// every recogniser sees the same fingers in Update, and raises the per-finger down and up events.
/// </summary>
public static class GestureInput
{
    const float CentimetresPerInch = 2.54f;

    static readonly Dictionary<int, Finger> Known = [];
    static readonly List<Finger> Touching = [];
    static readonly List<RaycastResult> UIHits = [];
    static Action<int, Vector2>? fingerDown;
    static Action<int, float>? fingerUp;

    /// <summary>The fingers on the screen now, in the order they went down.</summary>
    public static IReadOnlyList<Finger> Fingers => Touching;

    /// <summary>A finger went down: its index and screen position.</summary>
    public static event Action<int, Vector2> FingerDown
    {
        add => fingerDown += value;
        remove => fingerDown -= value;
    }

    /// <summary>A finger lifted: its index and how long it was down, in seconds.</summary>
    public static event Action<int, float> FingerUp
    {
        add => fingerUp += value;
        remove => fingerUp -= value;
    }

    public static float PixelsToCentimetres(float pixels) => pixels / Screen.dpi * CentimetresPerInch;

    public static float CentimetresToPixels(float centimetres) => centimetres / CentimetresPerInch * Screen.dpi;

    internal static void Install()
    {
        Runtime.AddStage(FrameStage.Input, StageOrder.Gestures, Update);
        Runtime.ResetCallbacks += Reset;
    }

    static void Update()
    {
        foreach (var finger in Touching)
            finger.DeltaPosition = Vector2.Zero;
        for (var i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled)
                Lift(touch);
            else if (!Known.TryGetValue(touch.fingerId, out var finger) || !finger.IsDown)
                Press(touch);
            else
            {
                finger.DeltaPosition = touch.position - finger.Position;
                finger.Position = touch.position;
                finger.Phase = touch.phase;
            }
        }
        // A finger the input stopped reporting without an end lifts too.
        for (var i = Touching.Count - 1; i >= 0; i--)
            if (!Reported(Touching[i].Index))
                Release(Touching[i], TouchPhase.Canceled);
    }

    static void Press(Touch touch)
    {
        if (!Known.TryGetValue(touch.fingerId, out var finger))
            Known[touch.fingerId] = finger = new Finger(touch.fingerId);
        finger.Position = finger.StartPosition = touch.position;
        finger.DeltaPosition = Vector2.Zero;
        finger.Phase = TouchPhase.Began;
        finger.IsDown = true;
        finger.StartTime = Time.unscaledTime;
        finger.StartedOverUI = IsOverUI(touch.position);
        Touching.Add(finger);
        fingerDown?.Invoke(finger.Index, finger.Position);
    }

    static void Lift(Touch touch)
    {
        if (Known.TryGetValue(touch.fingerId, out var finger) && finger.IsDown)
        {
            finger.DeltaPosition = touch.position - finger.Position;
            finger.Position = touch.position;
            Release(finger, touch.phase);
        }
    }

    static void Release(Finger finger, TouchPhase phase)
    {
        finger.Phase = phase;
        finger.IsDown = false;
        Touching.Remove(finger);
        fingerUp?.Invoke(finger.Index, finger.TimeHeldDown);
    }

    static bool Reported(int fingerId)
    {
        for (var i = 0; i < Input.touchCount; i++)
            if (Input.GetTouch(i).fingerId == fingerId)
                return true;
        return false;
    }

    /// <summary>Whether a screen point lies over a UI raycast target of the current event system.</summary>
    public static bool IsOverUI(Vector2 position)
    {
        var system = EventSystem.current;
        if (!system.Exists())
            return false;
        system.RaycastAll(new PointerEventData(system) { position = position }, UIHits);
        var over = UIHits.Count > 0;
        UIHits.Clear();
        return over;
    }

    static void Reset()
    {
        Known.Clear();
        Touching.Clear();
        UIHits.Clear();
        fingerDown = null;
        fingerUp = null;
    }
}
