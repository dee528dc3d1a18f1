/// <summary>
/// Copies of the mission's character and marker templates. Template names come from mission documents, so they are
/// registry keys below a fixed folder: a name that is empty, rooted, holds a separator or is ".." is refused, and a
/// template that cannot be found is logged.
/// </summary>
internal static class MissionTemplates
{
    public const string SpawnLocation = "ActionManagerObjects/EnemySpawnLocation";
    public const string WaveArea = "MissionManager/WaveArea";

    /// <summary>Whether a template name from a document may be looked up; a refused one is logged.</summary>
    public static bool CheckName(string? name, string where)
    {
        if (!string.IsNullOrWhiteSpace(name) && name.IndexOfAny(['/', '\\', ':', '\0']) < 0 && name is not ("." or ".."))
            return true;
        Debug.LogError($"{where}: template name \"{name}\" is refused: it must be a plain name without separators or \"..\".");
        return false;
    }

    /// <summary>A copy of the template <paramref name="folder"/> + <paramref name="name"/>; none, logged, when refused or unknown.</summary>
    public static GameObject? Instantiate(string folder, string? name, string where)
    {
        if (!CheckName(name, where))
            return null;
        var copy = Instantiate(folder + name, where);
        // The editor's save writes every object back with the template it was made from.
        if (copy != null)
            MissionManager.RecordTemplate(copy, name!);
        return copy;
    }

    /// <summary>A copy of a template of the game's own fixed name; none, logged, when it is not registered.</summary>
    public static GameObject? Instantiate(string templateName, string where)
    {
        var template = Resources.Load<GameObject>(templateName);
        if (!template.Exists())
        {
            Debug.LogError($"{where}: no template \"{templateName}\" is registered.");
            return null;
        }
        return EngineObject.Instantiate(template);
    }

    /// <summary>The scene object of that name, or a new spawn location there named so; none when the template is missing.</summary>
    public static GameObject? FindOrCreateSpawnPoint(string name, Func<(Vector3 Position, Vector3 Euler)> place, bool worldEuler, string where)
    {
        var point = GameObject.Find(name);
        if (point.Exists())
            return point;
        point = Instantiate(SpawnLocation, where);
        if (point is null)
            return null;
        point.name = name;
        var (position, euler) = place();
        point.transform.position = position;
        if (worldEuler)
            point.transform.eulerAngles = euler;
        else
            point.transform.localEulerAngles = euler;
        return point;
    }

    /// <summary>A new wave area at a world position and world Euler angles, with a local scale; renamed when a name is given.</summary>
    public static GameObject? CreateArea(string? name, Vector3 position, Vector3 euler, Vector3 scale, string where)
    {
        var area = Instantiate(WaveArea, where);
        if (area is null)
            return null;
        if (name is not null)
            area.name = name;
        area.transform.position = position;
        area.transform.eulerAngles = euler;
        area.transform.localScale = scale;
        return area;
    }

    /// <summary>The object's name cut at its first "(", dropping the copy suffix.</summary>
    public static void CutCopySuffix(GameObject copy)
    {
        var cut = copy.name.IndexOf('(');
        if (cut >= 0)
            copy.name = copy.name[..cut];
    }
}
