/*
 * Ties a component to one game object and forwards naming, tag, lookup and message calls to it.
 * GameObject constructs the component first and then calls Attach, which stores the owner that the
 * forwarding goes through. Until that happens, whatever passes through gameObject throws
 * InvalidOperationException.
 */
namespace Engine;

/// <summary>Something attached to a game object; reaches the others through it.</summary>
public abstract class Component : EngineObject
{
    /// <summary>
    /// Still null while constructors and field initializers run, so those of a derived type can't
    /// use gameObject or transform.
    /// </summary>
    GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object; add components with AddComponent.");

    public Transform transform => gameObject.transform;

    internal virtual UI.CanvasPart canvasPart => UI.CanvasPart.None;

    /// <summary>
    /// Reading tolerates a missing owner and gives "", which keeps ToString usable before Attach;
    /// writing renames the whole game object and throws without one.
    /// </summary>
    public override string name
    {
        get => owner?.name ?? string.Empty;
        set => gameObject.name = value;
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    /// <summary>
    /// Sets only the back reference; the caller must also add the component to the object's
    /// components list, or lookups won't find it.
    /// </summary>
    internal void Attach(GameObject go) => owner = go;

    /// <summary>Called on a copy made by Instantiate once its fields are copied, before its Awake: rebuilds what copying left out.</summary>
    internal virtual void CopiedFrom(Component original)
    {
    }

    public bool CompareTag(string tag) => gameObject.CompareTag(tag);

    /// <summary>
    /// Takes the first match in attachment order, which can be this component itself.
    /// </summary>
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public Component? GetComponent(Type type) => gameObject.GetComponent(type);

    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class => gameObject.GetComponentsInChildren(includeInactive, results);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInParent<T>(includeInactive);

    /// <summary>
    /// Reaches the behaviours on the same object, this one included if it is a behaviour.
    /// </summary>
    public void SendMessage(string methodName, object? value = null, bool requireReceiver = true) =>
        gameObject.SendMessage(methodName, value, requireReceiver);

    public void BroadcastMessage(string methodName, object? value = null, bool requireReceiver = true) =>
        gameObject.BroadcastMessage(methodName, value, requireReceiver);

    public void SendMessageUpwards(string methodName, object? value = null, bool requireReceiver = true) =>
        gameObject.SendMessageUpwards(methodName, value, requireReceiver);
}
