using Engine.Rendering;

/// <summary>
/// The escape area of an escape objective: counts the players inside, remembers when each entered and left, grants a
/// short grace after leaving, and colours its arrow and cylinder markers normally or as a warning.
/// </summary>
public partial class EscapeDestination : Behaviour
{
    const string PlayerTag = "Player";

    public MeshRenderer? ArrowMaterial;
    public MeshRenderer? CylinderMaterial;
    public Color ArrowNormalColor = Color.white;
    public Color CylinderNormalColor = Color.white;
    public Color ArrowWarningColor = Color.red;
    public Color CylinderWarningColor = Color.red;

    /// <summary>The number of players with at least one part inside.</summary>
    public int PlayersInside;

    public List<EscapingPlayers>? EscapingPlayersList;

    // Parts with the root they had when they entered: a destroyed part no longer knows its root.
    List<(GameObject Part, Transform Root)>? _partsInside;

    protected override void Awake()
    {
        EscapingPlayersList ??= [];
        foreach (var player in ResourceManager.Players)
            EscapingPlayersList.Add(new EscapingPlayers(player));
    }

    protected override void Update()
    {
        foreach (var entry in EscapingPlayersList!)
        {
            if (entry.Entered && entry.Left)
                entry.LeavingDelay -= Time.deltaTime;
        }
    }

    void OnTriggerEnter(Collider other) => AddPlayer(other.transform);

    void OnTriggerExit(Collider other) => RemovePlayer(other.transform);

    public void AddPlayer(Transform playerArg)
    {
        var parts = Parts();
        var root = playerArg.root;
        if (!root.CompareTag(PlayerTag) || parts.Exists(p => p.Part == playerArg.gameObject))
            return;
        if (!HasPart(root, false))
        {
            PlayersInside++;
            PlayerEntered(root);
        }
        parts.Add((playerArg.gameObject, root));
    }

    public void RemovePlayer(Transform playerArg)
    {
        var parts = Parts();
        var root = playerArg.root;
        var index = parts.FindIndex(p => p.Part == playerArg.gameObject);
        if (!root.CompareTag(PlayerTag) || index < 0)
            return;
        parts.RemoveAt(index);
        if (!HasPart(root, false))
            Leave(root);
    }

    /// <summary>Takes out every part with a collider on or below the player object.</summary>
    public void RemoveWholePlayer(GameObject playerArg)
    {
        foreach (var collider in playerArg.GetComponentsInChildren<Collider>(true))
            RemovePlayer(collider.transform);
    }

    /// <summary>A player who left the room: his parts go without the leaving grace; true when he had any inside.</summary>
    public bool RemovePartsOf(GameObject playerArg)
    {
        if (_partsInside is null || _partsInside.RemoveAll(p => p.Root == playerArg.transform) == 0)
            return false;
        PlayersInside--;
        return true;
    }

    /// <summary>
    /// Without <paramref name="testCylinder"/>: whether a part inside has <paramref name="playerArg"/> as its root; with
    /// it: whether <paramref name="playerArg"/> is itself a part inside.
    /// </summary>
    public bool HasPart(Transform? playerArg, bool testCylinder)
    {
        if (!playerArg.Exists() || _partsInside is null)
            return false;
        return testCylinder
            ? _partsInside.Exists(p => p.Part.Exists() && p.Part.transform == playerArg)
            : _partsInside.Exists(p => p.Part.Exists() && p.Root == playerArg);
    }

    /// <summary>
    /// Whether the player is still within its grace after leaving. A player the area has not seen yet (no entry, or
    /// an entry that never entered) is outside.
    /// </summary>
    public bool PlayerLeftRecently(Transform playerArg)
    {
        var entry = EntryOf(playerArg);
        return entry is { Entered: true } && !(entry.Left && entry.LeavingDelay < 0f);
    }

    public void PlayerEntered(Transform playerArg)
    {
        var entry = EntryOf(playerArg);
        if (entry is null)
        {
            entry = new EscapingPlayers(playerArg);
            EscapingPlayersList!.Add(entry);
        }
        if (!entry.Entered && ResourceManager.PlayerContainer is { } local && local.Exists() && playerArg == local.transform && local.InventorySc is { } inventory)
            MatchEventLog.WriteInMatch(MatchEventLog.LocalPlayer + " reaches the escape with a bag of " + inventory.MoneyInBag.Sum(c => c.Quantity));
        entry.Entered = true;
        entry.Left = false;
        entry.LeavingDelay = EscapingPlayers.EnteredDelay;
    }

    public void PlayerLeft(Transform playerArg)
    {
        var entry = EntryOf(playerArg);
        if (entry is not null)
            entry.Left = true;
    }

    public void ChangeMaterials(bool warningArg)
    {
        if (ArrowMaterial.Exists())
            ArrowMaterial.material.color = warningArg ? ArrowWarningColor : ArrowNormalColor;
        if (CylinderMaterial.Exists())
            CylinderMaterial.material.color = warningArg ? CylinderWarningColor : CylinderNormalColor;
    }

    EscapingPlayers? EntryOf(Transform playerArg)
    {
        EscapingPlayersList ??= [];
        return EscapingPlayersList.Find(e => e.Player == playerArg);
    }

    void Leave(Transform root)
    {
        PlayersInside = Math.Max(0, PlayersInside - 1);
        PlayerLeft(root);
    }

    // A part destroyed without leaving takes its player out only when it was that player's last part inside.
    List<(GameObject Part, Transform Root)> Parts()
    {
        _partsInside ??= [];
        for (var i = _partsInside.Count - 1; i >= 0; i--)
        {
            var (part, root) = _partsInside[i];
            if (part.Exists())
                continue;
            _partsInside.RemoveAt(i);
            if (!_partsInside.Exists(p => p.Root == root))
                Leave(root);
        }
        return _partsInside;
    }
}
