using Engine.SceneManagement;

namespace Engine;

/// <summary>An object in a scene: a transform and a list of components.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new(2);
    internal SceneData? sceneData;
    string objectTag = Tags.Untagged;
    int objectLayer;
    bool cachedActiveInHierarchy;
    INameSource? nameSource;

    /// <summary>Set while the object waits in a lifecycle batch (scene build, instantiation).</summary>
    internal bool syncQueued;

    public GameObject() : this("New Game Object")
    {
    }

    public GameObject(string name)
    {
        this.name = name;
        transform = new Transform();
        transform.Attach(this);
        components.Add(transform);
        activeSelf = true;
        SceneManager.AdoptNew(this);
    }

    public GameObject(string name, params Type[] components) : this(name)
    {
        foreach (var type in components)
            AddComponent(type);
    }

    public Transform transform { get; }

    public override string name
    {
        get
        {
            if (nameSource is { } source)
            {
                nameSource = null;
                base.name = source.MakeName();
            }
            return base.name;
        }
        set
        {
            nameSource = null;
            base.name = value;
        }
    }

    /// <summary>
    /// Names the object with the text <paramref name="source"/> makes on the first read; setting a name drops the
    /// source. An object renamed more often than read (a pooled copy at each spawn) makes only the names read.
    /// </summary>
    public void NameOnFirstRead(INameSource source) => nameSource = source;

    public GameObject gameObject => this;

    public bool activeSelf { get; private set; }

    /// <summary>Active itself, under active parents, and in a scene (templates outside any scene never are).</summary>
    public bool activeInHierarchy => cachedActiveInHierarchy;

    public Scene scene => new(sceneData);

    public string tag
    {
        get => objectTag;
        set
        {
            if (Tags.Contains(value))
                objectTag = value;
            else
                Debug.LogError($"Tag: {value} is not defined.");
        }
    }

    /// <summary>The layer index, 0 to 31.</summary>
    public int layer
    {
        get => objectLayer;
        set
        {
            if (value is >= 0 and < LayerMask.LayerCount)
                objectLayer = value;
            else
                Debug.LogError($"A game object can only be in one layer. The layer needs to be in the range [0...31], not {value}.");
        }
    }

    public bool CompareTag(string tag)
    {
        if (!Tags.Contains(tag))
            Debug.LogError($"Tag: {tag} is not defined.");
        return objectTag == tag;
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
            return;
        activeSelf = value;
        SceneChanges.Bump(transform);
        RefreshActive();
    }

    /// <summary>Recomputes activeInHierarchy for this subtree and brings every component's lifecycle up to date.</summary>
    internal void RefreshActive()
    {
        // Lifecycle callbacks may switch other objects, so each refresh takes its own list from a spare stack.
        var spare = _spareChangeLists ??= new Stack<List<GameObject>>();
        var changed = spare.Count > 0 ? spare.Pop() : [];
        try
        {
            UpdateActiveFlags(this, changed);
            foreach (var go in changed)
                Lifecycle.RequestSync(go);
        }
        finally
        {
            changed.Clear();
            spare.Push(changed);
        }
    }

    [ThreadStatic]
    static Stack<List<GameObject>>? _spareChangeLists;

    static void UpdateActiveFlags(GameObject go, List<GameObject> changed)
    {
        var parent = go.transform.parent;
        var now = go.activeSelf && go.sceneData is not null && (parent is null || parent.gameObject.cachedActiveInHierarchy);
        if (now != go.cachedActiveInHierarchy)
        {
            go.cachedActiveInHierarchy = now;
            changed.Add(go);
        }
        foreach (var child in go.transform.children)
            UpdateActiveFlags(child.gameObject, changed);
    }

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <summary>Adds a component; on an active object its Awake (and OnEnable) run before this returns.</summary>
    public Component AddComponent(Type componentType)
    {
        if (!typeof(Component).IsAssignableFrom(componentType) || componentType.IsAbstract || componentType == typeof(Transform))
            throw new ArgumentException($"Cannot add a component of type {componentType.Name}.", nameof(componentType));
        var component = (Component)Activator.CreateInstance(componentType, nonPublic: true)!;
        AttachComponent(component);
        Lifecycle.RequestSync(this);
        return component;
    }

    internal void AttachComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
        if (component is UI.RectTransform)
            transform.isRect = true;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var component in components)
            if (type.IsInstanceOfType(component))
                return component;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        Finder.Collect(this, found);
        return [.. found];
    }

    /// <summary>As the array form, into the caller's list (cleared first), for callers that ask on every message.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        Finder.Collect(this, results);
    }

    /// <summary>Depth-first pre-order, this object first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var child in transform.children)
            if (child.gameObject.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    /// <summary>Depth-first pre-order, this object first.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(this, includeInactive, found);
        return [.. found];
    }

    /// <summary>As the array form, into the caller's list (cleared first), for callers that ask every frame.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        CollectInChildren(this, includeInactive, results);
    }

    static void CollectInChildren<T>(GameObject go, bool includeInactive, List<T> found) where T : class
    {
        if (!includeInactive && !go.activeInHierarchy)
            return;
        foreach (var component in go.components)
            if (component is T match)
                found.Add(match);
        foreach (var child in go.transform.children)
            CollectInChildren(child.gameObject, includeInactive, found);
    }

    /// <summary>The nearest match, starting with this object.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
            if ((includeInactive || t.gameObject.activeInHierarchy) && t.gameObject.GetComponent<T>() is { } found)
                return found;
        return null;
    }

    /// <summary>Nearest first, outermost last.</summary>
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        for (var t = transform; t is not null; t = t.parent)
            if (includeInactive || t.gameObject.activeInHierarchy)
                Finder.Collect(t.gameObject, found);
        return [.. found];
    }

    /// <summary>
    /// The first active object with exactly this name over all loaded scenes, or null. A name with '/' is a path:
    /// "Card/MuteButton" is a MuteButton whose parent is named Card.
    /// </summary>
    public static GameObject? Find(string name)
    {
        var path = name.Split('/');
        GameObject? found = null;
        SceneManager.VisitObjects(false, go =>
        {
            if (go.name != path[^1] || !ParentsMatch(go.transform, path))
                return true;
            found = go;
            return false;
        });
        return found;
    }

    static bool ParentsMatch(Transform transform, string[] path)
    {
        var parent = transform.parent;
        for (var i = path.Length - 2; i >= 0; i--, parent = parent.parent)
            if (parent is null || parent.name != path[i])
                return false;
        return true;
    }

    public static GameObject? FindWithTag(string tag) => FindGameObjectsWithTag(tag, firstOnly: true).FirstOrDefault();

    public static GameObject[] FindGameObjectsWithTag(string tag) => [.. FindGameObjectsWithTag(tag, firstOnly: false)];

    static List<GameObject> FindGameObjectsWithTag(string tag, bool firstOnly)
    {
        var found = new List<GameObject>();
        if (!Tags.Contains(tag))
        {
            Debug.LogError($"Tag: {tag} is not defined.");
            return found;
        }
        SceneManager.VisitObjects(false, go =>
        {
            if (go.objectTag == tag)
                found.Add(go);
            return !firstOnly || found.Count == 0;
        });
        return found;
    }

    /// <summary>Calls the named method on every behaviour of this object (enabled or not); an inactive object receives nothing.</summary>
    public void SendMessage(string methodName, object? value = null, bool requireReceiver = true) =>
        MessageDispatcher.Send(this, methodName, value, requireReceiver, MessageScope.Self);

    /// <summary>SendMessage on this object and then its descendants in pre-order.</summary>
    public void BroadcastMessage(string methodName, object? value = null, bool requireReceiver = true) =>
        MessageDispatcher.Send(this, methodName, value, requireReceiver, MessageScope.Descendants);

    /// <summary>SendMessage on this object and then each ancestor, nearest first.</summary>
    public void SendMessageUpwards(string methodName, object? value = null, bool requireReceiver = true) =>
        MessageDispatcher.Send(this, methodName, value, requireReceiver, MessageScope.Ancestors);
}
