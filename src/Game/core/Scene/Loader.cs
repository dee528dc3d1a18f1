using Engine.Rendering;

/// <summary>Finding scene objects with their components, and copies of templates prepared before they wake.</summary>
public static class Loader
{
    /// <summary>The active object named <paramref name="name"/> and its T; a missing object is logged as an error with the word given.</summary>
    public static void FindObjectAndScript<T>(out GameObject? gameObject, out T? script, string name, string errorWord) where T : class
    {
        gameObject = GameObject.Find(name);
        if (!gameObject.Exists())
        {
            gameObject = null;
            script = null;
            Debug.LogError("There is no " + errorWord + " in the scene");
            return;
        }
        script = gameObject.GetComponent<T>();
    }

    /// <summary>
    /// The first active T on the parent or its descendants (depth first, parent first); its object too when it is a
    /// behaviour. <paramref name="errorWord"/> is not used.
    /// </summary>
    public static void GetComponentAndGameObjectInChildren<T>(out GameObject? gameObject, out T? script, GameObject parent, string errorWord)
        where T : class
    {
        script = parent.GetComponentInChildren<T>();
        gameObject = script is Behaviour behaviour ? behaviour.gameObject : null;
    }

    /// <summary>
    /// Copies a template (an object or a component's object) while it is switched off, so <paramref name="beforeAwake"/>
    /// prepares the copy before its creation callbacks run; the copy then takes the template's active state.
    /// </summary>
    public static T Instantiate<T>(T template, Action<T>? beforeAwake = null) where T : EngineObject
    {
        var templateObject = ObjectOf(template);
        var wasActive = templateObject is not null && templateObject.activeSelf;
        if (templateObject is not null)
            templateObject.SetActive(false);
        T copy;
        try
        {
            copy = Copy(template);
            beforeAwake?.Invoke(copy);
        }
        finally
        {
            if (templateObject is not null)
                templateObject.SetActive(wasActive);
        }
        if (ObjectOf(copy) is { } copyObject)
            copyObject.SetActive(wasActive);
        return copy;
    }

    public static void FindObjectsByTag(string tag, out GameObject[] objects) => objects = GameObject.FindGameObjectsWithTag(tag);

    /// <summary>Both from the built-in resources, each only when it is of the expected kind.</summary>
    public static void LoadObjectAndMaterialFromResources(string objectName, string materialName, out GameObject? gameObject, out Material? material)
    {
        gameObject = Resources.Load<GameObject>(objectName);
        material = Resources.Load<Material>(materialName);
    }

    static T Copy<T>(T template) where T : EngineObject
    {
        try
        {
            return EngineObject.Instantiate(template);
        }
        catch (Exception e)
        {
            throw new InvalidOperationException("Failed to instantiate Object " + template, e);
        }
    }

    static GameObject? ObjectOf(EngineObject obj) => obj switch
    {
        GameObject go => go,
        Component component => component.gameObject,
        _ => null,
    };
}
