/*
 * Turns polled pointers and keys into handler calls. Update runs Process on the current system,
 * which raycasts each reported pointer, compares it with the PointerEventData kept for its id, and
 * derives enter, exit, press, release, drag and scroll from the difference. Pointers that are no
 * longer reported get a made-up release and are dropped; key events for the selected object come
 * last. Within a pointer's turn the raycast must come first, since the later steps read its
 * target. Presses and outside callers change the selection through SetSelectedGameObject, which
 * refuses nested calls.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Routes pointer and key input to UI objects, once a frame in its Update: pointer down, up and click go to the
/// topmost raycast target and bubble up to the nearest handler; enter and exit follow the pointer; a drag starts once
/// the pointer moves <see cref="pixelDragThreshold"/> pixels, and then the press no longer clicks. One object is
/// selected at a time. Input comes from <see cref="inputSource"/> (the window's, or a simulator in tests).
/// </summary>
public sealed class EventSystem : Behaviour
{
    /// <summary>
    /// Kept in the order of enabling; disabling the last entry hands input back to the one before
    /// it.
    /// </summary>
    static readonly List<EventSystem> Systems = [];

    /// <summary>
    /// State that lives across frames, keyed by pointer id; press, drag and hover are worked out
    /// against it.
    /// </summary>
    [NonSerialized] readonly Dictionary<int, PointerEventData> pointers = [];
    [NonSerialized] readonly List<int> seen = [];
    [NonSerialized] readonly List<int> gone = [];
    /// <summary>
    /// Refilled for each pointer, so its content lasts only until the next raycast; the top hit is
    /// copied into the event data.
    /// </summary>
    [NonSerialized] readonly List<RaycastResult> raycastResults = [];
    [NonSerialized] BaseEventData? baseEventData;
    [NonSerialized] GameObject? selected;
    [NonSerialized] bool selecting;

    /// <summary>The event system that processes input: the last one enabled.</summary>
    public static EventSystem? current => Systems.Count > 0 ? Systems[^1] : null;

    /// <summary>Where pointers and keys come from; null means no input.</summary>
    public static IUIInputSource? inputSource { get; set; }

    public int pixelDragThreshold { get; set; } = 10;

    /// <summary>Selected when the event system starts.</summary>
    public GameObject? firstSelectedGameObject { get; set; }

    /// <summary>
    /// An object that no longer passes Exists reads as no selection, although the field still holds
    /// the reference.
    /// </summary>
    public GameObject? currentSelectedGameObject => selected.Exists() ? selected : null;

    public bool alreadySelecting => selecting;

    protected override void OnEnable() => Systems.Add(this);

    protected override void OnDisable() => Systems.Remove(this);

    protected override void Start()
    {
        if (firstSelectedGameObject.Exists())
            SetSelectedGameObject(firstSelectedGameObject);
    }

    protected override void Update()
    {
        // With several systems enabled, this keeps one press from being delivered once per system.
        if (current != this)
            return;
        Process();
    }

    /// <summary>Selects the object (none with null): the old one hears OnDeselect, the new one OnSelect.</summary>
    public void SetSelectedGameObject(GameObject? selection, BaseEventData? pointer = null)
    {
        // True while OnDeselect or OnSelect runs: a handler that selects something from there is
        // refused, and the outer selection carries on.
        if (selecting)
        {
            Debug.LogError($"Attempting to select {selection?.name ?? "nothing"} while already selecting an object.");
            return;
        }
        if (selection == currentSelectedGameObject)
            return;
        selecting = true;
        try
        {
            // The field changes between the two calls, so OnDeselect still sees the old object as
            // current and OnSelect sees the new one.
            var data = pointer ?? BaseData();
            ExecuteEvents.Execute(currentSelectedGameObject, data, ExecuteEvents.deselectHandler);
            selected = selection;
            ExecuteEvents.Execute(selection, data, ExecuteEvents.selectHandler);
        }
        finally
        {
            // Cleared even when something throws, or every later selection would be refused.
            selecting = false;
        }
    }

    /// <summary>Whether the pointer (-1: the mouse, or any pointer when none is known by that id) is over a UI object.</summary>
    public bool IsPointerOverGameObject(int pointerId = -1)
    {
        // A known id is answered from its own state. An unknown -1 falls through to a search of
        // all pointers: with only finger 0 present and over a button, the default call gives true,
        // while id 3 gives false.
        if (pointers.TryGetValue(pointerId, out var data))
            return data.pointerEnter.Exists();
        if (pointerId != -1)
            return false;
        foreach (var pointer in pointers.Values)
            if (pointer.pointerEnter.Exists())
                return true;
        return false;
    }

    /// <summary>Every graphic under the pointer's position, topmost first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> raycastResults)
    {
        // The parameter hides the field of the same name; it is the caller's list that is cleared
        // and refilled.
        raycastResults.Clear();
        foreach (var raycaster in GraphicRaycaster.Enabled)
            raycaster.Raycast(eventData, raycastResults);
        // Insertion sort: stable, and the lists are short.
        for (var i = 1; i < raycastResults.Count; i++)
        {
            // Moves the item left past each hit it lies above: depths 2, 5, 3 in one canvas end as
            // 5, 3, 2.
            var item = raycastResults[i];
            var j = i - 1;
            while (j >= 0 && Above(item, raycastResults[j]))
            {
                raycastResults[j + 1] = raycastResults[j];
                j--;
            }
            raycastResults[j + 1] = item;
        }
        for (var i = 0; i < raycastResults.Count; i++)
        {
            // RaycastResult is a struct, so the index is set on a copy that has to be written
            // back.
            var result = raycastResults[i];
            result.index = i;
            raycastResults[i] = result;
        }
    }

    /// <summary>
    /// A strict comparison, so equal hits keep their order. Different canvases are compared by draw
    /// order, then by draw index, the greater being on top; depth decides within one canvas, when a
    /// canvas is missing, or when both comparisons tie.
    /// </summary>
    static bool Above(in RaycastResult a, in RaycastResult b)
    {
        if (a.canvas != b.canvas && a.canvas is not null && b.canvas is not null)
        {
            var order = Canvas.CompareDrawOrder(a.canvas, b.canvas);
            if (order != 0)
                return order > 0;
            var index = UIDrawList.DrawIndex(a.canvas).CompareTo(UIDrawList.DrawIndex(b.canvas));
            if (index != 0)
                return index > 0;
        }
        return a.depth > b.depth;
    }

    /// <summary>
    /// One instance serves all events without pointer data and is reset on each call, so a handler
    /// that keeps it will see it change with the next event.
    /// </summary>
    BaseEventData BaseData()
    {
        baseEventData ??= new BaseEventData(this);
        baseEventData.Reset();
        return baseEventData;
    }

    void Process()
    {
        var source = inputSource;
        seen.Clear();
        if (source is not null)
            for (var i = 0; i < source.pointerCount; i++)
            {
                var state = source.GetPointer(i);
                // Only the first report of an id counts in a frame; a second would be taken as
                // another move, press or release of the same pointer.
                if (seen.Contains(state.pointerId))
                    continue;
                seen.Add(state.pointerId);
                ProcessPointer(state);
            }
        // Ids are collected first so that pointers is not modified while its keys are enumerated.
        // With no input source seen stays empty, so every known pointer is released and dropped.
        gone.Clear();
        foreach (var id in pointers.Keys)
            if (!seen.Contains(id))
                gone.Add(id);
        foreach (var id in gone)
        {
            var data = pointers[id];
            // Processed once more as not pressed at its last position, so a held press still gets
            // its pointer-up and an open drag its end.
            ProcessPointer(new PointerState(id, data.position, false));
            // Needed for the mouse, which goes on hovering after a release; a finger has already
            // left everything in ProcessPointer.
            HandleEnterExit(data, null);
            pointers.Remove(id);
        }
        // Keys come after pointers, so they go to whatever this frame's presses selected.
        if (source is not null)
            ProcessKeys(source);
    }

    void ProcessPointer(PointerState state)
    {
        if (!pointers.TryGetValue(state.pointerId, out var data))
        {
            // Starting at the reported position makes the first delta zero.
            data = new PointerEventData(this) { pointerId = state.pointerId, position = state.position };
            pointers[state.pointerId] = data;
        }
        data.Reset();
        // Must be taken before position is overwritten: from (100, 50) to (104, 47) the delta is
        // (4, -3).
        data.delta = state.position - data.position;
        data.position = state.position;
        data.scrollDelta = state.scrollDelta;
        RaycastAll(data, raycastResults);
        // With no hit, the default result has a null gameObject, so target is null.
        data.pointerCurrentRaycast = raycastResults.Count > 0 ? raycastResults[0] : default;
        var target = data.pointerCurrentRaycast.gameObject;

        // Both changes are found by comparing the report with down, which Press and Release set; a
        // press held for many frames gives one Press.
        var pressedNow = state.pressed && !data.down;
        var releasedNow = !state.pressed && data.down;
        if (pressedNow)
        {
            // A finger enters where it lands.
            HandleEnterExit(data, target);
            Press(data, target);
        }
        if (releasedNow)
            Release(data, target);
        // A mouse hovers; a lifted finger leaves everything.
        HandleEnterExit(data, state.pointerId >= 0 && !state.pressed ? null : target);
        // Runs in the press frame as well: a handler that turned the threshold off gets
        // OnBeginDrag at once, but no OnDrag yet, since Press zeroed the delta.
        if (state.pressed)
            Drag(data);
        if (data.IsScrolling() && target is not null)
            ExecuteEvents.ExecuteHierarchy(target, data, ExecuteEvents.scrollHandler);
    }

    void Press(PointerEventData data, GameObject? target)
    {
        data.down = true;
        data.eligibleForClick = true;
        data.delta = Vector2.Zero;
        data.dragging = false;
        // Set back on each press, so OnInitializePotentialDrag has to turn it off every time.
        data.useDragThreshold = true;
        data.pressPosition = data.position;
        data.pointerPressRaycast = data.pointerCurrentRaycast;

        // Pressing somewhere that cannot be selected clears the selection.
        if (ExecuteEvents.GetEventHandler<ISelectHandler>(target) != currentSelectedGameObject)
            SetSelectedGameObject(null, data);

        // Falls back to the click handler when nothing takes the pointer-down, so an object that
        // only handles clicks can still be pressed.
        var press = ExecuteEvents.ExecuteHierarchy(target, data, ExecuteEvents.pointerDownHandler)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
        var now = Time.unscaledTime;
        // Counts up when the same object is pressed again less than 0.3 seconds after the previous
        // press: presses at 1.0, 1.2 and 1.6 give counts 1, 2 and 1.
        if (press is not null && press == data.lastPress && now - data.clickTime < 0.3f)
            data.clickCount++;
        else
            data.clickCount = 1;
        data.clickTime = now;
        data.pointerPress = press;
        data.rawPointerPress = target;

        // Looked up on its own, so it may be another object than the press, such as a draggable
        // parent around a button.
        data.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(target);
        if (data.pointerDrag is not null)
            ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.initializePotentialDrag);
    }

    void Release(PointerEventData data, GameObject? target)
    {
        data.down = false;
        // Does nothing when the press is null, as it is after a drag on another object took over.
        ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerUpHandler);
        // The object now under the pointer must lead to the same click handler as the press;
        // releasing elsewhere gives only the pointer-up.
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
        if (data.pointerPress is not null && data.pointerPress == clickHandler && data.eligibleForClick)
            ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerClickHandler);
        if (data.pointerDrag is not null && data.dragging)
            ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.endDragHandler);
        data.eligibleForClick = false;
        // Saved before pointerPress is cleared; the next Press compares with it to count repeated
        // clicks.
        data.lastPress = data.pointerPress;
        data.pointerPress = null;
        data.rawPointerPress = null;
        data.dragging = false;
        data.pointerDrag = null;
    }

    void Drag(PointerEventData data)
    {
        if (data.pointerDrag is null)
            return;
        if (!data.dragging)
        {
            var threshold = pixelDragThreshold;
            // Compares squares to avoid a root: with threshold 10, a move of (6, 8) gives 36 + 64
            // = 100, which is not below 100, so the drag begins.
            if (data.useDragThreshold && (data.pressPosition - data.position).LengthSquared() < threshold * threshold)
                return;
            ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.beginDragHandler);
            data.dragging = true;
        }
        // Once dragging, the press no longer clicks and its object hears the pointer go up.
        if (data.pointerPress is not null && data.pointerPress != data.pointerDrag)
        {
            ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerUpHandler);
            data.eligibleForClick = false;
            data.pointerPress = null;
            data.rawPointerPress = null;
        }
        // Tested again because a handler called above can clear pointerDrag through its public
        // setter.
        if (data.IsPointerMoving() && data.pointerDrag is not null)
            ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.dragHandler);
    }

    /// <summary>
    /// Exits run from the old target up to the nearest shared ancestor, then enters run from the
    /// new target up to it, leaving that ancestor out. Moving between siblings A and B, A hears
    /// exit, B hears enter and their parent hears nothing.
    /// </summary>
    void HandleEnterExit(PointerEventData data, GameObject? newTarget)
    {
        if (newTarget is null || data.pointerEnter is null)
        {
            foreach (var go in data.hovered)
                ExecuteEvents.Execute(go, data, ExecuteEvents.pointerExitHandler);
            data.hovered.Clear();
            if (newTarget is null)
            {
                data.pointerEnter = null;
                return;
            }
        }
        // This method is called every frame, and twice in a press frame; stopping here keeps enter
        // from repeating.
        if (data.pointerEnter == newTarget)
            return;
        var common = CommonRoot(data.pointerEnter, newTarget);
        if (data.pointerEnter is not null)
            for (var t = data.pointerEnter.transform; t is not null && t.gameObject != common; t = t.parent)
            {
                ExecuteEvents.Execute(t.gameObject, data, ExecuteEvents.pointerExitHandler);
                data.hovered.Remove(t.gameObject);
            }
        // Set between the two walks, so exit handlers still see the old target in pointerEnter and
        // enter handlers see the new one.
        data.pointerEnter = newTarget;
        for (var t = newTarget.transform; t is not null && t.gameObject != common; t = t.parent)
        {
            ExecuteEvents.Execute(t.gameObject, data, ExecuteEvents.pointerEnterHandler);
            data.hovered.Add(t.gameObject);
        }
    }

    /// <summary>
    /// Climbs from a to the first ancestor that also holds b. Null, for separate trees, lets both
    /// walks run up to their roots.
    /// </summary>
    static GameObject? CommonRoot(GameObject? a, GameObject? b)
    {
        if (a is null || b is null)
            return null;
        for (var t = a.transform; t is not null; t = t.parent)
            if (b.transform.IsChildOf(t))
                return t.gameObject;
        return null;
    }

    void ProcessKeys(IUIInputSource source)
    {
        // Fixed for the whole call, so a selection changed in OnUpdateSelected does not redirect
        // this frame's submit or cancel.
        var target = currentSelectedGameObject;
        if (target is null)
            return;
        var data = BaseData();
        ExecuteEvents.Execute(target, data, ExecuteEvents.updateSelectedHandler);
        // A handler that calls Use in OnUpdateSelected keeps submit and cancel from being sent
        // this frame.
        if (data.used)
            return;
        if (source.GetKeyDown(UIKey.Submit))
            ExecuteEvents.Execute(target, BaseData(), ExecuteEvents.submitHandler);
        else if (source.GetKeyDown(UIKey.Cancel))
            ExecuteEvents.Execute(target, BaseData(), ExecuteEvents.cancelHandler);
    }

    /// <summary>
    /// Clears only the static state, which would otherwise outlive the objects registered in it;
    /// pointers and selection belong to each instance.
    /// </summary>
    internal static void ResetAll()
    {
        Systems.Clear();
        GraphicRaycaster.Enabled.Clear();
        inputSource = null;
    }
}
