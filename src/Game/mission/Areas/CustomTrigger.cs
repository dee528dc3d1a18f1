/// <summary>Knows which players are inside a volume: a player is inside while at least one of its parts is.</summary>
public class CustomTrigger : Behaviour
{
    const string PlayerTag = "Player";

    /// <summary>Set when a player part enters; after an exit, true exactly while a player is inside. Readers may reset it.</summary>
    public bool TriggerEntered;

    /// <summary>The root objects of the players inside, each once, in order of entry.</summary>
    public List<GameObject> PlayersInside = [];

    List<GameObject>? _partsInside;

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
    public bool HasPart(Transform playerArg) => Parts().Exists(part => part.transform.root == playerArg);

    /// <summary>Takes out every part with a collider on or below the player object.</summary>
    public void RemoveWholePlayer(GameObject playerArg)
    {
        foreach (var collider in playerArg.GetComponentsInChildren<Collider>(true))
            RemovePlayer(collider.gameObject);
    }

    List<GameObject> Parts()
    {
        _partsInside ??= [];
        _partsInside.RemoveAll(part => !part.Exists());
        PlayersInside.RemoveAll(player => !player.Exists());
        return _partsInside;
    }
}
