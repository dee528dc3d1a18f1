/*
 * Subscribes once to the engine's scene-loaded event through Init; each load then runs
 * InstantiateGroups, which walks the group templates, finds or creates one parent per group and
 * passes the elements on by group type. Scene elements and persistent elements take separate
 * paths, because finding an existing copy means different things for them. Both recognise a copy
 * purely by object name, through ElementAlreadyOnScene. A bad template or element is logged and
 * skipped, so the rest still get their turn.
 */
using Engine.SceneManagement;

/// <summary>
/// After every scene load, adds the elements of each instantiation group under the group's parent object, unless an
/// object of the same name is already on the scene. Persistent groups keep their parent, so their elements are made once.
/// </summary>
public static class SceneInstantiationService
{
    public const string instantiationGroupsPath = "CommonSceneObjects/InstantiationGroups";
    const string CloneSuffix = "(Clone)";
    const string MissionSceneMark = "Scene_";

    /// <summary>
    /// Guards against a second subscription, which would run InstantiateGroups twice for one scene
    /// load.
    /// </summary>
    static bool _registered;

    /// <summary>
    /// Works as a pair with the reset callback in RegisterCallbacks that removes the handler. If
    /// only the flag were cleared, the next Init would subscribe a second time; if only the handler
    /// were removed, Init would return early and scene loads would add nothing.
    /// </summary>
    static SceneInstantiationService() => Runtime.ResetCallbacks += () => _registered = false;

    public static void Init() => RegisterCallbacks();

    static void RegisterCallbacks()
    {
        if (_registered)
            return;
        _registered = true;
        SceneManager.sceneLoaded += OnSceneLoaded;
        Runtime.ResetCallbacks += () => SceneManager.sceneLoaded -= OnSceneLoaded;
    }

    static void OnSceneLoaded(Scene scene, LoadSceneMode mode) => InstantiateGroups();

    public static void InstantiateGroups()
    {
        foreach (var template in Resources.LoadAll<GameObject>(instantiationGroupsPath))
        {
            if (template.GetComponent<InstantiationGroup>() is not { } group)
            {
                Debug.LogError("SceneInstantiationService: \"" + template.name + "\" under " + instantiationGroupsPath + " is no instantiation group.");
                continue;
            }
            // Done before any element is looked at, so a group with an empty element list still
            // gets its parent object.
            var parent = FindOrCreateParent(group);
            foreach (var path in group.GroupElements)
            {
                if (Resources.Load<GameObject>(path) is not { } element)
                {
                    ReportError("Error instantiating element " + path + " of group " + template.name + "\nThere is no template at that resource path");
                    continue;
                }
                switch (group.GroupType)
                {
                    case InstantiationType.AnyScene:
                        InstantiateSceneElement(element, group, template.name, parent);
                        break;
                    case InstantiationType.MissionScene:
                        if (!SceneManager.GetActiveScene().name.Contains(MissionSceneMark))
                            InstantiateSceneElement(element, group, template.name, parent);
                        break;
                    case InstantiationType.DontDestroyOnLoad:
                        // Marking the parent is enough to keep its children: the copies placed
                        // under it outlive the next scene load, after which FindOrCreateParent can
                        // find the same parent again by name.
                        EngineObject.DontDestroyOnLoad(parent);
                        InstantiatePersistentElement(element, group, template.name, parent);
                        break;
                }
            }
        }
    }

    /// <summary>Whether objects named like <paramref name="element"/> (or its clone) are in a loaded scene.</summary>
    public static bool ElementAlreadyOnScene(GameObject element, out List<GameObject> duplicates)
    {
        var name = element.name ?? string.Empty;
        // An element "Hud" matches objects called "Hud" or "Hud(Clone)", but not "Hud (1)". The
        // match is by name alone, so an unrelated object with that name counts as well.
        var candidates = new[] { name, name + CloneSuffix };
        // Inactive objects are included, so a copy that is merely switched off still blocks
        // another one.
        duplicates = [.. EngineObject.FindObjectsOfType<GameObject>(includeInactive: true)
            .Where(o => candidates.Contains(o.name) && o.scene.isLoaded)];
        return duplicates.Count > 0;
    }

    static GameObject FindOrCreateParent(InstantiationGroup group)
    {
        // A group named "Hud" of type AnyScene gets the parent "HudGroup[AnyScene]". Two groups
        // with the same name and type therefore share one parent.
        var name = string.Format("{0}Group[{1}]", group.GroupName, group.GroupType);
        return GameObject.Find(name) ?? new GameObject(name);
    }

    static void InstantiateSceneElement(GameObject element, InstantiationGroup group, string groupAsset, GameObject parent)
    {
        // AllowDuplicates is tested first, which spares the search through all objects when the
        // answer would not matter.
        if (group.AllowDuplicates || !ElementAlreadyOnScene(element, out var duplicates))
        {
            Instantiate(element, parent);
            return;
        }
        ReportError(string.Format(
            "Error instantiating element {0} of group {1}\nTrying to instantiate another element with name {2} although the property {3} is set to {4} and there are already total of {5} object(s) with same name on scene\nIf you see this error, you probably need to remove all duplicates of {6} from the scene, or to prevent another script from creating them",
            element.name, groupAsset, element.name, nameof(InstantiationGroup.AllowDuplicates), group.AllowDuplicates, duplicates.Count, element.name));
    }

    static void InstantiatePersistentElement(GameObject element, InstantiationGroup group, string groupAsset, GameObject parent)
    {
        if (!ElementAlreadyOnScene(element, out var duplicates) || group.AllowDuplicates)
        {
            Instantiate(element, parent);
            return;
        }
        // One existing copy is the normal state for a persistent element. The first load finds
        // none and creates it; the next load finds that one in the persistent scene and returns
        // quietly. A single copy living in an ordinary scene is reported instead, since it would
        // vanish with that scene, and no second one is made.
        if (duplicates.Count == 1)
        {
            if (duplicates[0].scene.name != SceneManager.DontDestroyOnLoadName)
                ReportError(string.Format(
                    "Error instantiating element {0} of group {1}\nTrying to instantiate element {2} with property {3} = {4} but there is already same element on scene that is not marked as {5}\nIf you see this error, you probably need to remove element {6} from the scene, or call {7} on it",
                    element.name, groupAsset, element.name, nameof(InstantiationType), group.GroupType, "DontDestroyOnLoad", element.name, "DontDestroyOnLoad"));
            return;
        }
        // Reached only with two or more copies present while the group forbids duplicates; nothing
        // is added or removed.
        ReportError(string.Format(
            "Error instantiating element {0} of group {1}\nThere are total of {2} elements with name {3} even though property {4} is set to {5}\nIf you see this error, you probably need to remove all duplicates of {6} from the scene, or to prevent another script from creating them",
            element.name, groupAsset, duplicates.Count, element.name, nameof(InstantiationGroup.AllowDuplicates), group.AllowDuplicates, element.name));
    }

    static void Instantiate(GameObject element, GameObject parent)
    {
        var copy = EngineObject.Instantiate(element, parent.transform);
        // Gives the copy its template's name, "Hud" instead of "Hud(Clone)", so lookups by the
        // plain name find it.
        copy.name = copy.name.Replace(CloneSuffix, string.Empty);
    }

    static void ReportError(string message) => Debug.LogError(message);
}
