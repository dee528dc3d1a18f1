using Platform.Rooms;

/// <summary>
/// What the scene build records while it places a mission: the objects the next clearing load destroys, the character
/// templates to pool, the next network view number and the sections placed. Every builder writes it; a new load
/// empties the pool list and the sections, an engine reset starts a fresh one.
/// </summary>
public sealed class SceneBuild
{
    /// <summary>Every client of a match numbers the build's characters from here, so their views pair up.</summary>
    public const int FirstViewId = 500;

    /// <summary>Everything the build created or took over from the document.</summary>
    public List<GameObject> ObjectsToDestroy { get; } = [];

    /// <summary>The character templates to pool, in the order registered; none before the first load, when every template counts as pooled.</summary>
    public List<MissionManager.EnemiesForPool>? EnemiesForPool;

    /// <summary>The network view number the next character the build creates takes.</summary>
    public int NextViewId = FirstViewId;

    /// <summary>The sections placed since the document was taken; the editor's save writes the others back as read.</summary>
    public HashSet<string> Sections { get; } = new(StringComparer.Ordinal);

    /// <summary>A new load: no templates registered and no section placed yet.</summary>
    public void Clear()
    {
        EnemiesForPool = [];
        Sections.Clear();
    }

    /// <summary>The start-up reset: the held pool list emptied, so whoever still holds it sees it empty.</summary>
    public void Empty() => EnemiesForPool = LoadedMission.Emptied(EnemiesForPool);

    /// <summary>True when no pool list exists yet or it holds a template of that name.</summary>
    public bool Pools(string name) => EnemiesForPool is null || EnemiesForPool.Any(e => e.Name == name);

    /// <summary>Registers the template once, starting the pool list when there is none.</summary>
    public void PoolOnce(Enumerations.CharacterTypeForPool type, string name)
    {
        EnemiesForPool ??= [];
        if (!Pools(name))
            EnemiesForPool.Add(new MissionManager.EnemiesForPool(type, name));
    }

    /// <summary>Gives the character the next view number; the number is used up even when it has no view.</summary>
    public void NumberView(GameObject character)
    {
        if (character.TryGetComponent<PhotonView>(out var view))
            view.ViewID = NextViewId;
        NextViewId++;
    }

    public void RestartViewIds() => NextViewId = FirstViewId;

    /// <summary>Destroys at once every recorded object still alive and empties the list.</summary>
    public void DestroyObjects()
    {
        foreach (var item in ObjectsToDestroy)
        {
            if (item.Exists())
                EngineObject.DestroyImmediate(item);
        }
        ObjectsToDestroy.Clear();
    }
}
