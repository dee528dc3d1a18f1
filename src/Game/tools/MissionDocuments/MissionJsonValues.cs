using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>The value forms the mission document's writers share, and the record of what a save wrote out of the scene.</summary>
internal static class MissionJsonValues
{
    const string NoObject = "None";

    public static float[] Vector(Vector3 v) => [v.X, v.Y, v.Z];

    public static JsonObject Placement(Vector3 position, Vector3 euler) => new() { ["Pos"] = Vector(position), ["Rot"] = Vector(euler) };

    /// <summary>A box's world placement and world scale.</summary>
    public static JsonObject Box(Transform box) => new()
    {
        ["Pos"] = Vector(box.position),
        ["Rot"] = Vector(box.eulerAngles),
        ["Scale"] = Vector(box.lossyScale),
    };

    /// <summary>A loaded section as it was read.</summary>
    public static List<object?> Raw(List<BackendService.Data>? section) => (section ?? []).Select(d => (object?)d.BaseData).ToList();

    // Objects are looked up by the scene build; an objective never looked up keeps the names it was read with.
    public static List<string> ObjectNames(List<GameObject?> found, List<string> names) =>
        found.Count == 0 ? [.. names] : found.Select(o => o.Exists() ? o.name : NoObject).ToList();

    /// <summary>Records a written scene object, so the next clearing load removes what the save wrote.</summary>
    public static void KeepForDestruction(GameObject item)
    {
        if (!MissionManager.ObjectsToDestroy.Contains(item))
            MissionManager.ObjectsToDestroy.Add(item);
    }
}
