using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>The state of one pointer (the mouse, or a finger) as the event system tracks it, passed to every pointer handler.</summary>
public sealed class PointerEventData(EventSystem? eventSystem) : BaseEventData(eventSystem)
{
    /// <summary>-1 for the mouse, 0 and up for fingers.</summary>
    public int pointerId { get; set; }

    /// <summary>Pixels from the screen's lower-left.</summary>
    public Vector2 position { get; set; }

    /// <summary>The move since the last frame.</summary>
    public Vector2 delta { get; set; }

    public Vector2 pressPosition { get; set; }

    public Vector2 scrollDelta { get; set; }

    /// <summary>The object the pointer is over (the topmost raycast target), or null.</summary>
    public GameObject? pointerEnter { get; set; }

    /// <summary>The object that took the press (the down or click handler), or null.</summary>
    public GameObject? pointerPress { get; set; }

    /// <summary>The raycast target under the press, whether or not it handles anything.</summary>
    public GameObject? rawPointerPress { get; set; }

    public GameObject? lastPress { get; set; }

    public GameObject? pointerDrag { get; set; }

    public RaycastResult pointerCurrentRaycast { get; set; }

    public RaycastResult pointerPressRaycast { get; set; }

    /// <summary>The objects the pointer is inside, from its target upwards.</summary>
    public List<GameObject> hovered { get; } = [];

    public bool eligibleForClick { get; set; }

    public int clickCount { get; set; }

    public float clickTime { get; set; }

    public bool dragging { get; set; }

    /// <summary>A drag handler may turn the threshold off in OnInitializePotentialDrag to drag at once.</summary>
    public bool useDragThreshold { get; set; } = true;

    public Camera? enterEventCamera => pointerCurrentRaycast.module?.eventCamera;

    public Camera? pressEventCamera => pointerPressRaycast.module?.eventCamera;

    public bool IsPointerMoving() => delta.LengthSquared() > 0f;

    public bool IsScrolling() => scrollDelta.LengthSquared() > 0f;

    /// <summary>Whether the pointer is held down now.</summary>
    internal bool down;
}
