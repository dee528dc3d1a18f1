/// <summary>
/// The co-operative scene's zones: counts which players stand in each player area, opens the enemy spawn zones the
/// occupied areas name, and counts the players in each car zone for the police cars' arrival clips.
/// </summary>
public partial class MultiplayerZonesControl : Behaviour
{
    public MPPlayer[]? Players;
    [NonSerialized] public ESZone[] SpawnZones = [];
    [NonSerialized] public PSAArea[] PlayerAreas = [];
    [NonSerialized] CarZone[] _allCarZones = [];

    /// <summary>Players in each area, parallel to <see cref="PlayerAreas"/>.</summary>
    [NonSerialized] public int[] PlayersCountPerArea = [];

    /// <summary>The player markers in each area, parallel to <see cref="PlayerAreas"/>.</summary>
    [NonSerialized] public List<Transform>[] PlayersPerArea = [];

    /// <summary>Shows the zones instead of hiding them.</summary>
    public bool DebugMode;

    public List<AnimationPool> AnimationPools = [];
    public List<DisabledClips> DisabledClipsList = [];

    /// <summary>The car zones that hold players, each with its count.</summary>
    public List<CarZonesAndCount> UsedCarZones = [];

    /// <summary>Finds the boxes and players.</summary>
    protected override void Awake()
    {
        ResourceManager.MPZonesControl = this;
        SpawnZones = FindObjectsOfType<ESZone>();
        PlayerAreas = FindObjectsOfType<PSAArea>();
        Players = FindObjectsOfType<MPPlayer>();
        _allCarZones = FindObjectsOfType<CarZone>();
        UsedCarZones = [];
        PlayersCountPerArea = new int[PlayerAreas.Length];
        PlayersPerArea = [.. PlayerAreas.Select(_ => new List<Transform>())];
        if (!DebugMode)
            HideAll();
    }

    // The pools are taken once the scene set-up has read the clips the mission disables.
    protected override void Start()
    {
        if (AnimationPools.Count == 0)
            AnimationPools = [.. GetComponents<AnimationPool>()];
        DisabledClipsList = [.. GetComponents<DisabledClips>()];
        RemoveDisabledClips();
    }

    protected override void Update()
    {
        if (DebugMode)
            ShowOpenZones();
        else
            HideAll();
        if (CustomInput.GetKeyDown(Engine.InputSystem.KeyCode.Alpha0))
            TestNewClipLogic();
    }

    void ShowOpenZones()
    {
        foreach (var zone in SpawnZones)
            zone.Show(zone.IsActive);
        for (var i = 0; i < PlayerAreas.Length; i++)
            PlayerAreas[i].Show(PlayersCountPerArea[i] >= 1);
        foreach (var carZone in _allCarZones)
            carZone.Show(CarZoneIsUsed(carZone));
    }

    public void HideAll()
    {
        foreach (var box in SpawnZones.Concat<ZoneBox>(PlayerAreas).Concat(_allCarZones))
            box.Show(false);
    }

    /// <summary>Counts a player into (+1) or out of (-1) an area; none matches nothing.</summary>
    public void ChangeCount(int add, PSAArea? area, Transform player)
    {
        var index = area.Exists() ? Array.IndexOf(PlayerAreas, area) : -1;
        if (index < 0)
            return;
        PlayersCountPerArea[index] += add;
        if (add == 1)
            PlayersPerArea[index].Add(player);
        else
            PlayersPerArea[index].Remove(player);
    }

    /// <summary>
    /// Opens the zones that the occupied areas name for their player counts, unless an occupied area keeps them
    /// closed; every other zone closes.
    /// </summary>
    public void UpdateZonesV3()
    {
        foreach (var zone in SpawnZones)
            zone.IsActive = false;
        for (var i = 0; i < PlayerAreas.Length; i++)
        {
            foreach (var zoneName in PlayerAreas[i].ZonesFor(PlayersCountPerArea[i]))
            {
                if (ZoneIsNotInDisabled(zoneName) && FindZone(zoneName) is { } zone)
                    zone.IsActive = true;
            }
        }
    }

    /// <summary>No occupied area keeps the zone of that name closed.</summary>
    public bool ZoneIsNotInDisabled(string zoneName)
    {
        for (var i = 0; i < PlayerAreas.Length; i++)
        {
            if (PlayersCountPerArea[i] >= 1 && PlayerAreas[i].DisabledZones.Contains(zoneName))
                return false;
        }
        return true;
    }

    public ESZone? FindZone(string zoneName) => Array.Find(SpawnZones, z => z.OriginalName == zoneName);

    /// <summary>
    /// The area a marker stands in by its box (its position and the renderers under it): the first area in order
    /// that does not overlap another, else the first touched; none when it touches no area.
    /// </summary>
    public PSAArea? GetZone(MPPlayer player)
    {
        var box = new Bounds(player.transform.position, Vector3.Zero);
        foreach (var renderer in player.GetComponentsInChildren<Engine.Rendering.Renderer>())
        {
            if (renderer.bounds.size != Vector3.Zero)
                box.Encapsulate(renderer.bounds);
        }
        var touched = PlayerAreas.Where(a => a.Box.Intersects(box)).ToList();
        return touched.Find(a => !a.OverlapingArea) ?? touched.FirstOrDefault();
    }
}
