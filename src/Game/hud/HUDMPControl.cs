/// <summary>The multiplayer HUD: one entry per teammate.</summary>
public class HUDMPControl : Behaviour
{
    static HUDMPControl? _instance;

    readonly List<(InventoryServer Player, int Index)> _teammates = [];

    /// <summary>The scene's multiplayer HUD, found on first use.</summary>
    public static HUDMPControl? Instance
    {
        get
        {
            // A destroyed instance counts as missing too, so the search runs again; the result is
            // null when there is none to find.
            if (!_instance.Exists())
                _instance = FindObjectOfType<HUDMPControl>();
            return _instance;
        }
    }

    /// <summary>
    /// The live list, not a copy: later additions and clears show through it.
    /// </summary>
    public IReadOnlyList<(InventoryServer Player, int Index)> Teammates => _teammates;

    public bool LayoutGroupOff { get; private set; }

    public void ClearPlayers() => _teammates.Clear();

    /// <summary>
    /// Repeated players are not filtered out, so refilling needs ClearPlayers first.
    /// </summary>
    public void AddTeammate(InventoryServer inventoryServerArg, int indexArg) => _teammates.Add((inventoryServerArg, indexArg));

    public void TurnOffLayoutGroup() => LayoutGroupOff = true;
}
