namespace Engine.SceneManagement;

/// <summary>
/// The build list and the loaded scenes. Scenes are built by code: a registered builder creates the scene's objects,
/// and their Awake/OnEnable run after the builder returns, Start before the first Update.
/// </summary>
public static partial class SceneManager
{
    public const string DontDestroyOnLoadName = "DontDestroyOnLoad";
    const string StartSceneName = "Untitled";
    const float LoadedProgress = 0.9f;

    static readonly SortedDictionary<int, SceneBuildEntry> BuildList = [];
    static readonly List<SceneData> Scenes = [];
    static readonly List<SceneOperation> Operations = [];
    static SceneData? dontDestroyOnLoad;
    static SceneData? creationTarget;
    static SceneData active;
    static int detachedDepth;
    static int nextHandle;

    static SceneManager() => active = CreateStartScene();

    /// <summary>Raised after a scene's objects have run Awake and OnEnable, before their Start.</summary>
    public static event Action<Scene, LoadSceneMode>? sceneLoaded;

    /// <summary>Raised after a scene's objects are destroyed.</summary>
    public static event Action<Scene>? sceneUnloaded;

    /// <summary>Raised with the previous and the new active scene.</summary>
    public static event Action<Scene, Scene>? activeSceneChanged;

    /// <summary>Loaded scenes, not counting "DontDestroyOnLoad".</summary>
    public static int sceneCount => Scenes.Count - (dontDestroyOnLoad is null ? 0 : 1);

    public static int sceneCountInBuildSettings => BuildList.Count;

    /// <summary>Adds or replaces the scene at that build index; a different scene taking a used index is logged, as it hides the first.</summary>
    public static void Register(int buildIndex, string name, Action<Scene> builder)
    {
        if (BuildList.TryGetValue(buildIndex, out var taken) && taken.name != name)
            Debug.LogError($"Build index {buildIndex} holds the scene '{taken.name}'; '{name}' replaces it, so '{taken.name}' can no longer be loaded.");
        BuildList[buildIndex] = new SceneBuildEntry(buildIndex, name, builder);
    }

    public static Scene GetActiveScene() => new(active);

    public static bool SetActiveScene(Scene scene)
    {
        if (!scene.IsValid() || scene.data == dontDestroyOnLoad)
        {
            Debug.LogError($"SetActiveScene failed: the scene '{scene.name}' is not loaded or cannot be active.");
            return false;
        }
        ChangeActive(scene.data!);
        return true;
    }

    public static Scene GetSceneAt(int index)
    {
        foreach (var scene in Scenes)
            if (scene != dontDestroyOnLoad && index-- == 0)
                return new Scene(scene);
        throw new ArgumentOutOfRangeException(nameof(index), "There is no loaded scene at that index.");
    }

    /// <summary>The loaded scene with that name, or an invalid scene.</summary>
    public static Scene GetSceneByName(string name) => new(Scenes.Find(s => s != dontDestroyOnLoad && s.name == name));

    public static Scene GetSceneByBuildIndex(int buildIndex) => new(Scenes.Find(s => s != dontDestroyOnLoad && s.buildIndex == buildIndex));

    /// <summary>Loads at once outside a frame; inside a frame the load happens at the end of it.</summary>
    public static void LoadScene(string sceneName, LoadSceneMode mode = LoadSceneMode.Single) => LoadNowOrAtEndOfFrame(Find(sceneName), mode);

    public static void LoadScene(int sceneBuildIndex, LoadSceneMode mode = LoadSceneMode.Single) => LoadNowOrAtEndOfFrame(Find(sceneBuildIndex), mode);

    /// <summary>Queues a load; progress reaches 0.9 at the end of the next frame and the scene activates there once allowSceneActivation is true. Null for an unknown scene.</summary>
    public static AsyncOperation? LoadSceneAsync(string sceneName, LoadSceneMode mode = LoadSceneMode.Single) => Queue(Find(sceneName), mode);

