/// <summary>What the area objectives share about their destination: the look-up by name, the document's place, the markers.</summary>
internal static class ObjectiveDestination
{
    /// <summary>The active scene object of that name; none for an empty name.</summary>
    public static GameObject? Find(string name) => string.IsNullOrEmpty(name) ? null : GameObject.Find(name);

    /// <summary>Gives the destination the objective's position, local scale and Euler rotation.</summary>
    public static void Place(GameObject? destination, Vector3 position, Vector3 scale, Vector3 euler)
    {
        if (!destination.Exists())
            return;
        destination.transform.position = position;
        destination.transform.localScale = scale;
        destination.transform.eulerAngles = euler;
    }

    public static void Hide(List<TutorialWaypoint?>? waypoints)
    {
        foreach (var waypoint in waypoints ?? [])
        {
            if (waypoint.Exists())
                waypoint.Hide();
        }
    }

    /// <summary>Alive players: registry entries whose objects exist and are active; -1 without a player list.</summary>
    public static int AllAlivePlayers() => ResourceManager.Players is { } players ? players.Count(p => p.Exists() && p.gameObject.activeInHierarchy) : -1;

    /// <summary>
    /// The look-up after loading: an objective without a destination takes the active object of that name and then
    /// its components (<paramref name="take"/>). Answers the objects the objective reports, the destination first.
    /// </summary>
    public static List<GameObject?> FindByName(ref GameObject? destination, string name, Action take)
    {
        if (!destination.Exists())
        {
            destination = Find(name);
            take();
        }
        return [destination];
    }

    /// <summary>
    /// Makes sure the reported destination exists: a reported one is taken with its components; otherwise it is
    /// looked up or made from its template (<paramref name="instantiate"/>) and given the objective's place.
    /// </summary>
    public static List<GameObject?> MakeSure(List<GameObject?> positions, ref GameObject? destination, Action take, Action instantiate,
        Vector3 position, Vector3 scale, Vector3 euler)
    {
        if (positions.Count == 0)
            return positions;
        if (positions[0].Exists())
        {
            destination = positions[0];
            take();
            return positions;
        }
        destination = null;
        instantiate();
        Place(destination, position, scale, euler);
        positions[0] = destination;
        return positions;
    }
}
