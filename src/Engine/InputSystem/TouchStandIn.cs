using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.InputSystem;

/// <summary>
/// Extra fingers for a desktop without a touch screen, as a phone emulator gives them: while a key of the installed
/// key map is held, a finger is on the screen. The fingers join <see cref="Input.touches"/> after the real ones and
/// reach the UI's pointer events through <see cref="FingerPointers"/>, as a real finger does.
/// </summary>
public static class TouchStandIn
{
    /// <summary>The move finger's id; button fingers follow it in key-map order.</summary>
    public const int MoveFingerId = 100;

    static TouchKeyMap? map;
    static readonly Dictionary<int, Vector2> Held = [];
    static readonly Dictionary<int, Vector2> HeldBefore = [];
    static Vector2 slide;

    /// <summary>While set no key holds a finger: the keyboard-and-mouse mode reads the keys itself.</summary>
    public static bool suspended { get; set; }

    /// <summary>Whether the key map's fingers stand in for a touch screen now, so the game may name the keys to a player.</summary>
    public static bool active => map is not null && !suspended;

    public static void Install(TouchKeyMap keyMap) => map = keyMap;

    internal static void AddTouches(List<Touch> touches, float delta)
    {
        HeldBefore.Clear();
        foreach (var (id, position) in Held)
            HeldBefore[id] = position;
        Held.Clear();
        if (map is not null && !suspended)
        {
            HoldMoveFinger(map, delta);
            HoldButtonFingers(map);
        }
        foreach (var (id, position) in Held)
        {
            touches.Add(HeldBefore.TryGetValue(id, out var before)
                ? new Touch(id, position, position - before, position == before ? TouchPhase.Stationary : TouchPhase.Moved, delta)
                : new Touch(id, position, Vector2.Zero, TouchPhase.Began, delta));
        }
        foreach (var (id, position) in HeldBefore)
            if (!Held.ContainsKey(id))
                touches.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Ended, delta));
    }

    static void HoldMoveFinger(TouchKeyMap keyMap, float delta)
    {
        var direction = Vector2.Zero;
        var any = false;
        foreach (var (key, towards) in keyMap.moveKeys)
            if (Input.GetKey(key))
            {
                direction += towards;
                any = true;
            }
        if (!any)
            return;
        var landing = new Vector2(keyMap.moveArea.X * Screen.width, keyMap.moveArea.Y * Screen.height);
        // A finger lands first and slides from the next frame on.
        if (!HeldBefore.ContainsKey(MoveFingerId))
        {
            slide = Vector2.Zero;
            Held[MoveFingerId] = landing;
            return;
        }
        var target = direction.LengthSquared() > 0f ? Vector2.Normalize(direction) * keyMap.moveReach : Vector2.Zero;
        var step = keyMap.slideSeconds > 0f ? keyMap.moveReach / keyMap.slideSeconds * delta : float.PositiveInfinity;
        var toTarget = target - slide;
        slide = toTarget.Length() <= step ? target : slide + Vector2.Normalize(toTarget) * step;
        Held[MoveFingerId] = landing + slide;
    }

    static void HoldButtonFingers(TouchKeyMap keyMap)
    {
        var id = MoveFingerId;
        foreach (var (key, objectName) in keyMap.buttons)
        {
            id++;
            if (!Input.GetKey(key))
                continue;
            if (HeldBefore.TryGetValue(id, out var kept))
            {
                Held[id] = kept;
                continue;
            }
            // A finger lands where the button is when the key goes down and stays there, as a thumb does.
            var rect = GameObject.Find(objectName) is { } target ? target.GetComponent<RectTransform>() : null;
            if (rect is null)
                continue;
            var centre = rect.TransformPoint(new Vector3(rect.rect.center, 0f));
            Held[id] = RectTransformUtility.WorldToScreenPoint(null, centre);
        }
    }

    internal static void Reset()
    {
        map = null;
        suspended = false;
        Held.Clear();
        HeldBefore.Clear();
        slide = Vector2.Zero;
    }
}
