/*
 * Finds the components of a game object that implement a handler interface and calls them through
 * an EventFunction, a delegate that maps the interface to its method. GetEventHandler climbs the
 * parents to the nearest object that CanHandleEvent accepts, Execute calls the live handlers of
 * one object, and ExecuteHierarchy joins the two. Lookup and call share the IsLive test, so they
 * agree on what counts as a handler. Handler lists come from a static pool without a lock, so
 * calls belong on one thread.
 */
namespace Engine.UI;

/// <summary>
/// Delivers events to handler components. A handler is a component implementing the interface; a behaviour must be
/// active and enabled. Handler exceptions are logged and do not stop the others.
/// </summary>
public static class ExecuteEvents
{
    /// <summary>
    /// Idle handler lists. Execute nests when a handler sends another event; each level takes its
    /// own list, so an inner call cannot disturb the outer loop.
    /// </summary>
    static readonly Stack<List<Component>> Pool = new();

    /// <summary>
    /// Created once and reused, so sending an event allocates no delegate.
    /// </summary>
    public static EventFunction<IPointerEnterHandler> pointerEnterHandler { get; } = static (h, e) => h.OnPointerEnter(Pointer(e));

    public static EventFunction<IPointerExitHandler> pointerExitHandler { get; } = static (h, e) => h.OnPointerExit(Pointer(e));

    public static EventFunction<IPointerDownHandler> pointerDownHandler { get; } = static (h, e) => h.OnPointerDown(Pointer(e));

    public static EventFunction<IPointerUpHandler> pointerUpHandler { get; } = static (h, e) => h.OnPointerUp(Pointer(e));

    public static EventFunction<IPointerClickHandler> pointerClickHandler { get; } = static (h, e) => h.OnPointerClick(Pointer(e));

    public static EventFunction<IInitializePotentialDragHandler> initializePotentialDrag { get; } = static (h, e) => h.OnInitializePotentialDrag(Pointer(e));

    public static EventFunction<IBeginDragHandler> beginDragHandler { get; } = static (h, e) => h.OnBeginDrag(Pointer(e));

    public static EventFunction<IDragHandler> dragHandler { get; } = static (h, e) => h.OnDrag(Pointer(e));

    public static EventFunction<IEndDragHandler> endDragHandler { get; } = static (h, e) => h.OnEndDrag(Pointer(e));

    public static EventFunction<IScrollHandler> scrollHandler { get; } = static (h, e) => h.OnScroll(Pointer(e));

    public static EventFunction<ISelectHandler> selectHandler { get; } = static (h, e) => h.OnSelect(e);

    public static EventFunction<IDeselectHandler> deselectHandler { get; } = static (h, e) => h.OnDeselect(e);

    public static EventFunction<IUpdateSelectedHandler> updateSelectedHandler { get; } = static (h, e) => h.OnUpdateSelected(e);

    public static EventFunction<ISubmitHandler> submitHandler { get; } = static (h, e) => h.OnSubmit(e);

    public static EventFunction<ICancelHandler> cancelHandler { get; } = static (h, e) => h.OnCancel(e);

    /// <summary>Calls every handler of <typeparamref name="T"/> on the object; true when there was one.</summary>
    public static bool Execute<T>(GameObject? target, BaseEventData eventData, EventFunction<T> function) where T : class, IEventSystemHandler
    {
        if (!target.Exists())
            return false;
        var handlers = Pool.Count > 0 ? Pool.Pop() : [];
        try
        {
            // Handlers are gathered before any is called, because a handler may change the
            // object's components while it runs.
            foreach (var component in target.components)
                if (component is T && IsLive(component))
                    handlers.Add(component);
            foreach (var handler in handlers)
            {
                // An earlier handler may have destroyed this one since it was gathered; being
                // disabled in the meantime does not skip it.
                if (handler.IsDestroyed)
                    continue;
                try
                {
                    function((handler as T)!, eventData);
                }
                catch (Exception e)
                {
                    Debug.LogException(e);
                }
            }
            // Counts what was gathered, so the result is true even when a handler threw or was
            // destroyed before its turn.
            return handlers.Count > 0;
        }
        finally
        {
            // Emptied first, so the pool keeps no components alive and the next user starts with
            // an empty list.
            handlers.Clear();
            Pool.Push(handlers);
        }
    }

    /// <summary>Executes on the nearest object from <paramref name="root"/> upwards that handles the event; gives that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? root, BaseEventData eventData, EventFunction<T> function) where T : class, IEventSystemHandler
    {
        var handler = GetEventHandler<T>(root);
        if (handler is null)
            return null;
        // The result is not needed: the object is returned, and the climb ends there, even if its
        // handler throws.
        Execute(handler, eventData, function);
        return handler;
    }

    /// <summary>The nearest object from <paramref name="root"/> upwards with a live handler of <typeparamref name="T"/>.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? root) where T : class, IEventSystemHandler
    {
        if (!root.Exists())
            return null;
        for (var t = root.transform; t is not null; t = t.parent)
            if (CanHandleEvent<T>(t.gameObject))
                return t.gameObject;
        return null;
    }

    public static bool CanHandleEvent<T>(GameObject? target) where T : class, IEventSystemHandler
    {
        if (!target.Exists())
            return false;
        foreach (var component in target.components)
            if (component is T && IsLive(component))
                return true;
        return false;
    }

    /// <summary>
    /// A component that is not a Behaviour has no enabled state to test, so it counts as live until
    /// destroyed.
    /// </summary>
    static bool IsLive(Component component) => !component.IsDestroyed && (component is not Behaviour behaviour || behaviour.isActiveAndEnabled);

    /// <summary>
    /// Called inside the handler delegate, so with the wrong data Execute logs the exception and
    /// the handler method is not reached.
    /// </summary>
    static PointerEventData Pointer(BaseEventData data) =>
        data as PointerEventData ?? throw new ArgumentException("A pointer event needs PointerEventData.", nameof(data));
}