    public static AsyncOperation? LoadSceneAsync(int sceneBuildIndex, LoadSceneMode mode = LoadSceneMode.Single) => Queue(Find(sceneBuildIndex), mode);

    /// <summary>Queues the unload for the end of the next frame; null (and an error) for a scene that is not loaded or is the last one.</summary>
    public static AsyncOperation? UnloadSceneAsync(Scene scene)
    {
        if (!scene.IsValid() || scene.data == dontDestroyOnLoad || sceneCount <= 1)
        {
            Debug.LogError($"Cannot unload the scene '{scene.name}': it is not loaded, is the last loaded scene, or is not unloadable.");
            return null;
        }
        var operation = new SceneOperation { target = scene.data };
        Operations.Add(operation);
        return operation;
    }

    public static AsyncOperation? UnloadSceneAsync(string sceneName) => UnloadSceneAsync(GetSceneByName(sceneName));

    public static AsyncOperation? UnloadSceneAsync(int sceneBuildIndex) => UnloadSceneAsync(GetSceneByBuildIndex(sceneBuildIndex));

    static SceneBuildEntry? Find(string sceneName)
    {
        foreach (var entry in BuildList.Values)
            if (entry.name == sceneName)
                return entry;
        Debug.LogError($"Scene '{sceneName}' couldn't be loaded because it has not been added to the build list.");
        return null;
    }

    static SceneBuildEntry? Find(int buildIndex)
    {
        if (BuildList.TryGetValue(buildIndex, out var entry))
            return entry;
        Debug.LogError($"Scene with build index {buildIndex} couldn't be loaded because it has not been added to the build list.");
        return null;
    }

    static void LoadNowOrAtEndOfFrame(SceneBuildEntry? entry, LoadSceneMode mode)
    {
        if (entry is null)
            return;
        if (Runtime.InFrame)
            Queue(entry, mode);
        else
            Activate(entry, mode);
    }

    static SceneOperation? Queue(SceneBuildEntry? entry, LoadSceneMode mode)
    {
        if (entry is null)
            return null;
        var operation = new SceneOperation { entry = entry, mode = mode };
        Operations.Add(operation);
        return operation;
    }

    /// <summary>Advances queued loads and unloads in order; a load held back by allowSceneActivation holds back those after it.</summary>
    internal static void ProcessOperations()
    {
        while (Operations.Count > 0)
        {
            var operation = Operations[0];
            if (operation.entry is { } entry)
            {
                operation.progress = Math.Max(operation.progress, LoadedProgress);
                if (!operation.allowSceneActivation)
                    return;
                Operations.RemoveAt(0);
                Activate(entry, operation.mode);
            }
            else
            {
                Operations.RemoveAt(0);
                if (operation.target is { isLoaded: true } target && sceneCount > 1)
                    Unload(target);
            }
            operation.Complete();
        }
    }

    // Single: the old scenes' objects are destroyed and sceneUnloaded raised for each, then the new scene is built,
    // its Awake/OnEnable run, then sceneLoaded and activeSceneChanged.
    static void Activate(SceneBuildEntry entry, LoadSceneMode mode)
    {
        var previousActive = active;
        if (mode == LoadSceneMode.Single)
            foreach (var old in Scenes.ToArray())
                if (old != dontDestroyOnLoad)
                    DestroyScene(old);
        var scene = new SceneData(entry.name, entry.buildIndex, ++nextHandle);
        Scenes.Add(scene);
        if (mode == LoadSceneMode.Single)
        {
            active = scene;
            // Fog and the like belong to the active scene: a new one starts from the defaults its document may change.
            Rendering.RenderSettings.Reset();
        }
        Build(scene, entry);
        Raise(() => sceneLoaded?.Invoke(new Scene(scene), mode));
        if (mode == LoadSceneMode.Single)
            Raise(() => activeSceneChanged?.Invoke(new Scene(previousActive), new Scene(scene)));
    }

