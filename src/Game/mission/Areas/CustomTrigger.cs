/// <summary>Knows which players are inside a volume: a player is inside while at least one of its parts is.</summary>
public class CustomTrigger : Behaviour
{
    const string PlayerTag = "Player";

    // Room for a full crew of four, each with its handful of colliders: the lists are made with the trigger at load,
    // and the first crew to walk in mid-mission would otherwise grow them.
    const int CrewRoom = 4;
    const int PartsPerPlayer = 4;

    /// <summary>Set when a player part enters; after an exit, true exactly while a player is inside. Readers may reset it.</summary>
    public bool TriggerEntered;

    /// <summary>The root objects of the players inside, each once, in order of entry.</summary>
    public List<GameObject> PlayersInside = new(CrewRoom);

    readonly List<GameObject> _partsInside = new(CrewRoom * PartsPerPlayer);

    void OnTriggerEnter(Collider other) => AddPlayer(other.gameObject);

    void OnTriggerExit(Collider other) => RemovePlayer(other.gameObject);

    public void AddPlayer(GameObject playerArg)
    {
        var parts = Parts();
        var root = playerArg.transform.root;
        if (!root.CompareTag(PlayerTag) || parts.Contains(playerArg))
            return;
        TriggerEntered = true;
        if (!HasPart(root))
            PlayersInside.Add(root.gameObject);
        parts.Add(playerArg);
    }

    public void RemovePlayer(GameObject playerArg)
    {
        var parts = Parts();
        var root = playerArg.transform.root;
        if (!root.CompareTag(PlayerTag) || !parts.Remove(playerArg))
            return;
        if (!HasPart(root))
            PlayersInside.Remove(root.gameObject);
        TriggerEntered = PlayersInside.Count > 0;
    }

    /// <summary>Whether a part inside belongs to the player whose root transform is <paramref name="playerArg"/>.</summary>
    public bool HasPart(Transform playerArg)
    {
        foreach (var part in Parts())
            if (part.transform.root == playerArg)
                return true;
        return false;
    }

    /// <summary>Takes out every part with a collider on or below the player object.</summary>
    public void RemoveWholePlayer(GameObject playerArg)
    {
        foreach (var collider in playerArg.GetComponentsInChildren<Collider>(true))
            RemovePlayer(collider.gameObject);
    }

    List<GameObject> Parts()
    {
        DropMissing(_partsInside);
        DropMissing(PlayersInside);
        return _partsInside;
    }

    // A loop, not RemoveAll: its cached predicates would be made on the first entry, in the middle of a mission.
    static void DropMissing(List<GameObject> objects)
    {
        for (var i = objects.Count - 1; i >= 0; i--)
            if (!objects[i].Exists())
                objects.RemoveAt(i);
    }
}
