/// <summary>One opening volume of a multiple-trigger door.</summary>
public class DoorTrigger : Behaviour
{
    const string ProxyMarker = "Proxy";

    public OpenDoorMultipleTriggers? ParentDoor;
    public bool CollideWithPlayer = true;
    public bool CollideWithEnemy = true;
    public bool CollideWithCompanion = true;
    public bool CollideWithCivilian = true;
    /// <summary>
    /// Player colliders now inside a volume that does not open for the player; the parent's
    /// CheckCarve asks whether there are any.
    /// </summary>
    public List<Collider> PlayerParts = [];

    protected override void Start()
    {
        if (!ParentDoor.Exists())
            ParentDoor = GetComponentInParent<OpenDoorMultipleTriggers>();
    }

    void OnTriggerEnter(Collider other)
    {
        if (!ParentDoor.Exists())
            return;
        // The tag is read from the root, so a body part counts as its character.
        var root = other.transform.root.gameObject;
        if (root.CompareTag("Player") && !CollideWithPlayer)
        {
            PlayerParts.Add(other);
            return;
        }
        if (!Opens(root.tag) || ParentDoor.Locked)
            return;
        // A root with "Proxy" in its name is not counted, so it cannot open an empty door by
        // itself.
        if (!ParentDoor.Characters.Contains(other.gameObject) && !root.name.Contains(ProxyMarker, StringComparison.Ordinal))
            ParentDoor.AddCharacter(other.gameObject);
        if (ParentDoor.Characters.Count > 0)
            ParentDoor.OpenDoor();
    }

    void OnTriggerExit(Collider other)
    {
        if (!ParentDoor.Exists() || ParentDoor.Locked)
            return;
        if (other.transform.root.CompareTag("Player") && !CollideWithPlayer)
        {
            PlayerParts.Remove(other);
            return;
        }
        ParentDoor.RemoveCharacter(other.gameObject);
        if (ParentDoor.Characters.Count == 0)
            ParentDoor.CloseDoor();
    }

    protected override void Update()
    {
        // Deactivated characters are dropped here, which the parent's own sweep of Characters does
        // not do; an unlocked parent then closes in its Update once the list is empty.
        if (ParentDoor.Exists())
            ParentDoor.Characters.RemoveAll(c => !c.Exists() || !c.activeInHierarchy);
    }

    /// <summary>
    /// The player falls to the default arm, since OnTriggerEnter has already turned it away where
    /// it is not allowed.
    /// </summary>
    bool Opens(string tag) => tag switch
    {
        "Cop" => CollideWithEnemy,
        "Companion" => CollideWithCompanion,
        "Civilian" => CollideWithCivilian,
        _ => true,
    };
}