    static void Build(SceneData scene, SceneBuildEntry entry)
    {
        var previousTarget = creationTarget;
        creationTarget = scene;
        Lifecycle.BeginBatch();
        try
        {
            entry.builder(new Scene(scene));
        }
        catch (Exception e)
        {
            Debug.LogError($"Building scene '{entry.name}' failed: {e.Message}");
            Debug.LogException(e);
        }
        finally
        {
            Lifecycle.EndBatch();
            creationTarget = previousTarget;
        }
    }

    static void Unload(SceneData scene)
    {
        DestroyScene(scene);
        if (scene == active)
            ChangeActive(Scenes.Find(s => s != dontDestroyOnLoad)!);
    }

    static void DestroyScene(SceneData scene)
    {
        foreach (var root in scene.roots.ToArray())
            Lifecycle.DestroyNow(root.gameObject);
        scene.isLoaded = false;
        Scenes.Remove(scene);
        Raise(() => sceneUnloaded?.Invoke(new Scene(scene)));
    }

    static void ChangeActive(SceneData scene)
    {
        if (scene == active)
            return;
        var previous = active;
        active = scene;
        Raise(() => activeSceneChanged?.Invoke(new Scene(previous), new Scene(scene)));
    }

    static void Raise(Action raise)
    {
        try
        {
            raise();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    /// <summary>Puts a new game object into the scene being built, else the active scene, or nowhere while a template is built.</summary>
    internal static void AdoptNew(GameObject go)
    {
        if (detachedDepth == 0)
        {
            var scene = creationTarget ?? active;
            go.sceneData = scene;
            scene.roots.Add(go.transform);
        }
        go.RefreshActive();
    }

    /// <summary>Runs a builder whose objects stay outside every scene: never active in the hierarchy, so no callbacks run.</summary>
    internal static GameObject BuildTemplate(Func<GameObject> builder)
    {
        detachedDepth++;
        try
        {
            return builder();
        }
        finally
        {
            detachedDepth--;
        }
    }

    internal static void MoveToDontDestroyOnLoad(GameObject root)
    {
        if (root.sceneData is { } current && current == dontDestroyOnLoad)
            return;
        if (dontDestroyOnLoad is null)
        {
            dontDestroyOnLoad = new SceneData(DontDestroyOnLoadName, -1, ++nextHandle);
            Scenes.Add(dontDestroyOnLoad);
        }
        root.sceneData?.roots.Remove(root.transform);
        dontDestroyOnLoad.roots.Add(root.transform);
        root.transform.SetSceneOfSubtree(dontDestroyOnLoad);
        root.RefreshActive();
    }

    /// <summary>Visits objects in the deterministic find order: scenes in load order, roots in order, hierarchy pre-order. The visitor returns false to stop.</summary>
    internal static void VisitObjects(bool includeInactive, Func<GameObject, bool> visitor)
    {
        foreach (var scene in Scenes)
            foreach (var root in scene.roots)
                if (!Visit(root, includeInactive, visitor))
                    return;
    }

    static bool Visit(Transform t, bool includeInactive, Func<GameObject, bool> visitor)
    {
        var go = t.gameObject;
        if (!includeInactive && !go.activeInHierarchy)
            return true;
        if (!visitor(go))
            return false;
        foreach (var child in t.children)
            if (!Visit(child, includeInactive, visitor))
                return false;
        return true;
    }

    /// <summary>Destroys every scene's objects and forgets the build list, pending operations and event handlers; a fresh start scene becomes active.</summary>
    internal static void Reset()
    {
        foreach (var scene in Scenes.ToArray())
            foreach (var root in scene.roots.ToArray())
                Lifecycle.DestroyNow(root.gameObject);
        Scenes.Clear();
        Operations.Clear();
        BuildList.Clear();
        DocumentPaths.Clear();
        dontDestroyOnLoad = null;
        creationTarget = null;
        detachedDepth = 0;
        sceneLoaded = null;
        sceneUnloaded = null;
        activeSceneChanged = null;
        active = CreateStartScene();
    }

    static SceneData CreateStartScene()
    {
        var scene = new SceneData(StartSceneName, -1, ++nextHandle);
        Scenes.Add(scene);
        return scene;
    }
}
