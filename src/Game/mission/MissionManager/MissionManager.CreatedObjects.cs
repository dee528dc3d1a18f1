public partial class MissionManager
{
    /// <summary>
    /// A copy of the game's template <paramref name="resource"/>, named and placed as a mission document asks, and
    /// destroyed with the mission's other created objects; none, logged, when the template is not registered.
    /// </summary>
    public static GameObject? InstantiateObject(string resource, string name, Vector3 position, Vector3 scale)
    {
        var created = MissionTemplates.Instantiate(resource, name);
        if (created is null)
            return null;
        created.name = name;
        created.transform.position = position;
        created.transform.localScale = scale;
        Built.ObjectsToDestroy.Add(created);
        return created;
    }
}
